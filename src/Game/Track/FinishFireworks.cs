using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Game.Content.Particles;

namespace Game.Track;

/// <summary>Shells bursting over the finish gate in three colour pairs, a moment apart; <see cref="Launch"/> sets them off.</summary>
public sealed class FinishFireworks : Component
{
    /// <summary>Where the shells burst, from the gate's foot: over the rider's throw, beyond the track.</summary>
    public static readonly Vector3[] Bursts = [new(6f, 5f, -4f), new(11f, 6.5f, -6f), new(2f, 6f, -7f)];

    private static readonly (Engine.Rendering.Color, Engine.Rendering.Color)[] s_colours =
    [
        (new(1f, 0.8f, 0.2f), new(1f, 0.35f, 0.1f)),
        (new(0.3f, 0.9f, 1f), new(0.7f, 0.4f, 1f)),
        (new(0.4f, 1f, 0.4f), new(1f, 1f, 1f)),
    ];

    private readonly List<ParticleEmitter> _shells = new();
    private int _fired;

    protected override void Awake()
    {
        for (int i = 0; i < Bursts.Length; i++)
        {
            var shell = ParticlePresets.Fireworks(GameObject.CreateChild("Shell" + i).AddComponent<ParticleEmitter>());
            shell.PlayOnAwake = false;
            (shell.StartColor, var alt) = s_colours[i];
            shell.StartColorAlt = alt;
            // Over a bright day sky added light would not show: solid sparks, larger, and more of them.
            shell.Additive = false;
            shell.StartSize = 0.6f;
            shell.Bursts.Clear();
            shell.Bursts.Add(new ParticleBurst(0f, 160));
            _shells.Add(shell);
        }
    }

    /// <summary>Sets the shells off over the gate at <paramref name="gate"/>, each a quarter second after the last.</summary>
    public void Launch(Vector3 gate)
    {
        for (int i = 0; i < _shells.Count; i++)
        {
            _shells[i].Transform.Position = gate + Bursts[i];
            Invoke(nameof(FireNext), i * 0.25f);
        }
        _fired = 0;
    }

    public void FireNext()
    {
        if (_fired < _shells.Count) _shells[_fired++].Play();
    }
}
