using Engine.Core;
using Engine.Effects;
using Game.Shell;
using Game.Track.Tutorials;

namespace Game.Track.Gameplay;

public sealed partial class GameplayManager
{
    public const float TutorialTimeScale = 0.3f;

    /// <summary>The level index whose flip tutorials carry hold hints and whose backward-flip volumes act.</summary>
    public const int FlipLessonLevel = 1;

    public const string ZoomOutTag = "zo";
    public const string ZoomInTag = "zi";
    public const string JumpTutTag = "JT";
    public const string ForwardTutTag = "FFT";
    public const string BackwardTutTag = "BFT";
    public const string ForwardLessonTag = "FFT1";
    public const string BackwardLessonTag = "BFT1";
    public const string JumpForceName = "JTFORCE";
    public const string ForwardForceName = "FFTFORCE";
    public const string BackwardForceName = "BFTFORCE";

    private readonly Dictionary<GameObject, int> _volumeContacts = new();
    private GameObject? _contactsOf;

    /// <summary>
    /// One of the bike's colliders entered a volume. The bike has several bodies and colliders, so the volume counts as
    /// entered when the first of them gets in, and again only after all have left.
    /// </summary>
    public void VolumeEntered(GameObject volume)
    {
        if (!ReferenceEquals(_contactsOf, CurrentBike))
        {
            _volumeContacts.Clear();
            _contactsOf = CurrentBike;
        }
        _volumeContacts.TryGetValue(volume, out int inside);
        _volumeContacts[volume] = inside + 1;
        if (inside == 0) TriggerTests(volume);
    }

    public void VolumeExited(GameObject volume)
    {
        if (!ReferenceEquals(_contactsOf, CurrentBike) || !_volumeContacts.TryGetValue(volume, out int inside)) return;
        if (inside <= 1) _volumeContacts.Remove(volume);
        else _volumeContacts[volume] = inside - 1;
    }

    /// <summary>The ten volume tests, all made in this order on every entry.</summary>
    public void TriggerTests(GameObject volume)
    {
        var profile = Runtime.Profile;
        if (volume.CompareTag(ZoomOutTag)) iszoom = false;
        if (volume.CompareTag(ZoomInTag)) iszoom = true;
        if (volume.CompareTag(JumpTutTag)) JumpTut();
        if (volume.CompareTag(ForwardTutTag)) FFTut();
        if (volume.CompareTag(BackwardTutTag)) BFTut();
        if (volume.CompareTag(ForwardLessonTag))
        {
            if (profile.GetInt(ProfileKeys.FFT1Com) != 0) FFTut();
            else FFTut1();
        }
        if (volume.CompareTag(BackwardLessonTag))
        {
            if (profile.GetInt(ProfileKeys.BFT1Com) != 0) BFTut();
            else BFTut1();
        }
        if (volume.Name == JumpForceName) JTForceFunc();
        if (volume.Name == ForwardForceName) FFTForceFunc();
        if (volume.Name == BackwardForceName) BFTForceFunc();
    }

    /// <summary>True while the button of <paramref name="animator"/> sits above the dark overlay.</summary>
    public bool IsHighlighted(Animator? animator) =>
        animator is not null && BlackPanel is not null && ReferenceEquals(animator.Transform.Parent, BlackPanel);

    /// <summary>Slow motion, the button pulsing above the dark overlay.</summary>
    private void Highlight(Animator? x)
    {
        Time.TimeScale = TutorialTimeScale;
        if (x is null) return;
        if (!x.Enabled) Runtime.RaiseGameEvent("highlight", ("button", x.GameObject.Name), ("level", currentLevel));
        x.Enabled = true;
        BlackPanel?.GameObject.SetActive(true);
        if (BlackPanel is not null) UiReparent.KeepScreenPosition(x.Transform, BlackPanel);
    }

    private void Release(Animator? x)
    {
        Time.TimeScale = 1f;
        if (x is null) return;
        x.Enabled = false;
        if (ControlButtons is not null) UiReparent.KeepScreenPosition(x.Transform, ControlButtons);
        BlackPanel?.GameObject.SetActive(false);
        x.Transform.LocalScale = System.Numerics.Vector3.One;
    }

    public void JumpTut()
    {
        Highlight(jump);
        if (Runtime.Profile.GetInt(ProfileKeys.JT1Com) != 0) return;
        JumpHold?.SetActive(true);
        Runtime.Profile.SetInt(ProfileKeys.JT1Com, 1);
    }

    public void JumpClicked()
    {
        Release(jump);
        if (jump is not null && HighlightOverlay.ImageOf(jump.GameObject) is { } image) image.Color = Engine.Rendering.Color.White;
        JumpHold?.SetActive(false);
        jumpcomplete = true;
    }

    public void JTForceFunc()
    {
        if (jumpcomplete) return;
        JumpClicked();
        Jump();
    }

    public void FFTut() => Highlight(FF);

    public void FFTut1()
    {
        Highlight(FF);
        TutStarted = true;
        jump?.GameObject.SetActive(false);
        BF?.GameObject.SetActive(false);
        FFHOLD?.SetActive(true);
    }

    public void FFClicked()
    {
        Release(FF);
        HighlightOverlay.SetAlpha(FF, 0f);
        jump?.GameObject.SetActive(true);
        BF?.GameObject.SetActive(true);
        FFHOLD?.SetActive(false);
    }

    public void FFClickedup()
    {
        if (currentLevel != FlipLessonLevel || !TutStarted) return;
        if (!flipcomplete) FFTut1();
        else TutStarted = flipcomplete = false;
    }

    public void FFTForceFunc()
    {
        if (currentLevel != FlipLessonLevel || flipcomplete || !TutStarted) return;
        jump?.GameObject.SetActive(false);
        FF?.GameObject.SetActive(false);
        BF?.GameObject.SetActive(false);
        isforcingFF = true;
    }

    public void BFTut()
    {
        if (currentLevel == FlipLessonLevel) Highlight(BF);
    }

    public void BFTut1()
    {
        if (currentLevel != FlipLessonLevel) return;
        Highlight(BF);
        TutStarted = true;
        jump?.GameObject.SetActive(false);
        FF?.GameObject.SetActive(false);
        BFHOLD?.SetActive(true);
    }

    public void BFClicked()
    {
        if (currentLevel != FlipLessonLevel) return;
        Release(BF);
        HighlightOverlay.SetAlpha(BF, 0f);
        jump?.GameObject.SetActive(true);
        FF?.GameObject.SetActive(true);
        BFHOLD?.SetActive(false);
    }

    public void BFClickedup()
    {
        if (currentLevel != FlipLessonLevel || !TutStarted) return;
        if (!flipcomplete) BFTut1();
        else TutStarted = flipcomplete = false;
    }

    public void BFTForceFunc()
    {
        if (currentLevel != FlipLessonLevel || flipcomplete || !TutStarted) return;
        jump?.GameObject.SetActive(false);
        FF?.GameObject.SetActive(false);
        BF?.GameObject.SetActive(false);
        isforcingBF = true;
    }

    /// <summary>The frame step's forced leans: the game holds the lean at normal speed until the flip is recognised.</summary>
    private void ForcedTutorialInputs()
    {
        if (isforcingFF)
        {
            Right(true);
            Left(false);
            ForcedSpeed();
        }
        if (isforcingBF)
        {
            Right(false);
            Left(true);
            ForcedSpeed();
        }
    }

    private void ForcedSpeed()
    {
        // The pause screen keeps its stop; the forced lean resumes at normal speed after it.
        if (!Paused) Time.TimeScale = 1f;
        BlackPanel?.GameObject.SetActive(false);
    }
}
