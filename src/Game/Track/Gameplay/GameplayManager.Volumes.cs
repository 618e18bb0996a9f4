using Engine.Core;
using Game.Track.Tutorials;

namespace Game.Track.Gameplay;

public sealed partial class GameplayManager
{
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
        if (volume.CompareTag(ZoomOutTag)) iszoom = false;
        if (volume.CompareTag(ZoomInTag)) iszoom = true;
        if (volume.CompareTag(JumpTutTag)) JumpTut();
        if (volume.CompareTag(ForwardTutTag)) FFTut();
        if (volume.CompareTag(BackwardTutTag)) BFTut();
        if (volume.CompareTag(ForwardLessonTag)) LessonVolume(FlipDirection.Forward);
        if (volume.CompareTag(BackwardLessonTag)) LessonVolume(FlipDirection.Backward);
        if (volume.Name == JumpForceName) JTForceFunc();
        if (volume.Name == ForwardForceName) FFTForceFunc();
        if (volume.Name == BackwardForceName) BFTForceFunc();
    }

    /// <summary>A lesson volume: the lesson with its hold hint until the profile records it done, the plain highlight after.</summary>
    private void LessonVolume(FlipDirection direction)
    {
        if (Runtime.Profile.GetInt(TutorialLesson.DoneEntry(direction)) != 0) FlipHighlight(direction);
        else FlipLesson(direction);
    }
}
