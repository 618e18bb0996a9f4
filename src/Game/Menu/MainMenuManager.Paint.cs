using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Awards;
using Game.Shell;

namespace Game.Menu;

public sealed partial class MainMenuManager
{
    /// <summary>The camera shot of the paint shop (see <see cref="Anim"/>): the bike to the left of the pickers.</summary>
    public const int PaintShopShot = 3;

    /// <summary>The paint shop's panel, shown in place of the garage's own widgets.</summary>
    public GameObject? PaintShop;
    public Text? apllycolorprice;
    public GameObject? applyColorBtn;
    public GameObject? wheelPaintPAnel;
    public GameObject? BodyPaintPanel;
    public GameObject? exaustpaintPanel;
    public Image? WheelPaint;
    public Image? BodyPaint;
    public Image? exaustPaint;
    public Sprite? selectedButton;
    public Sprite? UnselectedButton;

    /// <summary>The pending paint of the shown bike, reset to its saved colours whenever the garage shows a bike.</summary>
    public PaintSelection paintSelection = new();

    /// <summary>The garage's PAINT button: opens the paint shop on the body tab for the shown bike, which is owned.</summary>
    public void OpenPaintShop()
    {
        if (!ProfileChoices.IsOwned(Runtime.Profile, ProfileKeys.Bike, currentbike)) return;
        Garage?.SetActive(false);
        PaintShop?.SetActive(true);
        changebodyPaint();
        Anim(PaintShopShot);
    }

    /// <summary>
    /// Leaving the paint shop: the garage shows the bike again, which puts its saved colours back and clears the
    /// pending selection, so an unbought preview and its price are gone.
    /// </summary>
    public void ClosePaintShop()
    {
        PaintShop?.SetActive(false);
        Garage?.SetActive(true);
        CheckBikes();
        Anim(2);
    }

    public void changebodyPaint() => ShowTab(PaintPart.Body);

    public void changeWheelPaint() => ShowTab(PaintPart.Wheel);

    public void changeExaustPaint() => ShowTab(PaintPart.Exaust);

    public void changecolorBtn(int colorno) => PickColor(PaintPart.Body, colorno);

    public void changeWheelcolorBtn(int colorno) => PickColor(PaintPart.Wheel, colorno);

    public void changecExaustcolorBtn(int colorno) => PickColor(PaintPart.Exaust, colorno);

    /// <summary>The apply button: pays for the repainted parts and saves the colours; too few coins do nothing, silently.</summary>
    public void buySelectedColors()
    {
        int n = currentbike;
        if (paintSelection.Buy(Runtime.Profile, n))
        {
            Runtime.RaiseGameEvent("purchase", ("item", "paint"), ("bike", n), ("price", paintSelection.currentPrice));
            AwardKeeper.Check(Runtime, AwardMoment.Purchase);
            ShowPaintSelection();
        }
        updateCoins();
    }

    private void ShowTab(PaintPart part)
    {
        BodyPaintPanel?.SetActive(part == PaintPart.Body);
        wheelPaintPAnel?.SetActive(part == PaintPart.Wheel);
        exaustpaintPanel?.SetActive(part == PaintPart.Exaust);
        SetTabSprite(BodyPaint, part == PaintPart.Body);
        SetTabSprite(WheelPaint, part == PaintPart.Wheel);
        SetTabSprite(exaustPaint, part == PaintPart.Exaust);
    }

    private void SetTabSprite(Image? tab, bool selected)
    {
        if (tab is not null) tab.Sprite = selected ? selectedButton : UnselectedButton;
    }

    /// <summary>Previews colour <paramref name="colorno"/> on the shown bike's part and prices the change; a colour not in the table is no pick.</summary>
    private void PickColor(PaintPart part, int colorno)
    {
        if (colorno < 0 || colorno >= colors.Length || currentbike >= bikes.Length) return;
        paintSelection.Pick(part, colorno);
        bikes[currentbike].Paint(colors, paintSelection.Pending);
        ShowPaintSelection();
    }

    /// <summary>Starts the paint shop over from the shown bike's saved colours (the garage has just put them on the bike).</summary>
    private void ResetPaintSelection(BikeColors saved)
    {
        paintSelection.Reset(saved);
        ShowPaintSelection();
    }

    /// <summary>The apply button shows while a part is repainted, with the total; each picker rings its pending colour.</summary>
    private void ShowPaintSelection()
    {
        applyColorBtn?.SetActive(paintSelection.AnyChange);
        if (apllycolorprice is not null) apllycolorprice.Content = paintSelection.Total.ToString(CultureInfo.InvariantCulture);
        Mark(BodyPaintPanel, PaintPart.Body);
        Mark(wheelPaintPAnel, PaintPart.Wheel);
        Mark(exaustpaintPanel, PaintPart.Exaust);
    }

    private void Mark(GameObject? picker, PaintPart part) => picker?.GetComponent<PaintPicker>()?.Mark(paintSelection.PendingOf(part));
}
