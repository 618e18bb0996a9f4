using System.Numerics;
using Engine.Core;
using Game.Props;

namespace Game.Menu;

/// <summary>
/// Drag to turn the garage showcase: while the drag area is held, the pointer's "Mouse X" turns the bike showcase
/// (and the rider showcase while the rider panel shows) and stops its self-spin; releasing lets the bike spin again.
/// </summary>
public sealed class CameraRotate : Component
{
    public bool clicked;
    public float xAxis;
    public float yAxis;
    public GameObject? RotatePanel;
    public Transform? CarCamObj;
    public Transform? CarCamObj1;
    public float xSpeed;
    public float yspeed;
    public MainMenuManager? mainmenu;
    public GameObject? CharacterSelection;

    protected override void Start()
    {
        xSpeed = 45f;
        yspeed = 5f;
    }

    public void Click1() => clicked = true;

    public void click2() => clicked = false;

    protected override void LateUpdate()
    {
        if (CarCamObj is null) return;
        if (!clicked)
        {
            SetSpin(CarCamObj, true);
            return;
        }
        float axis = Runtime.Input.GetAxis("Mouse X");
        if (MathF.Abs(axis) <= 0.1f) return;
        xAxis = -(axis * xSpeed * Time.DeltaTime);
        CarCamObj.Rotate(Vector3.UnitY, xAxis);
        SetSpin(CarCamObj, false);
        if (CharacterSelection is { ActiveInHierarchy: true } && CarCamObj1 is not null)
        {
            CarCamObj1.Rotate(Vector3.UnitY, xAxis);
            SetSpin(CarCamObj1, false);
        }
    }

    private static void SetSpin(Transform t, bool on)
    {
        if (t.GameObject.GetComponent<Rotate>() is { } r) r.rotate = on;
    }
}
