using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Engine.Profile;
using Game.Shell;

namespace Game.Ads;

/// <summary>
/// The screens' side of the reward hand-off through "RewardWacthed": the advertising manager writes 1 when a rewarded
/// advert was watched to the end and 2 when none could be shown; the screen that polls it next pays the reward it
/// recorded (see <see cref="RewardCodes"/>) or shows its notice that no advert is available, and writes 0.
/// </summary>
public static class RewardHandOff
{
    public const int Idle = 0;
    public const int Watched = 1;
    public const int NoAdvert = 2;

    /// <summary>
    /// One frame's poll: on 1 <paramref name="pay"/> runs, on 2 <paramref name="notice"/> shows, and either is then
    /// cleared to 0. Any other value is no answer the advertising manager gives (a hand-edited profile): it is logged
    /// once and cleared, so it cannot sit there being polled forever. Pass a static lambda for <paramref name="pay"/>,
    /// so a poll allocates nothing.
    /// </summary>
    /// <param name="logAnswers">Whether every answer is logged too, for a screen that logs the hand-off.</param>
    public static void Poll<TScreen>(ProfileStore profile, TScreen screen, Action<TScreen> pay, GameObject? notice, GameLog log,
        bool logAnswers = false)
    {
        int answer = profile.GetInt(ProfileKeys.RewardWacthed);
        if (answer == Idle) return;
        string value = answer.ToString(CultureInfo.InvariantCulture);
        if (logAnswers) log.Log(ProfileKeys.RewardWacthed + " " + value);
        if (answer == Watched) pay(screen);
        else if (answer == NoAdvert) notice?.SetActive(true);
        else log.Log($"Profile entry \"{ProfileKeys.RewardWacthed}\" is {value}, not an advert's answer; cleared to 0.");
        profile.SetInt(ProfileKeys.RewardWacthed, Idle);
    }
}
