/*
 * Checks on which side of a wall the follow camera settles when the rider stands close in front of
 * it. NearestFacade finds the wall by raycasts from the rider's pivot; the test then places him by
 * that hit, turns the pivot away from the wall and lets the chase run for 3 s. The camera is
 * judged by its signed distance from the wall along the outward normal, with the wall mask in
 * force or zeroed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Content;

namespace Game.Tests.CityStunts;

/// <summary>The camera behind the rider on foot in city level 0, with his back to the nearest building.</summary>
[Collection("Motorcycle")]
public class OnFootCameraTests
{
    /// <summary>The nearest facade seen level from the rider's chest, looking round in 16 directions.</summary>
    private static RaycastHit NearestFacade(StuntModeFixture f, Vector3 chest)
    {
        RaycastHit nearest = default;
        nearest.Distance = float.PositiveInfinity;
        for (int k = 0; k < 16; k++)
        {
            // Steps of 22.5° from +z: k = 4 gives π/2, the direction (1, 0, 0).
            float a = k * MathF.Tau / 16f;
            if (f.Runtime.Physics.Raycast(chest, new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)), out var hit, 60f, 1 << GameLayers.Blocking)
                && hit.Distance < nearest.Distance && MathF.Abs(hit.Normal.Y) < 0.1f)
                nearest = hit;
        }
        Assert.True(float.IsFinite(nearest.Distance), "no building within 60 m of the spawn point");
        return nearest;
    }

    [Theory]
    [InlineData(0.6f, true)]
    [InlineData(1.5f, true)]
    [InlineData(0.6f, false)]
    public void WithHisBackToABuilding_TheCameraStaysOnTheStreetSide_UnlessTheWallCheckIsOff(float fromWall, bool wallCheck)
    {
        var f = new StuntModeFixture(level: 0);
        f.SkipToFoot();
        var follow = f.Manager.follow!;
        // A mask of 0 selects no layer; this case proves that the spot really draws an unchecked
        // camera into the building.
        if (!wallCheck) follow.wallMask = 0;
        var rider = f.Manager.bikePlayer!.GetComponent<CharacterController>()!;
        var pivot = f.Manager.bikePlayer.Transform.GetChild(0);
        var facade = NearestFacade(f, pivot.Position);
        var outward = Vector3.Normalize(facade.Normal with { Y = 0f });

        // He stands with his back to the wall, facing the street: the chase wants the camera inside the building.
        var feet = rider.Transform.Position;
        var at = new Vector3(facade.Point.X, feet.Y, facade.Point.Z) + outward * fromWall;
        rider.Place(at, Quaternion.Identity);
        // Yaw 0 faces +z, so an outward normal of (1, 0, 0) gives 90°.
        pivot.Rotation = Rotations.FromEuler(0f, MathF.Atan2(outward.X, outward.Z) * Rotations.Rad2Deg, 0f);
        f.Driver.RunSeconds(3);

        var camera = follow.Transform.Position;
        float inFront = Vector3.Dot(camera - facade.Point, outward);
        if (wallCheck)
        {
            // At 0.6 m from the wall the camera must lie 0.1 to 0.65 m in front: out of the
            // facade, yet hardly beyond the rider.
            Assert.InRange(inFront, 0.1f, fromWall + 0.05f);
            Assert.False(f.Runtime.Physics.Raycast(pivot.Position, camera - pivot.Position, Vector3.Distance(camera, pivot.Position), 1 << GameLayers.Blocking),
                "a wall stands between the camera and the rider");
        }
        else Assert.True(inFront < -1f, $"the plain chase stood {inFront:F2} m in front of the facade");
    }
}
