using Engine.Core;

namespace Game.Shell;

// The level switcher keeps the all-lower-case name the game's scenes know it by.
#pragma warning disable CS8981
/// <summary>Level switcher: shows exactly the object of <see cref="levels"/> numbered by the profile entry "Level".</summary>
public sealed class manager : Component
#pragma warning restore CS8981
{
    public GameObject[] levels = [];

    protected override void Start()
    {
        int n = Runtime.Profile.GetInt(ProfileKeys.Level);
        for (int i = 0; i < levels.Length; i++) levels[i].SetActive(i == n);
    }

    public void LoadScene(int no)
    {
        Runtime.Profile.SetInt(ProfileKeys.Level, no);
        Runtime.Scenes.LoadScene(Runtime.Scenes.ActiveScene.BuildIndex);
    }
}
