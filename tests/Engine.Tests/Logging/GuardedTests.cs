/*
 * Checks Guarded.Run, which runs a callback, logs an exception it throws instead of passing it on,
 * and returns whether it finished. Both overloads are covered, the one with a plain action and the
 * one that hands a state value to the callback.
 */
using Engine.Logging;

namespace Engine.Tests.Logging;

public sealed class GuardedTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Failure_IsLogged_SkipsTheRestOfTheBlock_AndTheCallerGoesOn(bool withState)
    {
        var log = GameLog.Silent();
        var lines = new List<string>();
        log.LineWritten += (line, _) => lines.Add(line);
        var steps = new List<string>();

        void Block()
        {
            steps.Add("show banner");
            BannerNotLoaded();
            steps.Add("show interstitial");
        }

        // Block throws at its second step, so "show interstitial" must be missing while the
        // caller's own next step still runs.
        bool ran = withState ? Guarded.Run(log, steps, _ => Block()) : Guarded.Run(log, Block);
        steps.Add("after the block");

        Assert.False(ran);
        Assert.Equal(["show banner", "after the block"], steps);
        Assert.Equal(["Exception:banner not loaded"], lines);
    }

    private static void BannerNotLoaded() => throw new InvalidOperationException("banner not loaded");

    [Fact]
    public void Success_LogsNothing()
    {
        var log = GameLog.Silent();
        var lines = new List<string>();
        log.LineWritten += (line, _) => lines.Add(line);
        int calls = 0;

        Assert.True(Guarded.Run(log, () => calls++));
        Assert.True(Guarded.Run(log, 5, n => calls += n));

        // The first callback adds 1 and the second adds the state value 5, so 6 shows that each
        // ran once and that the state arrived.
        Assert.Equal(6, calls);
        Assert.Empty(lines);
    }
}
