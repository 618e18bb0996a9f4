namespace Game.Track.Levels.Format;

/// <summary>The light of a level: its sky, haze and sun, by day; at night the moonlit sky takes a trace of it.</summary>
public enum SkyMood
{
    Noon,
    Morning,
    Sunset,
    Dusk,
    Overcast,
    Storm,
    Ash,
}
