namespace Game.Track.Gameplay;

public sealed partial class GameplayManager
{
    /// <summary>
    /// What a new bike starts from, after a fall or a fresh bike asked for: no lean held, the tutorial's lesson and slow
    /// motion ended, the camera close, the tutorial buttons back in place.
    /// </summary>
    private void ResetRideAids()
    {
        Right(false);
        Left(false);
        _lesson.Reset();
        Time.TimeScale = 1f;
        iszoom = true;
        cameraScipt?.ZoomIn();
        JumpClicked();
        BFClicked();
        FFClicked();
        jump?.GameObject.SetActive(true);
        FF?.GameObject.SetActive(true);
        BF?.GameObject.SetActive(true);
    }

    /// <summary>True while a fresh bike may be asked for: riding, not finished, not paused, no respawn under way.</summary>
    public bool CanTakeFreshBike => Playing && !GameFinished && !Paused && !_respawning && CurrentBike is not null;

    /// <summary>
    /// A fresh bike on the last route point reached, at once: no smoke, no wait, no advert; it counts as no respawn and
    /// pays and unlocks nothing.
    /// </summary>
    public void FreshBike()
    {
        if (!CanTakeFreshBike) return;
        ResetRideAids();
        if (scriptPlayer is not null) currentPosition = Math.Max(0, scriptPlayer.counter - 1);
        Runtime.RaiseGameEvent("fresh bike", ("point", currentPosition), ("level", currentLevel));
        if (CurrentBike is not null) Destroy(CurrentBike);
        SetBike();
        if (motorcyleScript?.body is { } frame) frame.IsKinematic = false;
    }

    /// <summary>The level again from its start, at once: the scene reloads; nothing is paid or unlocked.</summary>
    public void RestartLevel()
    {
        Runtime.RaiseGameEvent("restart", ("level", currentLevel), ("mode", mode));
        restart();
    }
}
