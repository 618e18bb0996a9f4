using Engine.Core;
using Engine.Physics;

namespace Game.City.Effects;

/// <summary>
/// Lays a tyre mark into the scene's <see cref="Skidmarks"/> each physics step while its wheel slides sideways. Sits on
/// a wheel collider's object; the bike switches it on while the wheel touches the ground and off otherwise.
/// </summary>
public sealed class WheelSkidmarks : Component
{
    public const string NoSkidmarksMessage = "No skidmarks object found. Skidmarks will not be drawn";

    /// <summary>The root object of the wheel's hierarchy: the bike, whose body's velocity leads the mark.</summary>
    public GameObject? skidCaller;

    /// <summary>Sideways slip above which a mark is laid.</summary>
    public float startSlipValue = 0.4f;
    public Skidmarks? skidmarks;

    /// <summary>The previous section of the current mark, −1 for none.</summary>
    public int lastSkidmark = -1;
    public WheelCollider? wheel_col;

    private Rigidbody? _body;

    protected override void Start()
    {
        skidCaller = Transform.Root.GameObject;
        _body = skidCaller.GetComponent<Rigidbody>();
        wheel_col = GetComponent<WheelCollider>();
        skidmarks = Runtime.FindObjectOfType<Skidmarks>();
        if (skidmarks is null) Runtime.Log.Log(NoSkidmarksMessage);
    }

    protected override void FixedUpdate()
    {
        if (skidmarks is null || wheel_col is null || !wheel_col.GetGroundHit(out var hit))
        {
            lastSkidmark = -1;
            return;
        }
        float slip = MathF.Abs(hit.SidewaysSlip);
        if (slip > startSlipValue)
        {
            var lead = (_body?.Velocity ?? default) * 2f * Time.DeltaTime;
            lastSkidmark = skidmarks.AddSkidMark(hit.Point + lead, hit.Normal, slip * 0.5f, lastSkidmark);
        }
        else lastSkidmark = -1;
    }

    // A wheel that left the ground starts a new mark when it lands.
    protected override void OnDisable() => lastSkidmark = -1;
}
