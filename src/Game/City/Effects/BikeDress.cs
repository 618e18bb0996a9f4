using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Effects;
using Engine.Rendering;
using Game.Content.Particles;
using Game.Content.Sounds;
using Game.Track.Bikes;

namespace Game.City.Effects;

/// <summary>
/// Dresses a built City bike: its engine, nitro, gear and crash sounds, the surface table, the wheels' dust template,
/// the nitro flames at the exhaust, the headlight, the tail lamp's glow, and on a police bike the flashing lights and
/// siren. Positions are in the bike's visual body (<see cref="BikeSetting.MainBody"/>).
/// </summary>
public static class BikeDress
{
    /// <summary>The name of the headlight's object, which lights the road ahead at night.</summary>
    public const string HeadlightName = "Headlight";

    public const float BrakeLightFull = 8f;

    public static void Dress(BikeControl bike, GameObject body, Vector3 exhaustTip, Material tailLamp, bool police)
    {
        var root = bike.GameObject;
        var sounds = bike.bikeSounds;
        sounds.IdleEngine = Source(root, "IdleEngine", SoundLibrary.CityIdle, loop: true, play: true);
        sounds.LowEngine = Source(root, "LowEngine", SoundLibrary.CityLow, loop: true, play: true);
        sounds.HighEngine = Source(root, "HighEngine", SoundLibrary.CityHigh, loop: true, play: true);
        sounds.nitro = Source(root, "NitroSound", SoundLibrary.Nitro, loop: true, play: false);
        sounds.switchGear = Source(root, "GearSound", SoundLibrary.GearChange, loop: false, play: false);
        sounds.lowCrash = Source(root, "CrashSound", SoundLibrary.Crash, loop: false, play: false);
        sounds.switchGear.Volume = 0.5f;

        bike.bikeSetting.hitGround =
        [
            new HitGround { tag = "street", brakeSound = SoundLibrary.TyreSkid, groundSound = SoundLibrary.RoadRoll, brakeColor = new Color(0.8f, 0.8f, 0.8f, 0.55f) },
            new HitGround { tag = "dirt", grounded = true, brakeSound = SoundLibrary.GravelSkid, groundSound = SoundLibrary.GravelRoll, brakeColor = new Color(0.6f, 0.46f, 0.3f, 0.6f) },
            new HitGround { tag = "grass", grounded = true, brakeSound = SoundLibrary.GravelSkid, groundSound = SoundLibrary.GravelRoll, brakeColor = new Color(0.5f, 0.46f, 0.3f, 0.5f) },
        ];
        bike.bikeParticles.brakeParticlePrefab = new Template(WheelContactEffect.Name, obj =>
        {
            var dust = ParticlePresets.Dust(obj.AddComponent<ParticleEmitter>());
            dust.EmissionEnabled = false;
        });
        // Two jets from the exhaust's end, pointing back.
        var back = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        bike.bikeParticles.shiftParticle1 = Flame(body, "NitroFlame1", exhaustTip, back);
        bike.bikeParticles.shiftParticle2 = Flame(body, "NitroFlame2", exhaustTip + new Vector3(0f, 0.03f, -0.02f), back);

        var head = RigParts.Part(body, HeadlightName, new Vector3(0f, -0.1f, 3.2f)).AddComponent<Light>();
        head.Color = new Color(1f, 0.95f, 0.8f);
        head.Range = 7f;
        head.Intensity = 0f;

        foreach (var brakeLight in bike.bikeLights.brakeLights)
            Glow(brakeLight.GameObject, brakeLight, tailLamp, new Color(0.35f, 0.02f, 0.01f), new Color(1f, 0.1f, 0.05f), BrakeLightFull);
        if (police) PoliceBar(root, body);
    }

    private static AudioSource Source(GameObject root, string name, AudioClip clip, bool loop, bool play)
    {
        var source = root.CreateChild(name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.PlayOnAwake = play;
        source.Volume = 0f;
        return source;
    }

    private static ParticleEmitter Flame(GameObject body, string name, Vector3 at, Quaternion rotation)
    {
        var flame = ParticlePresets.NitroFlame(RigParts.Part(body, name, at, rotation).AddComponent<ParticleEmitter>());
        flame.EmissionRate = 0f;
        return flame;
    }

    /// <summary>
    /// A red and a blue lamp at the tail and their twins on the fairing, flashed by <see cref="PoliceLights"/> with a
    /// siren. One light a colour, which both of its lamps' glass follows: a flashing bike takes one of the few lamps that
    /// light each piece of the road at a time.
    /// </summary>
    private static void PoliceBar(GameObject root, GameObject body)
    {
        var red = new Color(1f, 0.06f, 0.04f);
        var blue = new Color(0.1f, 0.3f, 1f);
        var lights = root.AddComponent<PoliceLights>();
        lights.activeLight = false;
        lights.RedLights = [Lamp(body, "PoliceRed", new Vector3(-0.1f, 0.3f, -0.8f), new Vector3(-0.14f, 0.3f, 0.58f), red)];
        lights.BlueLights = [Lamp(body, "PoliceBlue", new Vector3(0.1f, 0.3f, -0.8f), new Vector3(0.14f, 0.3f, 0.58f), blue)];
        lights.policeAudioClips = [SoundLibrary.Siren];
        lights.policeAudioSource = Source(root, "Siren", SoundLibrary.Siren, loop: true, play: false);
        lights.policeAudioSource.Volume = 0.6f;
    }

    private static Light Lamp(GameObject body, string name, Vector3 rear, Vector3 front, Color color)
    {
        var obj = RigParts.Part(body, name, rear);
        var light = obj.AddComponent<Light>();
        light.Color = color;
        light.Range = 7f;
        light.Intensity = 5f;
        light.Enabled = false;
        foreach (var (at, part) in new[] { (rear, obj), (front, RigParts.Part(body, name + "Front", front)) })
        {
            var glass = new Material(part.Name + "Glass", color * 0.4f) { Smoothness = 0.9f };
            RigParts.Visual(part, Mesh.Cube, glass, at, new Vector3(0.08f, 0.06f, 0.06f));
            Glow(part, light, glass, new Color(0.03f, 0.03f, 0.03f), color * 1.6f, light.Intensity);
        }
        return light;
    }

    private static void Glow(GameObject on, Light light, Material glass, Color off, Color lit, float full)
    {
        var glow = on.AddComponent<LampGlow>();
        glow.light = light;
        glow.glass = glass;
        glow.Off = off;
        glow.On = lit;
        glow.FullIntensity = full;
    }
}
