using System.Numerics;
using Engine.Physics;
using Game.Track.Bikes;
using Game.Track.Levels.Environments;
using Game.Track.Levels.Format;

namespace Game.Track.Levels.Rehearsal;

public sealed partial class LevelRehearsal
{
    private readonly HashSet<VolumeData> _inside = new();

    /// <summary>
    /// The bike's surface and volume rules, so a rehearsal rides what the game rides: boost strips, and the route marker's
    /// volumes: inside a "pulse" volume the frame gets its force as an acceleration with its gravity off; leaving a
    /// "pulse" or "forward" volume stops it dead, gravity on.
    /// </summary>
    protected override void FixedUpdate()
    {
        if (level is null || Controller?.body is not { } frame) return;
        _profile ??= new TrackProfile(level);
        Boost(Controller, frame);
        var p = frame.Transform.Position;
        foreach (var v in level.Volumes)
        {
            if (v.Tag is not ("pulse" or "forward")) continue;
            float surface = _profile.SurfaceAt(v.X) ?? 0f;
            bool inside = p.X >= v.X && p.X <= v.X + v.Width && p.Y >= surface + v.Y && p.Y <= surface + v.Y + v.Height;
            if (inside)
            {
                _inside.Add(v);
                if (v.Tag == "pulse" && v.Force is { } f)
                {
                    frame.UseGravity = false;
                    frame.AddForce(new Vector3(f[0], f[1], 0f), ForceMode.Acceleration);
                }
            }
            else if (_inside.Remove(v))
            {
                frame.UseGravity = true;
                frame.Velocity = Vector3.Zero;
                frame.AngularVelocity = Vector3.Zero;
            }
        }
    }

    /// <summary>The rear wheel's boost rule: on a strip named "boost" with the throttle held, 1 m/s more along the frame each step.</summary>
    private void Boost(Motorcycle_Controller bike, Rigidbody frame)
    {
        if (!bike.accelerate || bike.rearWheel is not { } wheel) return;
        float reach = (wheel.GetComponent<SphereCollider>()?.Radius ?? 0.35f) + 0.08f;
        if (Runtime.Physics.Raycast(wheel.Transform.Position, -Vector3.UnitY, out var hit, reach, TrackBikeBuilder.GroundMask)
            && hit.Collider.GameObject.Name == TrackEnvironment.BoostName)
            frame.AddRelativeForce(Vector3.UnitX, ForceMode.VelocityChange);
    }
}
