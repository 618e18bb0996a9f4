namespace Game.City;

public sealed partial class BikeControl
{
    /// <summary>One gear up, unless inside the shift delay or in top gear.</summary>
    public void ShiftUp() => Shifted(_gearbox.ShiftUp(Now, bikeSetting.automaticGear));

    /// <summary>One gear down, unless inside the shift delay or already in reverse.</summary>
    public void ShiftDown() => Shifted(_gearbox.ShiftDown(Now, bikeSetting.automaticGear));

    private float Now => (float)Time.TimeSinceLevelLoad;

    private int _tracedGear;
    private bool _tracedNeutral = true;

    private void Shifted(bool accepted)
    {
        if (!accepted) return;
        bikeSounds.switchGear?.Play();
        if (currentGear == _tracedGear && NeutralGear == _tracedNeutral) return;
        Runtime.RaiseGameEvent("gear", ("bike", GameObject.Name), ("from", Gearbox.Label(_tracedGear, _tracedNeutral)), ("to", GearLabel));
        _tracedGear = currentGear;
        _tracedNeutral = NeutralGear;
    }
}
