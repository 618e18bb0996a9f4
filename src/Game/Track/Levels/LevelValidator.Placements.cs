/*
 * Appends faults for what is placed along the course: obstacles, hurdles, volumes, boosts and
 * fuel. CheckPlacements walks those lists and hands each volume to CheckVolume. Both only add to
 * the caller's list and carry on, so one bad item does not hide the next. They need a profile,
 * which Check builds only once the track has passed.
 */
namespace Game.Track.Levels;

internal static partial class LevelValidator
{
    private static void CheckPlacements(LevelData level, TrackProfile profile, List<string> faults)
    {
        for (int i = 0; i < level.Obstacles.Count; i++)
        {
            var o = level.Obstacles[i];
            string at = $"obstacles[{i}]";
            // Obstacles only have to lie between the course's ends; hurdles, boosts and fuel below
            // also need a surface under them.
            if (o.X < profile.StartX || o.X > profile.EndX) faults.Add($"{at}.x: {F(o.X)} is off the course (0 to {F(profile.EndX)})");
            switch (o.Kind)
            {
                case ObstacleKind.Spinner when o.Size <= 0f || o.Thickness <= 0f:
                    faults.Add($"{at}: a spinner needs a size and a thickness above 0");
                    break;
                // Only a speed of exactly 0 is refused, so a negative speed passes.
                case ObstacleKind.Circler when o.Radius <= 0f || o.Size <= 0f || o.Speed == 0f:
                    faults.Add($"{at}: a circler needs a radius, a size and a speed");
                    break;
                case ObstacleKind.Launcher when o.Delay <= 0f || o.FirstDelay < 0f:
                    faults.Add($"{at}: a launcher needs a delay above 0 and a first delay of 0 or more");
                    break;
            }
        }
        for (int i = 0; i < level.Hurdles.Count; i++)
        {
            var h = level.Hurdles[i];
            if (profile.SurfaceAt(h.X) is null) faults.Add($"hurdles[{i}].x: {F(h.X)} is not over the course");
            if (h.Width <= 0f || h.Tall <= 0f) faults.Add($"hurdles[{i}]: width and tall must be above 0");
        }
        for (int i = 0; i < level.Volumes.Count; i++) CheckVolume(level.Volumes[i], $"volumes[{i}]", profile, faults);
        for (int i = 0; i < level.Boosts.Count; i++)
        {
            var b = level.Boosts[i];
            if (b.Length <= 0f) faults.Add($"boosts[{i}].length: must be above 0");
            // Both ends are probed: a boost at 10 with length 5 needs a surface at 10 and at 15.
            if (profile.SurfaceAt(b.X) is null || profile.SurfaceAt(b.X + b.Length) is null) faults.Add($"boosts[{i}]: must lie on the course");
        }
        for (int i = 0; i < level.Fuel.Count; i++)
            if (profile.SurfaceAt(level.Fuel[i]) is null) faults.Add($"fuel[{i}]: x = {F(level.Fuel[i])} is not over the course");
    }

    private static void CheckVolume(VolumeData v, string at, TrackProfile profile, List<string> faults)
    {
        // Equal null tests mean both are given or both are missing, and either is a fault.
        if ((v.Tag is null) == (v.Name is null)) faults.Add($"{at}: give a tag or a name, not both or neither");
        if (v.Tag is { } tag && Array.IndexOf(VolumeTags, tag) < 0)
            faults.Add($"{at}.tag: '{tag}' is not a volume tag ({string.Join(", ", VolumeTags)})");
        if (v.Name is { } name && Array.IndexOf(VolumeNames, name) < 0)
            faults.Add($"{at}.name: '{name}' is not a volume name ({string.Join(", ", VolumeNames)})");
        if (v.Width <= 0f || v.Height <= 0f) faults.Add($"{at}: width and height must be above 0");
        if (v.X < profile.StartX || v.X > profile.EndX) faults.Add($"{at}.x: {F(v.X)} is off the course");
        // LevelRehearsal.FixedUpdate reads f[0] and f[1] without checking the length, so a null or
        // wrongly sized force has to be caught here.
        if (v.Tag == "pulse" && v.Force is not { Length: 2 }) faults.Add($"{at}.force: a pulse volume needs a force [x, y]");
        if (v.Tag != "pulse" && v.Force is not null) faults.Add($"{at}.force: only a pulse volume carries a force");
    }
}
