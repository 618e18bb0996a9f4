/*
 * Checks what is placed on the course: obstacles, hurdles, volumes, boosts and fuel cans.
 * CheckPlacements needs the TrackProfile for surface heights and the course's ends, so it runs
 * only once the track has passed. It walks a list only when WithinCap accepts its length, hands
 * obstacles and volumes to their own methods and tests the simpler items itself. Faults are
 * appended to the list shared with the other checks.
 */
using static Game.Track.Levels.Format.FieldFaults;
using static Game.Track.Levels.Format.LevelLimits;

namespace Game.Track.Levels.Format;

internal static partial class LevelValidator
{
    private static void CheckPlacements(LevelData level, TrackProfile profile, List<string> faults)
    {
        // Obstacles and volumes need only lie between the course's two ends, so they may hang over
        // a gap. Hurdles, boosts and fuel cans go through SurfaceAt, which is null there.
        var along = new Limit(profile.StartX, profile.EndX);
        if (WithinCap(faults, "obstacles", level.Obstacles.Count, MaxObstacles))
            for (int i = 0; i < level.Obstacles.Count; i++) CheckObstacle(level.Obstacles[i], $"obstacles[{i}]", along, faults);
        if (WithinCap(faults, "hurdles", level.Hurdles.Count, MaxHurdles))
            for (int i = 0; i < level.Hurdles.Count; i++)
            {
                var h = level.Hurdles[i];
                string at = $"hurdles[{i}]";
                if (profile.SurfaceAt(h.X) is null) faults.Add($"{at}.x: {F(h.X)} is not over the course");
                InRange(faults, $"{at}.height", h.Height, HurdleHeight);
                InRange(faults, $"{at}.width", h.Width, HurdleWidth);
                InRange(faults, $"{at}.tall", h.Tall, HurdleTall);
            }
        if (WithinCap(faults, "volumes", level.Volumes.Count, MaxVolumes))
            for (int i = 0; i < level.Volumes.Count; i++) CheckVolume(level.Volumes[i], $"volumes[{i}]", along, faults);
        if (WithinCap(faults, "boosts", level.Boosts.Count, MaxBoosts))
            for (int i = 0; i < level.Boosts.Count; i++)
            {
                var b = level.Boosts[i];
                // The length is tested first, so a NaN or huge one gives a single fault. On a
                // course ending at 80, a boost at 75 of length 10 fails because SurfaceAt(85) is
                // null.
                if (InRange(faults, $"boosts[{i}].length", b.Length, BoostLength) && (profile.SurfaceAt(b.X) is null || profile.SurfaceAt(b.X + b.Length) is null))
                    faults.Add($"boosts[{i}]: must lie on the course");
            }
        if (WithinCap(faults, "fuel", level.Fuel.Count, MaxFuelCans))
            for (int i = 0; i < level.Fuel.Count; i++)
                if (profile.SurfaceAt(level.Fuel[i]) is null) faults.Add($"fuel[{i}]: x = {F(level.Fuel[i])} is not over the course");
    }

    /// <summary>Every field of every kind is checked, used or not, so none can hide a wild value.</summary>
    private static void CheckObstacle(ObstacleData o, string at, Limit along, List<string> faults)
    {
        // The defaults in ObstacleData lie inside these ranges (size 4, delay 3), so a field left
        // at its default adds no fault.
        InRange(faults, $"{at}.x", o.X, along);
        InRange(faults, $"{at}.height", o.Height, ObstacleHeight);
        InRange(faults, $"{at}.z", o.Z, ObstacleZ);
        InRange(faults, $"{at}.size", o.Size, ObstacleSize);
        InRange(faults, $"{at}.thickness", o.Thickness, ObstacleThickness);
        InRange(faults, $"{at}.radius", o.Radius, ObstacleRadius);
        InRange(faults, $"{at}.phase", o.Phase, ObstaclePhase);
        InRange(faults, $"{at}.firstDelay", o.FirstDelay, LauncherFirstDelay);
        InRange(faults, $"{at}.delay", o.Delay, LauncherDelay);
        InRange(faults, $"{at}.force", o.Force, LauncherForce);
        // The range runs from -720 to 720 and so lets 0 through; only a circler is refused it.
        if (InRange(faults, $"{at}.speed", o.Speed, ObstacleSpeed) && o.Kind == ObstacleKind.Circler && o.Speed == 0f)
            faults.Add($"{at}.speed: a circler needs a speed");
    }

    private static void CheckVolume(VolumeData v, string at, Limit along, List<string> faults)
    {
        // The two sides are equal when both are null or both are set, and either is a fault.
        if ((v.Tag is null) == (v.Name is null)) faults.Add($"{at}: give a tag or a name, not both or neither");
        if (v.Tag is { } tag && Array.IndexOf(VolumeTags, tag) < 0)
            faults.Add($"{at}.tag: '{Clip(tag)}' is not a volume tag ({string.Join(", ", VolumeTags)})");
        if (v.Name is { } name && Array.IndexOf(VolumeNames, name) < 0)
            faults.Add($"{at}.name: '{Clip(name)}' is not a volume name ({string.Join(", ", VolumeNames)})");
        InRange(faults, $"{at}.x", v.X, along);
        InRange(faults, $"{at}.y", v.Y, VolumeY);
        InRange(faults, $"{at}.width", v.Width, VolumeWidth);
        InRange(faults, $"{at}.height", v.Height, VolumeHeight);
        // The pattern rejects null as well as an array of the wrong length.
        if (v.Tag == "pulse" && v.Force is not { Length: 2 }) faults.Add($"{at}.force: a pulse volume needs a force [x, y]");
        // A volume given by name has a null tag, so it may not carry a force either.
        if (v.Tag != "pulse" && v.Force is not null) faults.Add($"{at}.force: only a pulse volume carries a force");
        // Runs whatever the tag, but only a pair is indexed.
        if (v.Force is { Length: 2 } f)
        {
            InRange(faults, $"{at}.force[0]", f[0], VolumeForce);
            InRange(faults, $"{at}.force[1]", f[1], VolumeForce);
        }
    }
}
