using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Props;

/// <summary>
/// A pooled launcher: at start adds two inactive copies of <see cref="Object"/> to <see cref="balls"/>; while switched on
/// it launches the pool's objects in turn from its own pose, first after <see cref="firstTimeDelay"/> seconds, then every
/// <see cref="delayTime"/>, each with an added speed of <see cref="force"/> along world Z. Launching creates nothing.
/// </summary>
public sealed class instantiateObject : Component
{
    public GameObject? Object;
    public float delayTime;
    public float firstTimeDelay;
    public float force;
    public List<GameObject> balls = new();
    public int no;

    protected override void Start()
    {
        if (Object is null) return;
        for (int i = 0; i < 2; i++)
        {
            var copy = Runtime.Instantiate(Object, Transform.Position, Transform.Rotation, Object.Transform.Parent);
            copy.SetActive(false);
            balls.Add(copy);
        }
    }

    protected override void OnEnable()
    {
        if (delayTime > 0f) InvokeRepeating(nameof(InstanttiateObject), firstTimeDelay, delayTime);
    }

    protected override void OnDisable() => CancelInvoke(nameof(InstanttiateObject));

    public void InstanttiateObject()
    {
        if (balls.Count == 0) return;
        if (no > balls.Count - 1) no = 0;
        var ball = balls[no];
        if (!ball.ActiveSelf) ball.SetActive(true);
        ball.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        ball.GetComponent<Rigidbody>()?.AddForce(new Vector3(0f, 0f, force), ForceMode.VelocityChange);
        no++;
    }
}
