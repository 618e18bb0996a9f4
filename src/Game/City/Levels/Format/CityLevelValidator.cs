/*
 * Checks one parsed city level and gathers its mistakes as text in a single list, which
 * CityLevelFile.Parse hands to LevelFile.Check. The extent comes first and alone can end the run,
 * because the area built from it is what the later checks measure points against. Those checks add
 * to the shared list and carry on, so one run can report mistakes from many sections at once. A
 * check that returns a bool tells its caller whether the value may be indexed or compared further.
 * Points of the route and the garage are tested against CityLayout, the geometry the buildings and
 * the route are also read through.
 */
using Game.Track.Levels.Format;
using static Game.City.Levels.Format.CityLevelLimits;
using static Game.Track.Levels.Format.FieldFaults;

namespace Game.City.Levels.Format;

/// <summary>
/// The checks a city level must pass before it is built; each fault names its field, as "stunts[2].target: ...".
/// Every number lies in its <see cref="CityLevelLimits"/> range and every list holds at most its cap, the route has
/// at least two points on the streets, plazas or ramps, and every stunt ramp carries its flight.
/// </summary>
internal static class CityLevelValidator
{
    /// <summary>Bike numbers a spot may park: the garage's bikes.</summary>
    private static int BikeCount => Content.BikePrices.Prices.Count;

    public static List<string> Check(CityLevelData level)
    {
        var faults = new List<string>();
        if (string.IsNullOrWhiteSpace(level.Name)) faults.Add("name: is missing");
        else if (level.Name.Length > MaxNameLength) faults.Add($"name: at most {MaxNameLength} characters (it has {level.Name.Length})");
        // Stops here on a bad extent: Area indexes its four numbers, and without a sound rectangle
        // the point checks below would report nonsense.
        if (!CheckExtent(level, faults)) return faults;
        var area = Area(level);
        // The single & runs both range checks, so two bad numbers give two faults; the && then
        // compares the order only when both are in range. [12, 3] fails on order, [5, 5] passes.
        if (level.Floors is not { Length: 2 } floors) faults.Add("floors: must be [lowest, highest]");
        else if (InRange(faults, "floors[0]", floors[0], Floors) & InRange(faults, "floors[1]", floors[1], Floors) && floors[0] > floors[1])
            faults.Add($"floors: the lowest ({floors[0]}) is above the highest ({floors[1]})");
        CheckStreets(level, area, faults);
        CheckPlazas(level, area, faults);
        // The loop sits here because CheckRamp takes one ramp and the field name to report it
        // under; CheckStunts calls it too, with its own names.
        if (WithinCap(faults, "ramps", level.Ramps.Count, MaxRamps))
            for (int i = 0; i < level.Ramps.Count; i++) CheckRamp(level.Ramps[i], $"ramps[{i}]", area, faults);
        CheckStunts(level, area, faults);
        CheckRoute(level, area, faults);
        CheckFinish(level, area, faults);
        CheckIntro(level, area, faults);
        CheckGarage(level, area, faults);
        return faults;
    }

    private static bool CheckExtent(CityLevelData level, List<string> faults)
    {
        // The pattern refuses null as well as a wrong length, so e can be indexed from 0 to 3
        // below.
        if (level.Extent is not { Length: 4 } e)
        {
            faults.Add("extent: must be [minX, minZ, maxX, maxZ]");
            return false;
        }
        bool ok = true;
        // &= does not short-circuit, so each bad corner is reported, not just the first.
        for (int i = 0; i < 4; i++) ok &= InRange(faults, $"extent[{i}]", e[i], Coordinate);
        if (!ok) return false;
        // Axis 0 measures e[2] - e[0] and axis 1 e[3] - e[1]. Swapped corners give a negative
        // span, which lies under the 40 m minimum, so passing here also proves min lies below max:
        // [100, 0, 0, 200] spans -100 in x and fails.
        for (int axis = 0; axis < 2; axis++)
            if (!Size.Holds(e[axis + 2] - e[axis]))
            {
                faults.Add($"extent: {(axis == 0 ? "x" : "z")} must span {Size} m (it spans {F(e[axis + 2] - e[axis])})");
                ok = false;
            }
        return ok;
    }

