using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.City.Rider;
using Game.Content;
using Game.Content.Riders;

namespace Game.City.OnFoot;

/// <summary>
/// The rider on foot by rider number: a <see cref="CharacterController"/> capsule of the rider's height on the player
/// layer with the <see cref="bikePlayerScript"/> and <see cref="WalkingRider"/>, and the rider's walking figure under
/// its first child, which the camera follows and the walk turns.
/// </summary>
internal static class OnFootTemplates
{
    public const float Radius = 0.3f;

    /// <summary>Height of the first child over the soles: what the camera looks at, about the chest.</summary>
    public const float PivotHeight = 1.2f;

    public static Template Walker(int rider) => new("RiderOnFoot" + rider, root =>
    {
        root.Layer = GameLayers.Player;
        var controller = root.AddComponent<CharacterController>();
        controller.Radius = Radius;
        controller.Height = RiderCharacters.Of(rider).StandingHeight;
        root.AddComponent<WalkingRider>();
        root.AddComponent<bikePlayerScript>();
        var pivot = root.CreateChild("Rider");
        pivot.Transform.LocalPosition = new Vector3(0f, PivotHeight, 0f);
        var figure = pivot.CreateChild("Figure");
        figure.Transform.LocalPosition = new Vector3(0f, -PivotHeight, 0f);
        RiderFigures.Walker(rider).Build(figure);
    });
}
