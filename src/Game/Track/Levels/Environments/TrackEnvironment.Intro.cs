using System.Numerics;
using Engine.Core;
using Engine.Paths;
using Game.Track.Levels.Components;
using Game.Track.Levels.Format;

namespace Game.Track.Levels.Environments;

public static partial class TrackEnvironment
{
    /// <summary>Seconds for the camera to turn toward the path's heading.</summary>
    private const float IntroTurnRate = 2.5f;

    /// <summary>The fly-over's path follower and the pivot it carries, and the hand-off bound to both ends of the run.</summary>
    private static Sceneloaded BuildIntro(GameObject root, LevelData level)
    {
        var intro = level.Intro!;
        var points = intro.Points.Select(p => new Vector3(p[0], p[1], p[2])).ToList();
        var path = new SplinePath(points);

        var pivot = Child(root, "CamSplinePivot", points[0]);
        var splineObject = root.CreateChild("CamSpline");
        var follower = splineObject.AddComponent<PathFollower>();
        follower.Path = path;
        follower.Mover = pivot.Transform;
        follower.FollowSpeed = intro.Speed;
        follower.DirectionSmoothing = IntroTurnRate;
        follower.Snap();

        var handOff = root.CreateChild("Sceneloaded").AddComponent<Sceneloaded>();
        handOff.camSpline = follower;
        handOff.camsplinePivot = pivot.Transform;
        follower.EndReached += handOff.startTheLevel;
        follower.StartReached += handOff.startTheLevel;
        return handOff;
    }
}
