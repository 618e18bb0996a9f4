using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Rendering;
using Engine.UI;
using Game.Shell;
using Game.Track.Gameplay;

namespace Game.Track.Tutorials;

/// <summary>
/// The tutorial's part of the track HUD: the dark overlay, the forward- and backward-flip highlights over the lean
/// buttons, the pulse of every highlighted button, the three hold hints, and the presses and releases that end a
/// highlight. Build it after the driving buttons and before the screens that must cover it.
/// </summary>
public static class TutorialHud
{
    public const float PulsePeriod = 0.8f;
    public const float PulseAmount = 0.16f;

    private static readonly Color s_overlay = new(0f, 0f, 0f, 0.68f);
    private static readonly Color s_glow = new(1f, 0.78f, 0.2f);
    private static readonly Color s_hint = new(0.07f, 0.09f, 0.15f, 0.97f);
    private static readonly Lazy<Sprite> s_halo = new(() => Sprites.Ring("TutorialHalo", Color.White, 0.1f));
    private static readonly Lazy<Sprite> s_face = new(() => Sprites.Disc("TutorialFace", Color.White));
    private static readonly Lazy<Sprite> s_forward = new(() => Sprites.Arrow("TutorialForward", Color.White));
    private static readonly Lazy<Sprite> s_back = new(() => Sprites.Arrow("TutorialBack", Color.White, 2));

    /// <summary>Wires the tutorial to the HUD's lean and jump buttons (named by their controls) under <paramref name="controls"/>.</summary>
    public static void Build(GameObject canvas, GameplayManager gm, Transform controls, string backControl, string forwardControl, string jumpControl)
    {
        var back = controls.Find(backControl)!.GameObject;
        var forward = controls.Find(forwardControl)!.GameObject;
        var jump = controls.Find(jumpControl)!.GameObject;

        gm.FF = Highlight(controls.GameObject, "FFHighlight", forward, s_forward.Value, "FORWARD");
        gm.BF = Highlight(controls.GameObject, "BFHighlight", back, s_back.Value, "BACK");
        gm.jump = jump.GetComponent<Animator>() ?? jump.AddComponent<Animator>();
        JumpPulse(gm.jump, HighlightOverlay.ImageOf(jump));

        var panel = UiKit.Screen(canvas, "BlackPanel", s_overlay);
        // The highlighted lean buttons stay where they are under the overlay and must still take the press.
        panel.GetComponent<Image>()!.RaycastTarget = false;
        panel.SetActive(false);
        gm.BlackPanel = panel.Transform;

        var lean = RectTransform.On(forward);
        float forwardCentre = lean.AnchoredPosition.X + lean.SizeDelta.X * 0.5f;
        var backRect = RectTransform.On(back);
        float backCentre = backRect.AnchoredPosition.X + backRect.SizeDelta.X * 0.5f;
        gm.FFHOLD = Hint(canvas, "FFHOLD", "HOLD  FORWARD", "to flip forward, let go to land", forwardCentre);
        gm.BFHOLD = Hint(canvas, "BFHOLD", "HOLD  BACK", "to flip backward, let go to land", backCentre);
        gm.JumpHold = JumpHint(canvas, RectTransform.On(jump));

        Lean(forward.GetComponent<Button>()!, () => gm.FF, gm.FFClicked, gm.FFClickedup, gm);
        Lean(back.GetComponent<Button>()!, () => gm.BF, gm.BFClicked, gm.BFClickedup, gm);
        jump.GetComponent<Button>()!.OnPress.Add(() =>
        {
            if (gm.IsHighlighted(gm.jump)) gm.JumpClicked();
        });
    }

    /// <summary>
    /// A press of a lean button under its highlight ends the highlight; the release of that press reports to the
    /// lesson (which slows down again if the flip is not done). Presses outside a highlight leave the tutorial alone.
    /// </summary>
    private static void Lean(Button button, Func<Animator?> highlight, Action clicked, Action clickedUp, GameplayManager gm)
    {
        bool underHighlight = false;
        button.OnPress.Add(() =>
        {
            underHighlight = gm.IsHighlighted(highlight());
            if (underHighlight) clicked();
        });
        button.OnRelease.Add(() =>
        {
            if (!underHighlight) return;
            underHighlight = false;
            clickedUp();
        });
    }

