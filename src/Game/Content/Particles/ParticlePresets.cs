using Engine.Effects;
using Engine.Rendering;

namespace Game.Content.Particles;

/// <summary>The game's particle looks, applied to an emitter (which can be tuned further after).</summary>
public static class ParticlePresets
{
    /// <summary>Clods thrown back from the rear wheel: heavy, short-lived, in world space.</summary>
    public static ParticleEmitter Dirt(ParticleEmitter e)
    {
        e.StartColor = new Color(0.42f, 0.30f, 0.18f);
        e.StartColorAlt = new Color(0.30f, 0.22f, 0.14f);
        e.StartSize = 0.12f;
        e.EndSizeScale = 0.6f;
        e.StartSpeed = 4.5f;
        e.StartLifetime = 0.7f;
        e.EmissionRate = 45f;
        e.GravityModifier = 1f;
        e.Drag = 0.4f;
        e.Shape = EmitterShape.Cone;
        e.ConeAngle = 30f;
        e.Space = SimulationSpace.World;
        e.MaxParticles = 160;
        return e;
    }

    /// <summary>Thin exhaust puffs that grow, rise slowly and fade; <see cref="ParticleEmitter.StartColor"/> is the bike's exhaust colour.</summary>
    public static ParticleEmitter Exhaust(ParticleEmitter e)
    {
        e.StartColor = new Color(0.55f, 0.55f, 0.6f, 0.55f);
        e.StartSize = 0.08f;
        e.EndSizeScale = 4f;
        e.StartSpeed = 0.9f;
        e.StartLifetime = 0.8f;
        e.EmissionRate = 28f;
        e.GravityModifier = -0.04f;
        e.Drag = 1f;
        e.ConeAngle = 12f;
        e.Radius = 0.02f;
        e.Space = SimulationSpace.World;
        e.MaxParticles = 60;
        return e;
    }

    /// <summary>A billowing cloud (the respawn smoke): one big puff then a short trail, not looping.</summary>
    public static ParticleEmitter Smoke(ParticleEmitter e)
    {
        e.StartColor = new Color(0.85f, 0.85f, 0.85f, 0.75f);
        e.StartSize = 0.7f;
        e.EndSizeScale = 3f;
        e.StartSpeed = 1.2f;
        e.StartLifetime = 2.2f;
        e.EmissionRate = 12f;
        e.Bursts.Add(new ParticleBurst(0f, 24));
        e.Duration = 1.5f;
        e.Looping = false;
        e.GravityModifier = -0.08f;
        e.Drag = 0.8f;
        e.Shape = EmitterShape.Sphere;
        e.Radius = 0.5f;
        e.Space = SimulationSpace.World;
        e.MaxParticles = 80;
        return e;
    }

    /// <summary>Low dust kicked up by tyres on dry ground.</summary>
    public static ParticleEmitter Dust(ParticleEmitter e)
    {
        e.StartColor = new Color(0.76f, 0.68f, 0.52f, 0.5f);
        e.StartSize = 0.3f;
        e.EndSizeScale = 2.5f;
        e.StartSpeed = 1.6f;
        e.StartLifetime = 1.2f;
        e.EmissionRate = 30f;
        e.GravityModifier = 0.05f;
        e.Drag = 1.2f;
        e.ConeAngle = 60f;
        e.Radius = 0.2f;
        e.Space = SimulationSpace.World;
        e.MaxParticles = 120;
        return e;
    }

    /// <summary>A short hot jet from the exhaust while nitro burns: blue-white core to orange, moving with the bike.</summary>
    public static ParticleEmitter NitroFlame(ParticleEmitter e)
    {
        e.StartColor = new Color(0.55f, 0.8f, 1f, 0.95f);
        e.EndColor = new Color(1f, 0.45f, 0.1f, 0f);
        e.StartSize = 0.16f;
        e.EndSizeScale = 0.3f;
        e.StartSpeed = 6f;
        e.StartLifetime = 0.18f;
        e.EmissionRate = 50f;
        e.ConeAngle = 6f;
        e.Radius = 0.03f;
        e.Space = SimulationSpace.Local;
        e.MaxParticles = 60;
        e.Additive = true;
        return e;
    }

    /// <summary>A firework shell bursting every 1.2 s in mixed colours, falling as it fades.</summary>
    public static ParticleEmitter Fireworks(ParticleEmitter e)
    {
        e.StartColor = new Color(1f, 0.3f, 0.2f);
        e.StartColorAlt = new Color(0.3f, 0.6f, 1f);
        e.StartSize = 0.18f;
        e.EndSizeScale = 0.4f;
        e.StartSpeed = 8f;
        e.StartLifetime = 1.5f;
        e.Randomness = 0.3f;
        e.EmissionRate = 0f;
        e.Bursts.Add(new ParticleBurst(0f, 120));
        e.Duration = 1.2f;
        e.GravityModifier = 0.4f;
        e.Drag = 1.2f;
        e.Shape = EmitterShape.Sphere;
        e.Radius = 0.1f;
        e.Space = SimulationSpace.World;
        e.MaxParticles = 300;
        e.Additive = true;
        return e;
    }
}
