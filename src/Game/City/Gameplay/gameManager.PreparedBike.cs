using Engine.Core;

namespace Game.City.Gameplay;

public sealed partial class gameManager
{
    /// <summary>
    /// The bike the profile rides, built switched off while the loading cover is up: building one (a rig of every rider
    /// character, its bodies and meshes) took the frame the rider got on. A rider who picks another bike at its spot has
    /// that one built as he gets on.
    /// </summary>
    public GameObject? PreparedBike { get; private set; }

    private int _preparedBikeNo = -1;

    private void PrepareBike()
    {
        if (PreparedBike is not null || currentBikeNo < 0 || currentBikeNo >= Bikes.Length) return;
        var template = Bikes[currentBikeNo];
        _preparedBikeNo = currentBikeNo;
        // Switched off inside its own build: nothing of it wakes, joins the physics or draws until the ride starts on it.
        PreparedBike = Runtime.Instantiate(new Template(template.Name, root =>
        {
            template.Build(root);
            root.SetActive(false);
        }));
    }

    /// <summary>The prepared bike, still switched off, when it is the ride's; otherwise it goes and the ride's is built, awake at once.</summary>
    private GameObject TakeBike()
    {
        var prepared = PreparedBike;
        PreparedBike = null;
        if (prepared is not null && _preparedBikeNo == currentBikeNo) return prepared;
        if (prepared is not null) Runtime.Destroy(prepared);
        return Runtime.Instantiate(Bikes[currentBikeNo]);
    }
}
