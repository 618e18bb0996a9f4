/*
 * Writes medals and best times over the captions of the level lists, from the profile's records.
 */
using Engine.Rendering;
using Engine.UI;
using Game.Shell.Records;

namespace Game.Menu;

public sealed partial class MainMenuManager
{
    /// <summary>Under each level of <paramref name="mode"/> with a best time: its medal and the time, in the medal's colour.</summary>
    private void ShowMedals(int mode, Text[] captions)
    {
        for (int level = 0; level < captions.Length; level++)
        {
            int best = LevelRecords.BestTimeMs(Runtime.Profile, mode, level);
            // No best time yet: the caption keeps the text OpenLevels gave it.
            if (best <= 0) continue;
            var medal = LevelRecords.BestMedal(Runtime.Profile, mode, level, LevelMedals.For(Runtime, mode, level));
            // A gold run reads GOLD, two spaces, then the time; without a medal the time stands
            // alone, in the white that MedalColor falls back to.
            captions[level].Content = (medal == Medal.None ? "" : medal.ToString().ToUpperInvariant() + "  ") + LevelRecords.FormatTime(best);
            captions[level].Color = MedalColor(medal);
        }
    }

    internal static Color MedalColor(Medal medal) => medal switch
    {
        Medal.Gold => new Color(1f, 0.84f, 0.25f),
        Medal.Silver => new Color(0.85f, 0.88f, 0.93f),
        Medal.Bronze => new Color(0.86f, 0.55f, 0.3f),
        _ => Color.White,
    };
}
