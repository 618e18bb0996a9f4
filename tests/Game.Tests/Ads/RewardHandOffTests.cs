/*
 * Checks RewardHandOff.Poll on a bare runtime, without scenes or adverts. Each case puts an answer
 * in the profile, polls twice and counts payments, notices and log lines. The first poll must act
 * on the answer and clear it, so that the second finds nothing to do.
 */
using Engine.Hosting;
using Engine.Scenes;
using Game.Ads;
using Game.Shell;

namespace Game.Tests.Ads;

public class RewardHandOffTests
{
    [Theory]
    [InlineData(RewardHandOff.Idle, false, false, 0)]
    [InlineData(RewardHandOff.Watched, true, false, 1)]
    [InlineData(RewardHandOff.NoAdvert, false, true, 1)]
    [InlineData(5, false, false, 2)] // no answer the advertising manager gives: the hand-off line, one line saying so, cleared
    [InlineData(-7, false, false, 2)]
    public void TwoPolls_PayOrShowTheNoticeOnce_AndLeaveTheEntryCleared(int answer, bool paid, bool notice, int logged)
    {
        var runtime = new Runtime(new BuildList(), seed: 1);
        var lines = new List<string>();
        runtime.Log.LineWritten += (line, _) => lines.Add(line);
        runtime.Profile.SetInt(ProfileKeys.RewardWacthed, answer);
        var noticeObject = runtime.CreateObject("AdnotAvailable");
        // Starts inactive, so finding it active later can only come from a poll.
        noticeObject.SetActive(false);
        var payments = new List<int>();

        // The list is passed in as the payment's target, so its count is the number of times the
        // payment ran.
        RewardHandOff.Poll(runtime.Profile, payments, static p => p.Add(1), noticeObject, runtime.Log, logAnswers: true);
        RewardHandOff.Poll(runtime.Profile, payments, static p => p.Add(1), noticeObject, runtime.Log, logAnswers: true);

        Assert.Equal(paid ? 1 : 0, payments.Count);
        Assert.Equal(notice, noticeObject.ActiveSelf);
        Assert.Equal(RewardHandOff.Idle, runtime.Profile.GetInt(ProfileKeys.RewardWacthed));
        Assert.Equal(logged, lines.Count(l => l.Contains("RewardWacthed", StringComparison.Ordinal)));
    }
}
