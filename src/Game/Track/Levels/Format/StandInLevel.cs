namespace Game.Track.Levels.Format;

/// <summary>A flat, valid course ridden in place of a level whose file cannot be used; it pays no coins and unlocks nothing.</summary>
internal static class StandInLevel
{
    public static LevelData Create(int index) => new()
    {
        Source = "stand-in",
        StandIn = true,
        Name = $"Level {index} (stand-in)",
        Track = [new TrackPiece { Type = TrackPieceType.Flat, Length = 80f }],
        Route = [3f, 40f],
        Finish = new FinishData { X = 70f },
        Intro = new IntroData { Points = [[70f, 8f, 14f], [10f, 3f, 9f]] },
    };
}