    /// <summary>A lit copy of a lean button, transparent until a tutorial highlights it.</summary>
    private static Animator Highlight(GameObject controls, string name, GameObject over, Sprite icon, string caption)
    {
        var source = RectTransform.On(over);
        var obj = controls.CreateChild(name);
        RectTransform.On(obj).Anchor(source.AnchorMin, source.AnchoredPosition, source.SizeDelta);
        var halo = obj.AddComponent<Image>();
        halo.Sprite = s_halo.Value;
        halo.Color = s_glow with { A = 0f };
        halo.RaycastTarget = false;
        var overlay = obj.AddComponent<HighlightOverlay>();
        var face = Part(obj, "Face", s_face.Value, new Color(0.98f, 0.55f, 0.1f, 0.96f), Anchors.Center, Vector2.Zero, source.SizeDelta * 0.86f);
        overlay.Add(face);
        overlay.Add(Part(obj, "Icon", icon, Color.White, Anchors.Center, new(0, -10), new(62, 62)));
        var label = UiKit.Label(obj, "Label", caption, 20f, Anchors.Bottom, new(0, -16), new(140, 26), bold: true);
        overlay.Add(label);

        var animator = obj.AddComponent<Animator>();
        animator.UseUnscaledTime = true;
        animator.AddState("Pulse", new DelegateClip((a, t) =>
        {
            a.SetScale(1f + PulseAmount * Wave(t));
            halo.Alpha = 0.75f + 0.25f * Wave(t);
        }, PulsePeriod));
        animator.Enabled = false;
        return animator;
    }

    private static void JumpPulse(Animator animator, Image? icon)
    {
        animator.UseUnscaledTime = true;
        animator.AddState("Pulse", new DelegateClip((a, t) =>
        {
            a.SetScale(1f + PulseAmount * Wave(t));
            if (icon is not null) icon.Color = Color.Lerp(Color.White, s_glow, Wave(t));
        }, PulsePeriod));
        animator.Enabled = false;
    }

    /// <summary>0 → 1 → 0 once a period, smooth at both ends.</summary>
    private static float Wave(float t) => 0.5f * (1f - MathF.Cos(t / PulsePeriod * MathF.Tau));

    private static Image Part(GameObject parent, string name, Sprite sprite, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = parent.CreateChild(name);
        RectTransform.On(obj).Anchor(anchor, position, size);
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A callout above a lean button (centred at <paramref name="centreX"/> from the left edge): what to hold, what it does, and an arrow down to it.</summary>
    private static GameObject Hint(GameObject canvas, string name, string title, string body, float centreX)
    {
        var hint = UiKit.Group(canvas, name);
        float left = MathF.Max(16f, centreX - 150f);
        var bubble = UiKit.Box(hint, "Bubble", s_hint, Anchors.BottomLeft, new(left, -204), new(300, 92), 0.3f);
        bubble.GetComponent<Image>()!.RaycastTarget = false;
        UiKit.Label(bubble, "Title", title, 32f, Anchors.Top, new(0, 10), new(290, 40), bold: true).Color = s_glow;
        UiKit.Label(bubble, "Body", body, 19f, Anchors.Top, new(0, 52), new(290, 28)).Color = UiKit.Muted;
        UiKit.Label(hint, "Arrow", "\u2193", 44f, Anchors.BottomLeft, new(centreX - 24f, -166), new(48, 40), bold: true).Color = s_glow;
        hint.SetActive(false);
        return hint;
    }

    /// <summary>A callout left of the jump button.</summary>
    private static GameObject JumpHint(GameObject canvas, RectTransform jump)
    {
        var hint = UiKit.Group(canvas, "JumpHold");
        float right = jump.AnchoredPosition.X - jump.SizeDelta.X - 60f;
        float bottom = jump.AnchoredPosition.Y - (jump.SizeDelta.Y - 92f) * 0.5f;
        var bubble = UiKit.Box(hint, "Bubble", s_hint, Anchors.BottomRight, new(right, bottom), new(300, 92), 0.3f);
        bubble.GetComponent<Image>()!.RaycastTarget = false;
        UiKit.Label(bubble, "Title", "TAP  JUMP", 32f, Anchors.Top, new(0, 10), new(290, 40), bold: true).Color = s_glow;
        UiKit.Label(bubble, "Body", "to hop over the gap ahead", 19f, Anchors.Top, new(0, 52), new(290, 28)).Color = UiKit.Muted;
        UiKit.Label(hint, "Arrow", "\u2192", 44f, Anchors.BottomRight, new(right + 54f, bottom - 22f), new(48, 48), bold: true).Color = s_glow;
        hint.SetActive(false);
        return hint;
    }
}
