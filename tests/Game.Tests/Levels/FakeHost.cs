/*
 * Each interface call just raises a counter that a test can read, and whatever a test puts in
 * skip, null included, comes back as SkipBtn.
 */
using Engine.Core;
using Game.Track.Levels.Components;

namespace Game.Tests.Levels;

/// <summary>A gameplay manager stand-in that counts the hand-off's calls.</summary>
internal sealed class FakeHost : Component, ITrackLevelHost
{
    public int StartsCalls;
    public int LevelStartCalls;
    public GameObject? skip;

    public Sceneloaded? ls { get; set; }
    public GameObject? SkipBtn => skip;

    public void Starts() => StartsCalls++;

    public void levelStart() => LevelStartCalls++;
}
