namespace Engine.Raylib.Rendering;

/// <summary>The lit program variants (plain or instanced, with or without lamps, shadows, a texture), each compiled on first use.</summary>
internal sealed class LitPrograms : IDisposable
{
    private readonly LitProgram?[] _programs = new LitProgram?[16];

    public LitProgram Get(bool instanced, bool lamps, bool shadows, bool textured)
    {
        int i = (textured ? 8 : 0) + (instanced ? 4 : 0) + (lamps ? 2 : 0) + (shadows ? 1 : 0);
        return _programs[i] ??= new LitProgram(instanced, lamps, shadows, textured);
    }

    /// <summary>Hands the frame's lighting to every variant compiled so far.</summary>
    public void SetFrame(FrameLighting lighting)
    {
        foreach (var p in _programs) p?.SetFrame(lighting);
    }

    public void Dispose()
    {
        foreach (var p in _programs) p?.Dispose();
    }
}
