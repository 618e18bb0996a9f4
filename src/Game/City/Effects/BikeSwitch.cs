using Engine.Core;

namespace Game.City.Effects;

/// <summary>Makes one of several bikes the ridden one: it alone takes the controls, and the camera follows it.</summary>
public sealed class BikeSwitch : Component
{
    public GameObject[] Bikes = [];

    /// <summary>The camera object carrying the <see cref="BikeCamera"/>.</summary>
    public GameObject? MyCamera;

    public void CurrentBikeActive(int current)
    {
        var camera = MyCamera?.GetComponent<BikeCamera>();
        for (int i = 0; i < Bikes.Length; i++)
        {
            if (Bikes[i]?.GetComponent<BikeControl>() is not { } bike) continue;
            bike.activeControl = i == current;
            if (i != current || camera is null) continue;
            camera.target = bike.Transform;
            camera.Switch = 0;
            // Takes the viewpoints and the rider from the bike's setting, and its controls for the on-screen buttons.
            camera.starts();
        }
    }
}
