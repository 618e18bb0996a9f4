using Engine.Core;
using Engine.Physics;

namespace Game.City.OnFoot;

/// <summary>
/// The rider on foot: after 1.5 s off the ground it asks the manager to put it back at the spawn point (a landing in
/// between cancels the check), and a garage spot it walks into offers its bike, which walking out takes back. Needs a
/// <see cref="CharacterController"/> on its object; the manager hands it <see cref="gm"/>.
/// </summary>
// The name is the one level designers know the behaviour by.
#pragma warning disable CS8981
public sealed class bikePlayerScript : Component
#pragma warning restore CS8981
{
    public const float FallSeconds = 1.5f;

    public IOnFootHost? gm;
    public CharacterController? playercontroller;

    /// <summary>A fall check is pending.</summary>
    public bool grounded;

    public int no;

    protected override void Start() => playercontroller = GetComponent<CharacterController>();

    protected override void Update()
    {
        if (playercontroller is null) return;
        bool onGround = playercontroller.IsGrounded;
        if (!onGround && !grounded)
        {
            grounded = true;
            Invoke(nameof(CheckPlayer), FallSeconds);
        }
        else if (onGround && grounded)
        {
            CancelInvoke(nameof(CheckPlayer));
            grounded = false;
        }
    }

    /// <summary>The rider left the level for the ride: a check still pending must not put him back at the spawn point.</summary>
    protected override void OnDisable()
    {
        CancelInvoke(nameof(CheckPlayer));
        grounded = false;
    }

    public void CheckPlayer()
    {
        if (playercontroller is { IsGrounded: true }) return;
        gm?.RespawnPlayer();
        grounded = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != bikedataScript.BikeAreaTag || other.GetComponent<bikedataScript>() is not { } spot) return;
        no = spot.BikeNo;
        gm?.CheckBike(no);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag == bikedataScript.BikeAreaTag) gm?.GaragePanel?.SetActive(false);
    }
}
