using Engine.Audio;

namespace Game.City.Effects;

/// <summary>
/// The City bike's three engine layers, once a physics step after the torque: the idle layer fades as the engine revs;
/// revving up, the high layer plays at the engine's pitch; on a closed throttle, or for a few steps after a gear
/// change, the low layer takes over. In reverse, neutral or with the engine nearly stopped, the idle mix plays.
/// </summary>
public static class EngineSound
{
    /// <summary>The most the low and high layers play at: the idle layer carries the engine's body.</summary>
    public const float LayerVolume = 0.15f;

    /// <summary>The idle mix's level of the idle and low layers.</summary>
    public const float IdleMix = 0.1f;

    public static void Step(BikeControl bike)
    {
        var setting = bike.bikeSetting;
        var sounds = bike.bikeSounds;
        bike.Pitch = Math.Clamp((bike.motorRPM - setting.idleRPM) / (setting.shiftUpRPM - setting.idleRPM) + 1.2f, 1f, 10f);
        bike.shiftTime = BikeMath.MoveTowards(bike.shiftTime, 0f, 0.1f);
        if (bike.Pitch != 1f && bike.currentGear != 0)
        {
            Fade(sounds.IdleEngine, 1.8f - bike.Pitch, 0.1f);
            bool revving = (bike.Pitch > bike.PitchDelay || bike.accel > 0f) && bike.shiftTime == 0f;
            Fade(sounds.LowEngine, revving ? 0f : LayerVolume, 0.3f);
            Fade(sounds.HighEngine, revving ? LayerVolume : 0f, 0.3f);
            if (sounds.HighEngine is { } high) high.Pitch = bike.Pitch;
            if (sounds.LowEngine is { } low) low.Pitch = bike.Pitch;
            bike.PitchDelay = bike.Pitch;
        }
        else
        {
            Fade(sounds.IdleEngine, IdleMix, 0.3f);
            Fade(sounds.LowEngine, IdleMix, 0.3f);
            Fade(sounds.HighEngine, 0f, 0.3f);
        }
    }

    private static void Fade(AudioSource? source, float target, float t)
    {
        if (source is not null) source.Volume = BikeMath.Lerp(source.Volume, target, t);
    }
}
