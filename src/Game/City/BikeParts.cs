using Engine.Audio;
using Engine.Core;
using Engine.Effects;
using Engine.Rendering;

namespace Game.City;

/// <summary>A City bike's brake lights.</summary>
public sealed class BikeLights
{
    public Light[] brakeLights = [];
}

/// <summary>A City bike's sound sources; <see cref="lowCrash"/> is played by others.</summary>
public sealed class BikeSounds
{
    public AudioSource? IdleEngine;
    public AudioSource? LowEngine;
    public AudioSource? HighEngine;
    public AudioSource? lowCrash;
    public AudioSource? nitro;
    public AudioSource? switchGear;
}

/// <summary>A City bike's contact-effect template and nitro flames.</summary>
public sealed class BikeParticles
{
    public Template? brakeParticlePrefab;
    public ParticleEmitter? shiftParticle1;
    public ParticleEmitter? shiftParticle2;
}

/// <summary>One row of the surface table: what a tyre on ground of this tag sounds and looks like.</summary>
public sealed class HitGround
{
    public string tag = "street";
    public bool grounded;
    public AudioClip? brakeSound;
    public AudioClip? groundSound;
    public Color brakeColor = Color.White;
}
