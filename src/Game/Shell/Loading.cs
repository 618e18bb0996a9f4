using System.Collections;
using Engine.Core;
using Engine.Timing;

namespace Game.Shell;

/// <summary>
/// The loading scene's controller: fits frame rate and render resolution to the machine's memory, clears the
/// run's opening-advert flag, offers the first-run form once (name, age, avatar) and loads the menu.
/// </summary>
public sealed class Loading : Component
{
    /// <summary>Memory sizes up to this many MB get 30 frames a second and a smaller render resolution.</summary>
    public const int LowMemoryMB = 3100;

    public InputField? nameplace;
    public InputField? ageplace;
    public GameObject? nameindicator;
    public GameObject? ageindicator;
    public GameObject[] Avatars = [];
    public GameObject? Avatarwindow;
    public GameObject? ScreenNew;

    protected override void Start()
    {
        var platform = Runtime.Platform;
        platform.Busy.Show();
        int memory = platform.Device.SystemMemoryMB;
        if (memory > 0 && memory <= LowMemoryMB)
        {
            platform.Display.TargetFrameRate = 30;
            platform.Display.SetResolution(
                (int)Math.Floor(platform.Device.ScreenWidth / 1.25),
                (int)Math.Floor(platform.Device.ScreenHeight / 1.25),
                true);
        }
        else if (memory > LowMemoryMB)
        {
            platform.Display.TargetFrameRate = 60;
        }
        Runtime.Profile.SetInt(ProfileKeys.FTADONE, 0);
    }

    /// <summary>First run: the form, once per installation; afterwards the menu, one frame later.</summary>
    public void CheckStart()
    {
        int avatar = Runtime.Profile.GetInt(ProfileKeys.Avatar);
        if (avatar == 0)
        {
            Runtime.Platform.Busy.Hide();
            Avatarwindow?.SetActive(true);
            Runtime.Profile.SetInt(ProfileKeys.Avatar, 1);
            nameplace?.Focus();
        }
        else if (avatar == 1)
        {
            StartCoroutine(loadwhennotavatar());
        }
    }

    public IEnumerator loadwhennotavatar()
    {
        yield return new WaitForSeconds(0f);
        Avatarwindow?.SetActive(false);
        ScreenNew?.SetActive(true);
        loadscene();
    }

    public void Avatarclicked(int j)
    {
        for (int i = 0; i < Avatars.Length; i++) Avatars[i].SetActive(i == j);
    }

    public void StartNowFunc()
    {
        bool hasName = (nameplace?.Text ?? "").Length > 0;
        bool hasAge = (ageplace?.Text ?? "").Length > 0;
        if (hasName && hasAge)
        {
            Avatarwindow?.SetActive(false);
            ScreenNew?.SetActive(true);
            Runtime.Platform.Busy.Show();
            loadscene();
            return;
        }
        if (!hasName) nameindicator?.SetActive(true);
        if (!hasAge) ageindicator?.SetActive(true);
    }

    /// <summary>Bound to both fields' changes: a missing-field note goes as soon as its field holds text again.</summary>
    public void FieldChanged()
    {
        if ((nameplace?.Text ?? "").Length > 0) nameindicator?.SetActive(false);
        if ((ageplace?.Text ?? "").Length > 0) ageindicator?.SetActive(false);
    }

    public void loadscene() => Runtime.Scenes.LoadScene(SceneNames.MainMenuAsLoaded);
}
