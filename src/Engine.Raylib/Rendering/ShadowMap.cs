using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>A depth-only framebuffer the sun's view is drawn into, sampled by the lit shader through hardware depth comparison.</summary>
internal sealed class ShadowMap : IDisposable
{
    public ShadowMap(int size) : this(size, size)
    {
    }

    /// <summary>A map of another shape: the patch that keeps a few rectangles of a square map.</summary>
    public ShadowMap(int width, int height)
    {
        Width = width;
        Height = height;
        FramebufferId = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(FramebufferId);
        DepthTextureId = LoadSixteenBitDepth(width, height);
        Rlgl.FramebufferAttach(FramebufferId, DepthTextureId, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Complete = Rlgl.FramebufferComplete(FramebufferId);
        Rlgl.DisableFramebuffer();
        // Clamp so that ground outside the map reads as lit rather than repeating shadows.
        Rlgl.TextureParameters(DepthTextureId, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(DepthTextureId, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        CompareWhenSampled(DepthTextureId);
    }

    // A lookup compares its depth with the four nearest texels and blends the results (2×2 filtering in one tap): the
    // rasteriser does in one fetch what nine hand-written taps did, and the edges stay soft.
    private static void CompareWhenSampled(uint texture)
    {
        Rlgl.EnableTexture(texture);
        Gl.TexParameter(Gl.Texture2D, Gl.TextureCompareMode, (int)Gl.CompareRefToTexture);
        Gl.TexParameter(Gl.Texture2D, Gl.TextureCompareFunc, (int)Gl.LessOrEqual);
        Gl.TexParameter(Gl.Texture2D, Gl.TextureMinFilter, (int)Gl.Linear);
        Gl.TexParameter(Gl.Texture2D, Gl.TextureMagFilter, (int)Gl.Linear);
        Rlgl.DisableTexture();
    }

    // Raylib makes depth textures 24-bit, which a software rasteriser keeps in 32 bits a texel: 16 MB for one 2048 map,
    // and made first that way and then respecified, the wider one would still pass through memory. 16 bits resolve
    // 3 mm over the sun's 200 m depth, far finer than the shadow bias, at half the memory.
    private static unsafe uint LoadSixteenBitDepth(int width, int height)
    {
        uint texture;
        Gl.GenTextures(1, &texture);
        Rlgl.EnableTexture(texture);
        Gl.TexImage2D(Gl.Texture2D, 0, (int)Gl.DepthComponent16, width, height, 0, Gl.DepthComponent, Gl.UnsignedShort, null);
        Rlgl.DisableTexture();
        return texture;
    }

    public int Width { get; }

    public int Height { get; }
    public uint FramebufferId { get; }
    public uint DepthTextureId { get; }
    public bool Complete { get; }

    /// <summary>Binds the framebuffer, clearing its depth unless told; the caller draws casters, then calls <see cref="End"/>.</summary>
    public void Begin(bool clear = true)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(FramebufferId);
        Rlgl.Viewport(0, 0, Width, Height);
        if (clear) Rlgl.ClearScreenBuffers();
    }

    public void End(int restoreWidth, int restoreHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, restoreWidth, restoreHeight);
    }

    /// <summary>Copies a rectangle of this map's depth into another map (of any size), its lower-left corner at (toX, toY).</summary>
    public void CopyTo(ShadowMap target, in ScreenRect rect, int toX, int toY)
    {
        if (rect.IsEmpty) return;
        Rlgl.DrawRenderBatchActive();
        Gl.BindFramebuffer(Gl.ReadFramebuffer, FramebufferId);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, target.FramebufferId);
        Gl.BlitFramebuffer(rect.X0, rect.Y0, rect.X1, rect.Y1, toX, toY, toX + rect.Width, toY + rect.Height, Gl.DepthBufferBit, Gl.Nearest);
        Gl.BindFramebuffer(Gl.ReadFramebuffer, 0);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, 0);
    }

    public void Dispose()
    {
        Rlgl.UnloadTexture(DepthTextureId);
        Rlgl.UnloadFramebuffer(FramebufferId);
    }
}
