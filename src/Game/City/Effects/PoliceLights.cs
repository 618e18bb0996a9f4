using Engine.Audio;
using Engine.Core;
using Engine.Rendering;

namespace Game.City.Effects;

/// <summary>
/// Flashes a bike's red and blue lights in a 12-step pattern with a siren while <see cref="activeLight"/>: red on
/// steps 1 and 3, blue on 5 and 7, dark on the others; at the default 20 steps a second the pattern lasts 0.6 s.
/// Switched off, the siren is muted and both groups go dark. Sits on the bike's root, where its camera finds it.
/// </summary>
public sealed class PoliceLights : Component, IPoliceLights
{
    public const int Steps = 12;

    public bool activeLight { get; set; } = true;

    /// <summary>Flash steps a second.</summary>
    public float time = 20f;
    public AudioSource? policeAudioSource;
    public AudioClip[] policeAudioClips = [];
    public Light[] RedLights = [];
    public Light[] BlueLights = [];

    /// <summary>What is left of the current step, 1 being a whole step.</summary>
    public float timer;

    /// <summary>The current step, 1 to 12.</summary>
    public int lightNum;

    protected override void Start()
    {
        if (policeAudioSource is null || policeAudioClips.Length == 0) return;
        policeAudioSource.Clip = RandomClip();
        policeAudioSource.Play();
    }

    protected override void Update()
    {
        if (!activeLight)
        {
            if (policeAudioSource is { Mute: false } muted)
            {
                if (policeAudioClips.Length > 0) muted.Clip = RandomClip();
                muted.Mute = true;
            }
            Show(RedLights, false);
            Show(BlueLights, false);
            return;
        }
        // What a step overshoots carries into the next, so the pattern keeps its 0.6 s at any frame rate.
        timer -= Time.DeltaTime * time;
        while (timer <= 0f)
        {
            timer += 1f;
            lightNum = lightNum % Steps + 1;
        }
        if (policeAudioSource is { } siren)
        {
            siren.Mute = false;
            if (!siren.IsPlaying) siren.Play();
        }
        bool red = lightNum is 1 or 3;
        bool blue = lightNum is 5 or 7;
        Show(RedLights, red);
        Show(BlueLights, blue);
    }

    private AudioClip RandomClip() => policeAudioClips[Runtime.Random.Range(0, policeAudioClips.Length)];

    private static void Show(Light[] lights, bool on)
    {
        foreach (var light in lights)
            if (light is not null) light.Enabled = on;
    }
}
