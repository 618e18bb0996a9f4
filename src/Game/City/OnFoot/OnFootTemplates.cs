using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.City.Bikes;
using Game.Content;

namespace Game.City.OnFoot;

/// <summary>
/// The rider on foot by rider number: a <see cref="CharacterController"/> capsule on the player layer with the
/// <see cref="bikePlayerScript"/> and <see cref="WalkingRider"/>, and the rider's figure under its first child, which
/// the camera follows and the walk turns.
/// </summary>
internal static class OnFootTemplates
{
    public const float Radius = 0.3f;
    public const float Height = 1.8f;
    public const float PivotHeight = 1.2f;

    public static Template Walker(int rider) => new("RiderOnFoot" + rider, root =>
    {
        root.Layer = GameLayers.Player;
        var controller = root.AddComponent<CharacterController>();
        controller.Radius = Radius;
        controller.Height = Height;
        root.AddComponent<WalkingRider>();
        root.AddComponent<bikePlayerScript>();
        // The first child turns with the walk and is what the camera looks at: chest high, the figure standing below it.
        var pivot = root.CreateChild("Rider");
        pivot.Transform.LocalPosition = new Vector3(0f, PivotHeight, 0f);
        var figure = CityBikeTemplates.RiderFigure(pivot);
        figure.Transform.LocalPosition = new Vector3(0f, -PivotHeight, 0f);
        figure.SetActive(true);
    });
}
