using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>Clips made in the test, at the output rate, so audio tests need no game sounds.</summary>
internal static class TestClips
{
    /// <summary>A seamless 0.4 s loop of whole cycles: 110 Hz with its third harmonic.</summary>
    public static AudioClip Hum { get; } = new("hum", Samples(0.4, t => 0.6 * Math.Sin(2 * Math.PI * 110 * t) + 0.2 * Math.Sin(2 * Math.PI * 330 * t)), AudioSystem.OutputRate);

    /// <summary>A short one-shot of a constant level, like a click.</summary>
    public static AudioClip Blip { get; } = new("blip", Samples(0.05, _ => 0.5), AudioSystem.OutputRate);

    private static float[] Samples(double seconds, Func<double, double> wave) =>
        Enumerable.Range(0, (int)Math.Round(seconds * AudioSystem.OutputRate)).Select(i => (float)wave(i / (double)AudioSystem.OutputRate)).ToArray();
}