    private static void CheckStreets(CityLevelData level, CityArea area, List<string> faults)
    {
        // A list over its cap is not walked at all, which bounds both the work and the number of
        // faults.
        if (!WithinCap(faults, "streets", level.Streets.Count, MaxStreets)) return;
        for (int i = 0; i < level.Streets.Count; i++)
        {
            var s = level.Streets[i];
            string at = $"streets[{i}]";
            // Both ends are checked before either result is looked at, so a street with two bad
            // ends gets both faults.
            bool from = Ground(faults, $"{at}.from", s.From, area), to = Ground(faults, $"{at}.to", s.To, area);
            InRange(faults, $"{at}.width", s.Width, StreetWidth);
            if (!from || !to) continue;
            // The coordinates must match exactly, as CityLayout.Road takes the box around both
            // ends. A 14 m street from [0, 0] to [0, 120] covers x -7 to 7; a slanted one would
            // claim the whole rectangle between its ends.
            if (s.From[0] != s.To[0] && s.From[1] != s.To[1]) faults.Add($"{at}: must run along x or along z");
            else if (s.From[0] == s.To[0] && s.From[1] == s.To[1]) faults.Add($"{at}: from and to are the same point");
        }
    }

    private static void CheckPlazas(CityLevelData level, CityArea area, List<string> faults)
    {
        if (!WithinCap(faults, "plazas", level.Plazas.Count, MaxPlazas)) return;
        for (int i = 0; i < level.Plazas.Count; i++)
        {
            var p = level.Plazas[i];
            string at = $"plazas[{i}]";
            // Both corners are checked first, and are indexed only if both are good. Equal values
            // on an axis are refused too, since the plaza would have no area.
            if (Ground(faults, $"{at}.min", p.Min, area) & Ground(faults, $"{at}.max", p.Max, area) && (p.Min[0] >= p.Max[0] || p.Min[1] >= p.Max[1]))
                faults.Add($"{at}: min must lie below max on both axes");
        }
    }

    private static void CheckRamp(RampData r, string at, CityArea area, List<string> faults)
    {
        Ground(faults, $"{at}.at", r.At, area);
        InRange(faults, $"{at}.heading", r.Heading, Heading);
        InRange(faults, $"{at}.length", r.Length, RampLength);
        InRange(faults, $"{at}.width", r.Width, RampWidth);
        // The slope is judged only for a height within range. A 10 m ramp may rise 10 × 0.7 = 7 m,
        // so 7.5 m is refused although the height range alone allows it.
        if (InRange(faults, $"{at}.height", r.Height, RampHeight) && r.Height > r.Length * MaxRampSlope)
            faults.Add($"{at}.height: {F(r.Height)} m over {F(r.Length)} m is steeper than a bike can ride (at most {F(MaxRampSlope)} m a metre)");
    }

    private static void CheckStunts(CityLevelData level, CityArea area, List<string> faults)
    {
        if (!WithinCap(faults, "stunts", level.Stunts.Count, MaxStunts)) return;
        for (int i = 0; i < level.Stunts.Count; i++)
        {
            var s = level.Stunts[i];
            string at = $"stunts[{i}]";
            // A stunt is a RampData, so its kicker obeys the same rules as a plain ramp before its
            // flight is looked at.
            CheckRamp(s, at, area, faults);
            if (s.Target is not { Length: 3 } t) faults.Add($"{at}.target: every stunt ramp needs its flight's end [x, y, z]");
            else if (area.Holds(t[0], t[2], faults, $"{at}.target") & InRange(faults, $"{at}.target[1]", t[1], Height) && s.At is { Length: 2 } a)
            {
                // Length over the ground from the ramp's foot, leaving out the target's height.
                // The target is [x, y, z] and the foot [x, z], hence t[2] against a[1]: from [0,
                // 0] to [30, 5, 40] is 50 m.
                float flight = MathF.Sqrt((t[0] - a[0]) * (t[0] - a[0]) + (t[2] - a[1]) * (t[2] - a[1]));
                if (!FlightLength.Holds(flight)) faults.Add($"{at}.target: the flight must be {FlightLength} m long (it is {F(flight)})");
            }
            InRange(faults, $"{at}.landingHeading", s.LandingHeading, Heading);
            InRange(faults, $"{at}.spinSpeed", s.SpinSpeed, SpinSpeed);
            if (s.Sense is not (1 or -1)) faults.Add($"{at}.sense: must be 1 or -1 (it is {s.Sense})");
            InRange(faults, $"{at}.camDistance", s.CamDistance, CamDistance);
            InRange(faults, $"{at}.camHeight", s.CamHeight, CamHeight);
        }
    }

