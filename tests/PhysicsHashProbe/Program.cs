/*
 * Prints the scene's hash as 16 hex digits, after 2000 steps by default.
 */
using PhysicsHashProbe;

int steps = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 2000;
Console.WriteLine(ScriptedScene.Run(steps).ToString("x16", System.Globalization.CultureInfo.InvariantCulture));
