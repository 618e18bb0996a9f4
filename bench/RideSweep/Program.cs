using System.Globalization;
using RideSweep;

// Prints how the track bike feels to a player, measured headless on a fixed clock:
//   flips  — clean flips and crashes against the time a lean is held from the lip, on the jumps of levels 1–3
//   coast  — how far and how fast a bike gets when the gas is let go 120 m in, against full gas
// dotnet run -c Release --project bench/RideSweep -- [flips|coast]
string what = args.Length > 0 ? args[0] : "flips";
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
switch (what)
{
    case "flips":
        FlipSweep.Run(levels: [0, 1, 2], holds: [0.3, 0.45, 0.6, 0.75, 0.9, 1.05, 1.2, 1.5, 1.8]);
        break;
    case "coast":
        CoastCheck.Run(levels: [0, 1, 2], letGoAt: 120f);
        break;
    default:
        Console.Error.WriteLine($"unknown sweep '{what}': flips or coast");
        return 2;
}
return 0;
