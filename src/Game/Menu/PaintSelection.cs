using Engine.Profile;
using Game.Shell;

namespace Game.Menu;

/// <summary>
/// The paint shop's pending selection for the bike the garage shows: the saved and the pending colour of each part,
/// and what the change costs. A part whose pending colour differs from its saved one costs <see cref="PartPrice"/>;
/// picking the saved colour again takes that part's change and price back.
/// </summary>
public sealed class PaintSelection
{
    public const int PartPrice = 1500;

    /// <summary>The colours in the profile, as the bike shows them outside the paint shop.</summary>
    public BikeColors Saved { get; private set; }

    /// <summary>The colours picked so far, as the bike shows them in the paint shop.</summary>
    public BikeColors Pending { get; private set; }

    /// <summary>The total of the last purchase attempt.</summary>
    public int currentPrice { get; private set; }

    public bool changebody => Pending.Body != Saved.Body;
    public bool changeWheel => Pending.Wheel != Saved.Wheel;
    public bool changeExaust => Pending.Exaust != Saved.Exaust;

    public int bodyprice => changebody ? PartPrice : 0;
    public int wheelPrice => changeWheel ? PartPrice : 0;
    public int exaustPrice => changeExaust ? PartPrice : 0;

    /// <summary>What applying the pending colours costs: 0, 1500, 3000 or 4500.</summary>
    public int Total => bodyprice + wheelPrice + exaustPrice;

    /// <summary>True while some part's pending colour differs from its saved one: the apply button shows.</summary>
    public bool AnyChange => changebody || changeWheel || changeExaust;

    /// <summary>Starts over from <paramref name="saved"/>: nothing pending, nothing to pay.</summary>
    public void Reset(BikeColors saved)
    {
        Saved = saved;
        Pending = saved;
    }

    public void Pick(PaintPart part, int colorno) => Pending = part switch
    {
        PaintPart.Body => Pending with { Body = colorno },
        PaintPart.Wheel => Pending with { Wheel = colorno },
        _ => Pending with { Exaust = colorno },
    };

    public int PendingOf(PaintPart part) => part switch
    {
        PaintPart.Body => Pending.Body,
        PaintPart.Wheel => Pending.Wheel,
        _ => Pending.Exaust,
    };

    /// <summary>
    /// Pays <see cref="Total"/> and saves the pending colours of bike <paramref name="bike"/> (unchanged parts are
    /// written back as they were); then nothing is pending. Too few coins: nothing is paid, written or cleared.
    /// </summary>
    public bool Buy(ProfileStore profile, int bike)
    {
        currentPrice = Total;
        if (!CoinBalance.TrySpend(profile, currentPrice)) return false;
        Pending.Save(profile, bike);
        Reset(Pending);
        return true;
    }
}
