namespace Game.Track.Levels.Environments;

/// <summary>What grows on a level's land, standing where the scenery places its "trees".</summary>
internal enum Flora
{
    Broadleaf,
    Conifer,
    Palm,
    Cactus,
    Burnt,
    IceSpire,
    Tower,
}
