using Engine.Core;
using Game.Content.Riders;

namespace Game.City.Rider;

/// <summary>
/// The rider characters' figures, by rider number (<see cref="RiderCharacters"/> holds their names, prices and looks). Every
/// figure faces +Z with its soles on its root's origin and has no body or collider of its own.
/// <list type="bullet">
/// <item><see cref="Walker"/>: the rider on foot. Its root carries a <see cref="RiderWalk"/> that swings legs and arms
/// from how fast the root moves over the ground; move and turn the root (a character controller on it), nothing else.
/// After a jump of the root (a respawn), call <see cref="RiderWalk.Placed"/>. Size a capsule by
/// <see cref="RiderSpec.StandingHeight"/>.</item>
/// <item>Seated: every City bike is built with one seated figure per rider number under its body, all but rider 0
/// hidden; its route component's <c>Players[n]</c> is rider n's figure, whose first child is the torso
/// (<c>bikerMan</c>), and <see cref="SeatedRider.Seat"/> puts rider n on the bike (the route component does it when it starts).</item>
/// <item><see cref="Finish"/>: the rider standing with both arms raised, for the finish pose; <see cref="Showcase"/>:
/// standing hands on hips, for the menu's rider panel. Both are built inactive.</item>
/// </list>
/// </summary>
public static class RiderFigures
{
    public static int Count => RiderCharacters.Count;

    /// <summary>Rider <paramref name="n"/> on foot, walking as fast as his root moves; "Rider" + n.</summary>
    public static Template Walker(int n) => new("Rider" + n, root =>
    {
        var spec = RiderCharacters.Of(n);
        var walk = root.AddComponent<RiderWalk>();
        walk.rig = StandingFigure.Build(root, spec);
        walk.Stride *= spec.Height;
    });

    /// <summary>Rider <paramref name="n"/> cheering with both arms up, inactive under <paramref name="parent"/>; "FinishBiker" + n.</summary>
    public static GameObject Finish(GameObject parent, int n)
    {
        var figure = parent.CreateChild("FinishBiker" + n);
        var rig = StandingFigure.Build(figure, RiderCharacters.Of(n));
        for (int side = 0; side < 2; side++)
        {
            rig.Arm(side, swing: 10f, spread: 155f, elbow: 15f);
            rig.Leg(side, swing: side == 0 ? 4f : -4f, knee: 3f);
        }
        rig.Body(lean: -4f, drop: 0f);
        figure.SetActive(false);
        return figure;
    }

    /// <summary>Rider <paramref name="n"/> standing square with his fists on his hips, inactive under <paramref name="parent"/>; "Character" + n.</summary>
    public static GameObject Showcase(GameObject parent, int n)
    {
        var figure = parent.CreateChild("Character" + n);
        var rig = StandingFigure.Build(figure, RiderCharacters.Of(n));
        for (int side = 0; side < 2; side++)
        {
            rig.Arm(side, swing: -10f, spread: 38f, elbow: 0f, elbowIn: 95f);
            rig.Leg(side, swing: 0f, knee: 0f, spread: 5f);
        }
        figure.SetActive(false);
        return figure;
    }
}
