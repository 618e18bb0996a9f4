/*
 * Checks the names under which the game stores its profile entries. Names for a numbered bike or
 * character are built from text and a number, and fixed names are constants of ProfileKeys. The
 * tests compare the built names with literals, write and reopen a store on disk, and look for
 * duplicates among the constants by reflection.
 */
using System.Reflection;
using Engine.Logging;
using Engine.Profile;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class ProfileKeysTests
{
    /// <summary>
    /// Numbers are joined without padding or separators, so 250 gives bike250. The spelling Exaust
    /// is part of the stored name, and correcting it would lose the colours already saved.
    /// </summary>
    [Theory]
    [InlineData("bike", 3, "bike3")]
    [InlineData("bike", 0, "bike0")]
    [InlineData("bike", 10, "bike10")]
    [InlineData("bike", 250, "bike250")]
    [InlineData("character", 1, "character1")]
    [InlineData("body", 0, "currentbike0BodyColor")]
    [InlineData("wheel", 12, "currentbike12WheelColor")]
    [InlineData("exhaust", 2, "currentbike2ExaustColor")]
    [InlineData("exhaust", 100, "currentbike100ExaustColor")]
    public void ComposedName_JoinsTextAndPlainDecimal(string entry, int n, string expected)
    {
        string name = entry switch
        {
            "bike" => ProfileKeys.Bike(n),
            "character" => ProfileKeys.Character(n),
            "body" => ProfileKeys.BikeBodyColor(n),
            "wheel" => ProfileKeys.BikeWheelColor(n),
            "exhaust" => ProfileKeys.BikeExaustColor(n),
            _ => throw new ArgumentOutOfRangeException(nameof(entry)),
        };

        Assert.Equal(expected, name);
    }

    [Fact]
    public void SelectedBike_AndEachBikesColours_AreSeparateEntries_AcrossRuns()
    {
        var folder = Directory.CreateTempSubdirectory("ramprider-keys-").FullName;
        try
        {
            var store = ProfileStore.Open(folder, GameLog.Silent());
            store.SetInt(ProfileKeys.CurrentBike, 2);
            store.SetInt(ProfileKeys.BikeExaustColor(2), 5);
            store.SetInt(ProfileKeys.BikeBodyColor(2), 7);
            store.SetInt(ProfileKeys.BikeWheelColor(3), 1);

            // The second store reads the same folder with no save call in between, so each SetInt
            // must have reached the disk by itself.
            var reopened = ProfileStore.Open(folder, GameLog.Silent());

            Assert.Equal(2, reopened.GetInt(ProfileKeys.CurrentBike));
            Assert.Equal(5, reopened.GetInt(ProfileKeys.BikeExaustColor(2)));
            Assert.Equal(7, reopened.GetInt(ProfileKeys.BikeBodyColor(2)));
            // These two were never written. A value other than 0 would mean that two parts or two
            // bikes share an entry.
            Assert.Equal(0, reopened.GetInt(ProfileKeys.BikeWheelColor(2)));
            Assert.Equal(0, reopened.GetInt(ProfileKeys.BikeExaustColor(3)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void FixedNames_AreAllDifferent()
    {
        // IsLiteral keeps the constants and leaves out static readonly fields. The cast requires
        // each public constant to be a string, so one of another type would make this test throw.
        var names = typeof(ProfileKeys)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToList();

        Assert.Empty(names.GroupBy(n => n, StringComparer.Ordinal).Where(g => g.Count() > 1).Select(g => g.Key));
    }
}
