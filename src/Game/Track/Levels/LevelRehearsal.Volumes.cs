using System.Numerics;
using Engine.Physics;

namespace Game.Track.Levels;

public sealed partial class LevelRehearsal
{
    private readonly HashSet<VolumeData> _inside = new();

    /// <summary>
    /// The route marker's volume rule, so a rehearsal rides what the game rides: inside a "pulse" volume the frame gets
    /// its force as an acceleration with its gravity off; leaving a "pulse" or "forward" volume stops it dead, gravity on.
    /// </summary>
    protected override void FixedUpdate()
    {
        if (level is null || Controller?.body is not { } frame) return;
        _profile ??= new TrackProfile(level);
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
}