    private static void CheckRoute(CityLevelData level, CityArea area, List<string> faults)
    {
        // Two points are the least CityLayout.RouteHeading can work with, as it takes a direction
        // from a point and its neighbour.
        if (level.Route.Count < 2)
        {
            faults.Add($"route: needs at least two points (it has {level.Route.Count})");
            return;
        }
        if (!WithinCap(faults, "route", level.Route.Count, MaxRoutePoints)) return;
        for (int i = 0; i < level.Route.Count; i++)
        {
            string at = $"route[{i}]";
            var p = level.Route[i];
            if (p is not ({ Length: 2 } or { Length: 3 }))
            {
                faults.Add($"{at}: must be [x, z] or [x, y, z]");
                continue;
            }
            // p[^1] is z in both forms, [x, z] and [x, y, z]; a point without a height counts as y
            // = 0.
            float x = p[0], z = p[^1], y = p.Length == 3 ? p[1] : 0f;
            if (!area.Holds(x, z, faults, at) || !InRange(faults, $"{at}[1]", y, Height)) continue;
            // Only points at height 0 need ground beneath them, so a rooftop point is exempt,
            // while [x, 0, z] is treated like [x, z]. Streets with malformed ends are skipped by
            // OnRideableGround, so one bad street can also bring faults for the route points on
            // it.
            if (y == 0f && !CityLayout.OnRideableGround(level, x, z)) faults.Add($"{at}: ({F(x)}, {F(z)}) is on no street, plaza or ramp");
        }
    }

    private static void CheckFinish(CityLevelData level, CityArea area, List<string> faults)
    {
        if (level.Finish is not { } finish)
        {
            faults.Add("finish: is missing");
            return;
        }
        Ground(faults, "finish.at", finish.At, area);
        InRange(faults, "finish.heading", finish.Heading, Heading);
        if (finish.Size is not { Length: 2 } size) faults.Add("finish.size: must be [width, depth]");
        else
        {
            InRange(faults, "finish.size[0]", size[0], FinishSize);
            InRange(faults, "finish.size[1]", size[1], FinishSize);
        }
    }

    private static void CheckIntro(CityLevelData level, CityArea area, List<string> faults)
    {
        if (level.Intro is not { } intro)
        {
            faults.Add("intro: is missing");
            return;
        }
        InRange(faults, "intro.speed", intro.Speed, IntroSpeed);
        // Too few points does not end the check: a lone point is still examined below.
        if (intro.Points.Count < 2) faults.Add($"intro.points: needs at least two points (it has {intro.Points.Count})");
        if (!WithinCap(faults, "intro.points", intro.Points.Count, MaxIntroPoints)) return;
        // The camera may leave the district, so its points are held to a wider rectangle: an x
        // range of 0 to 400 becomes -500 to 900.
        var reach = area.Grown(IntroReach);
        for (int i = 0; i < intro.Points.Count; i++)
        {
            string at = $"intro.points[{i}]";
            if (intro.Points[i] is not { Length: 3 } p) faults.Add($"{at}: must be [x, y, z]");
            else if (reach.Holds(p[0], p[2], faults, at)) InRange(faults, $"{at}[1]", p[1], IntroHeight);
        }
    }

