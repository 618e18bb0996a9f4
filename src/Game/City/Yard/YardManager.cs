using Engine.Core;
using Game.City.Effects;

namespace Game.City.Yard;

/// <summary>
/// Runs the bike yard: one of its bikes is ridden at a time (the automatic first), the camera follows it, and the
/// swap and reset buttons hand the controls to the other bike or stand the ridden one up again.
/// </summary>
public sealed class YardManager : Component
{
    public BikeControl[] bikes = [];
    public BikeCamera? bikeCamera;

    /// <summary>Hands the controls and the camera to the ridden bike.</summary>
    public BikeSwitch? bikeSwitch;

    public int ridden = -1;

    public BikeControl? Ridden => ridden >= 0 && ridden < bikes.Length ? bikes[ridden] : null;

    protected override void Start() => Ride(0);

    /// <summary>Hands the controls, and what the held buttons are pushing, to bike <paramref name="index"/>.</summary>
    public void Ride(int index)
    {
        if (index < 0 || index >= bikes.Length || bikeSwitch is null) return;
        var from = Ridden;
        var to = bikes[index];
        ridden = index;
        if (from is not null && from != to)
        {
            (to.accelFwd, to.accelBack, to.steerAmount, to.brake, to.shift) = (from.accelFwd, from.accelBack, from.steerAmount, from.brake, from.shift);
            (from.accelFwd, from.accelBack, from.steerAmount, from.brake, from.shift) = (0f, 0f, 0f, false, false);
        }
        bikeSwitch.CurrentBikeActive(index);
    }

    public void NextBike() => Ride((ridden + 1) % bikes.Length);

    public void ResetBike() => bikeCamera?.RestBike();
}
