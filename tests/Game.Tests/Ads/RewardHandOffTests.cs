using Engine.Hosting;
using Engine.Scenes;
using Game.Ads;
using Game.Shell;

namespace Game.Tests.Ads;

public class RewardHandOffTests
{
    [Theory]
    [InlineData(RewardHandOff.Idle, false, false, 0, 0)]
    [InlineData(RewardHandOff.Watched, true, false, 0, 1)]
    [InlineData(RewardHandOff.NoAdvert, false, true, 0, 1)]
    [InlineData(5, false, false, 5, 1)] // not an answer of the advertising manager: left for it, and logged
    public void OnePoll_PaysOrShowsTheNotice_AndClearsOnlyAnAnswer(int answer, bool paid, bool notice, int after, int logged)
    {
        var runtime = new Runtime(new BuildList(), seed: 1);
        var lines = new List<string>();
        runtime.Log.LineWritten += (line, _) => lines.Add(line);
        runtime.Profile.SetInt(ProfileKeys.RewardWacthed, answer);
        var noticeObject = runtime.CreateObject("AdnotAvailable");
        noticeObject.SetActive(false);
        var payments = new List<int>();

        RewardHandOff.Poll(runtime.Profile, payments, static p => p.Add(1), noticeObject, runtime.Log);
        RewardHandOff.Poll(runtime.Profile, payments, static p => p.Add(1), noticeObject);

        Assert.Equal(paid ? 1 : 0, payments.Count);
        Assert.Equal(notice, noticeObject.ActiveSelf);
        Assert.Equal(after, runtime.Profile.GetInt(ProfileKeys.RewardWacthed));
        Assert.Equal(logged, lines.Count(l => l.StartsWith("RewardWacthed", StringComparison.Ordinal)));
    }
}
