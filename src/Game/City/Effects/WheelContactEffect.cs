using Engine.Audio;
using Engine.Effects;
using Engine.Physics;

namespace Game.City.Effects;

/// <summary>
/// A wheel's dust and tyre sound, from the surface table row of the ground it touches: made on the wheel's first
/// contact from the bike's template and kept. Dusty ground throws dust while ridden fast; elsewhere a wheel raises
/// smoke and its skid sound only while braking or sliding: the rear always, the front only on a negative throttle.
/// </summary>
public static class WheelContactEffect
{
    public const string Name = "WheelParticle";

    public static void InContact(BikeControl bike, int index, WheelComponent w, in WheelHit hit, float dt)
    {
        if (bike.bikeParticles.brakeParticlePrefab is not { } prefab) return;
        var effect = bike.Particle[index];
        if (effect is null)
        {
            effect = bike.Runtime.Instantiate(prefab, w.wheel.Position, System.Numerics.Quaternion.Identity, bike.Transform);
            effect.Name = Name;
            var added = effect.AddComponent<AudioSource>();
            added.Loop = true;
            added.PlayOnAwake = false;
            bike.Particle[index] = effect;
        }
        var ps = effect.GetComponent<ParticleEmitter>();
        var src = effect.GetComponent<AudioSource>()!;
        float slide = MathF.Abs(hit.SidewaysSlip);
        bool surface = false;
        string tag = hit.Collider.GameObject.Tag;
        foreach (var row in bike.bikeSetting.hitGround)
        {
            if (row.tag != tag) continue;
            surface = row.grounded;
            if ((bike.brake || slide > 0.5f) && bike.speed > 1f) SetClip(src, row.brakeSound);
            else if (src.Clip != row.groundSound && !src.IsPlaying) SetClip(src, row.groundSound);
            if (ps is not null) ps.StartColor = row.brakeColor;
        }
        if (surface && bike.speed > 5f && !bike.brake)
        {
            Emit(ps, true);
            src.Volume = 0.5f;
            if (!src.IsPlaying) src.Play();
            return;
        }
        bool sliding = bike.brake || slide > 0.6f;
        float v = sliding ? bike.speed : 0f;
        if (v > 1f)
        {
            if (bike.accel < 0f || (sliding && index == 1))
            {
                if (!src.IsPlaying) src.Play();
                Emit(ps, true);
                src.Volume = Math.Clamp(bike.speed / 60f, 0f, 1f);
            }
            return;
        }
        Emit(ps, false);
        src.Volume = BikeMath.Lerp(src.Volume, 0f, dt * 10f);
    }

    /// <summary>Off the ground the dust stops; the sound is left to fade on the next contact.</summary>
    public static void NotInContact(BikeControl bike, int index) => Emit(bike.Particle[index]?.GetComponent<ParticleEmitter>(), false);

    /// <summary>A new clip stops what the source was playing, so the next start plays the new one.</summary>
    private static void SetClip(AudioSource src, AudioClip? clip)
    {
        if (src.Clip == clip) return;
        src.Stop();
        src.Clip = clip;
    }

    private static void Emit(ParticleEmitter? ps, bool on)
    {
        if (ps is not null) ps.EmissionEnabled = on;
    }
}
