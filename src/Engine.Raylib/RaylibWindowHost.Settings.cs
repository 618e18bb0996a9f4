using Engine.Raylib.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

public sealed partial class RaylibWindowHost
{
    private int _targetFrameRate;
    private float _renderScale = 1f;
    private bool _vsync;
    private RenderTexture2D _target;
    private bool _hasTarget;

    /// <summary>Frames a second to cap at; 0 or less runs as fast as the machine (or vsync) allows.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set => _targetFrameRate = Math.Max(0, value);
    }

    /// <summary>The 3D image is drawn at this fraction of the window (0.25 to 1) and stretched to fill it; the UI stays sharp.</summary>
    public float RenderScale
    {
        get => _renderScale;
        set => _renderScale = Math.Clamp(value, 0.25f, 1f);
    }

    /// <summary>Waits for the display's refresh before showing a frame.</summary>
    public bool VSync
    {
        get => _vsync;
        set
        {
            if (_vsync == value) return;
            _vsync = value;
            if (value) RL.SetWindowState(ConfigFlags.VSyncHint);
            else RL.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    public bool IsFullscreen => RL.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Switches between the window and borderless full screen on the current monitor.</summary>
    public void ToggleFullscreen() => RL.ToggleBorderlessWindowed();

    /// <summary>Resizes the window (ignored in full screen).</summary>
    public void SetWindowSize(int width, int height)
    {
        if (!IsFullscreen) RL.SetWindowSize(Math.Max(320, width), Math.Max(180, height));
    }

    private void HandleHotKeys()
    {
        bool alt = RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);
        if (RL.IsKeyPressed(KeyboardKey.F11) || (alt && (RL.IsKeyPressed(KeyboardKey.Enter) || RL.IsKeyPressed(KeyboardKey.KpEnter))))
            ToggleFullscreen();
    }

    private void EnsureTarget(int width, int height)
    {
        if (_hasTarget && _target.Texture.Width == width && _target.Texture.Height == height) return;
        UnloadTarget();
        _target = RL.LoadRenderTexture(width, height);
        RL.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _hasTarget = true;
    }

    /// <summary>
    /// Stretches the reduced-resolution picture over the whole window with a framebuffer blit: it writes every pixel once
    /// without reading the window back, where a blended full-window quad would read each one first, and needs no clear.
    /// </summary>
    private void StretchTargetToWindow(int width, int height, int windowWidth, int windowHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Gl.BindFramebuffer(Gl.ReadFramebuffer, _target.Id);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, 0);
        Gl.BlitFramebuffer(0, 0, width, height, 0, 0, windowWidth, windowHeight, Gl.ColorBufferBit, Gl.Linear);
        Gl.BindFramebuffer(Gl.ReadFramebuffer, 0);
    }

    private void UnloadTarget()
    {
        if (!_hasTarget) return;
        RL.UnloadRenderTexture(_target);
        _hasTarget = false;
    }
}
