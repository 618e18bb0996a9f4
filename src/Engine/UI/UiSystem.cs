using System.Numerics;
using Engine.Hosting;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Lays out every canvas, hit-tests the pointer against the widgets (topmost first: later in the hierarchy is on top),
/// and sends press, release and click to buttons, from the mouse and from named controls, at the start of each frame.
/// </summary>
public sealed partial class UiSystem : IEngineSystem
{
    private readonly Runtime _runtime;
    private readonly InputState _input;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Button> _buttons = new();
    private readonly List<UiDrawItem> _items = new();
    private int _registrations;

    internal UiSystem(Runtime runtime, InputState input)
    {
        _runtime = runtime;
        _input = input;
    }

    /// <summary>The widgets in draw order as of the last layout.</summary>
    public IReadOnlyList<UiDrawItem> Items => _items;

    /// <summary>The buttons laid out this frame (showing on an active canvas), in drawing order.</summary>
    public IReadOnlyList<Button> Buttons => _buttons;

    /// <summary>The window size the last layout used.</summary>
    public Vector2 ScreenSize { get; private set; } = new(1280, 720);

    void IEngineSystem.BeginFrame()
    {
        Layout(_input.ScreenSize);
        HandleMouse();
        HandleControls();
    }

    internal void Register(Canvas canvas)
    {
        canvas.RegistrationIndex = _registrations++;
        _canvases.Add(canvas);
        // Stable: equal sort orders keep the order the canvases were enabled in.
        _canvases.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.RegistrationIndex.CompareTo(b.RegistrationIndex));
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);
}
