using Engine.Logging;
using Engine.Profile;

namespace Game.Shell;

/// <summary>
/// A bike's three paint colours as indices into the colour table: body, wheels and exhaust smoke, saved in the
/// profile as "currentbike" + n + "BodyColor", "WheelColor" and "ExaustColor".
/// </summary>
public readonly record struct BikeColors(int Body, int Wheel, int Exaust)
{
    /// <summary>Bike <paramref name="bike"/>'s saved colours; an index outside the table of <paramref name="count"/> is 0, with one log line.</summary>
    /// <param name="log">Where a replaced index is reported; null when it has been reported already.</param>
    public static BikeColors Saved(ProfileStore profile, int bike, int count, GameLog? log)
    {
        int exaust = ProfileChoices.Index(profile, ProfileKeys.BikeExaustColor(bike), count, log);
        int body = ProfileChoices.Index(profile, ProfileKeys.BikeBodyColor(bike), count, log);
        int wheel = ProfileChoices.Index(profile, ProfileKeys.BikeWheelColor(bike), count, log);
        return new BikeColors(body, wheel, exaust);
    }

    /// <summary>Writes the three entries of bike <paramref name="bike"/>: body, then exhaust, then wheels.</summary>
    public void Save(ProfileStore profile, int bike)
    {
        profile.SetInt(ProfileKeys.BikeBodyColor(bike), Body);
        profile.SetInt(ProfileKeys.BikeExaustColor(bike), Exaust);
        profile.SetInt(ProfileKeys.BikeWheelColor(bike), Wheel);
    }
}
