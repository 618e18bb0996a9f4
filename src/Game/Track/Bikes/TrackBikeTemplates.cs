using Engine.Core;
using Game.Content.Bikes;

namespace Game.Track.Bikes;

/// <summary>The templates of the six track bikes by bike number, each built from its entry in <see cref="TrackBikes"/>.</summary>
public static class TrackBikeTemplates
{
    private static readonly Template[] s_templates = BuildTemplates();

    /// <summary>The template of bike <paramref name="number"/>; a number outside 0..5 rides the starter bike.</summary>
    public static Template Template(int number) => s_templates[number >= 0 && number < s_templates.Length ? number : 0];

    private static Template[] BuildTemplates()
    {
        var templates = new Template[TrackBikes.Count];
        for (int i = 0; i < templates.Length; i++)
        {
            var spec = TrackBikes.Specs[i];
            templates[i] = new Template("Bike" + i, root => TrackBikeBuilder.Build(root, spec));
        }
        return templates;
    }
}