    /// <summary>The spawn point and the spots on the streets, plazas or ramps, one spot a bike number with bike 0's among them, apart and within a walk.</summary>
    private static void CheckGarage(CityLevelData level, CityArea area, List<string> faults)
    {
        if (level.Garage is not { } garage)
        {
            faults.Add("garage: is missing");
            return;
        }
        // Remembered so that the walking distance is measured only from a usable spawn point; a
        // bad one is reported once, not again for each spot.
        bool spawn = Walkable(level, faults, "garage.spawn", garage.Spawn, area);
        InRange(faults, "garage.heading", garage.Heading, Heading);
        if (garage.Spots.Count == 0) faults.Add("garage.spots: needs at least the spot of bike 0");
        if (!WithinCap(faults, "garage.spots", garage.Spots.Count, MaxGarageSpots)) return;
        for (int i = 0; i < garage.Spots.Count; i++)
        {
            var spot = garage.Spots[i];
            string at = $"garage.spots[{i}]";
            if (spot.Bike < 0 || spot.Bike >= BikeCount) faults.Add($"{at}.bike: must be 0 to {BikeCount - 1} (it is {spot.Bike})");
            // Looking only at earlier spots compares each pair once and puts the fault on the
            // later of the two.
            for (int j = 0; j < i; j++)
                if (garage.Spots[j].Bike == spot.Bike) faults.Add($"{at}.bike: bike {spot.Bike} is parked at garage.spots[{j}] already");
            if (!Walkable(level, faults, $"{at}.at", spot.At, area)) continue;
            if (spawn && Distance(spot.At, garage.Spawn) > MaxWalk)
                faults.Add($"{at}.at: at most {F(MaxWalk)} m from the spawn point (it is {F(Distance(spot.At, garage.Spawn))})");
            // An earlier spot may have been malformed, so its shape is tested again before
            // measuring. Exactly 2.5 m apart is accepted, 2 m is not.
            for (int j = 0; j < i; j++)
                if (garage.Spots[j].At is { Length: 2 } other && Distance(spot.At, other) < SpotSpacing)
                    faults.Add($"{at}.at: at least {F(SpotSpacing)} m from garage.spots[{j}] (it is {F(Distance(spot.At, other))})");
        }
        if (!garage.Spots.Exists(s => s.Bike == 0)) faults.Add("garage.spots: bike 0, always owned, needs a spot");
    }

    /// <summary>A point [x, z] on a street, pavement, plaza or ramp of the district.</summary>
    private static bool Walkable(CityLevelData level, List<string> faults, string field, float[] p, CityArea area)
    {
        // Ground must come first: it proves p has two numbers before they are indexed, and has
        // already added the fault when it fails.
        if (!Ground(faults, field, p, area)) return false;
        if (CityLayout.OnRideableGround(level, p[0], p[1])) return true;
        faults.Add($"{field}: ({F(p[0])}, {F(p[1])}) is on no street, plaza or ramp");
        return false;
    }

    /// <summary>
    /// Flat distance between two [x, z] points; callers make sure both have two numbers.
    /// </summary>
    private static float Distance(float[] a, float[] b) => MathF.Sqrt((a[0] - b[0]) * (a[0] - b[0]) + (a[1] - b[1]) * (a[1] - b[1]));

    /// <summary>A point [x, z] on the ground inside the district.</summary>
    private static bool Ground(List<string> faults, string field, float[] p, CityArea area)
    {
        // Holds adds its own fault when the point lies outside, so a false result here comes with
        // exactly one fault and callers need not add another.
        if (p is { Length: 2 }) return area.Holds(p[0], p[1], faults, field);
        faults.Add($"{field}: must be [x, z]");
        return false;
    }

    /// <summary>
    /// Valid only after CheckExtent has passed, as it indexes the extent unchecked.
    /// </summary>
    private static CityArea Area(CityLevelData level) => new(level.Extent[0], level.Extent[1], level.Extent[2], level.Extent[3]);

    internal static string F(float v) => Limit.Format(v);
}
