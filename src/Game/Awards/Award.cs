namespace Game.Awards;

/// <summary>
/// One local achievement: its profile entry ("Award" + <see cref="Id"/>, 1 once earned), the title and line the
/// awards screen and the toast show, and the rule that says whether the player has earned it.
/// </summary>
public sealed record Award(string Id, string Title, string Line, Func<AwardContext, bool> Rule)
{
    public string Entry { get; } = "Award" + Id;
}
