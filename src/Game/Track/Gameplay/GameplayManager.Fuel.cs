using Game.Ads;

namespace Game.Track.Gameplay;

public sealed partial class GameplayManager
{
    /// <summary>Units a resume after running dry puts in the tank.</summary>
    public const float ResumeFuel = 50f;

    private readonly HashSet<Engine.Core.GameObject> _takenCans = new();

    /// <summary>The fuel step on game time: it stops while paused and slows in a tutorial's slow motion.</summary>
    public void FuelSystem()
    {
        if (GameFinished) return;
        if (fuelvalue > 0f)
        {
            fuelvalue -= Time.DeltaTime * fuelcosumptionspeed;
            fuelSlider?.SetValueWithoutNotify(fuelvalue);
            return;
        }
        Runtime.Log.Log("Fiinished");
        fuelvalue = 0f;
        fuel = false;
        fuelSlider?.SetValueWithoutNotify(0f);
        FuelFinishedPanel?.SetActive(true);
        CurrentBike?.SetActive(false);
        Runtime.RaiseGameEvent("out of fuel", ("level", currentLevel));
    }

    /// <summary>Fills the tank and plays the refuel sound (a can picked up, or a fuel advert watched).</summary>
    public void AddFuel()
    {
        fuelvalue = 100f;
        fuelSound?.Play();
    }

    /// <summary>The out-of-fuel screen's ride-on: half a tank more, the bike back where it stopped, burning again.</summary>
    public void GetFuel()
    {
        fuel = true;
        fuelvalue += ResumeFuel;
        CurrentBike?.SetActive(true);
        FuelFinishedPanel?.SetActive(false);
    }

    /// <summary>Asks for a rewarded advert that fills the tank; the reward poll pays it.</summary>
    public void reqFuel()
    {
        if (GuardedAds.AskReward<IGameplayAds>(Runtime)) rewardStatus = RewardCodes.Fuel;
    }

    public void FuelFull() => fuelSound?.Play();

    /// <summary>A can's trigger met by the rider's body: the can is gone for the rest of the level and the tank is full.</summary>
    public void FuelCanTaken(Engine.Physics.Collider can)
    {
        // Several parts of the rider can touch one can in the same step; the can is taken once.
        if (can.Transform.Parent?.GameObject is not { } taken || !_takenCans.Add(taken)) return;
        taken.SetActive(false);
        AddFuel();
        Runtime.RaiseGameEvent("fuel can", ("level", currentLevel));
    }
}
