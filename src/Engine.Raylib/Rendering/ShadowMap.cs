using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>A depth-only framebuffer the sun's view is drawn into, sampled by the lit shader through hardware depth comparison.</summary>
internal sealed class ShadowMap : IDisposable
{
    public ShadowMap(int size)
    {
        Size = size;
        FramebufferId = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(FramebufferId);
        DepthTextureId = Rlgl.LoadTextureDepth(size, size, false);
        UseSixteenBitDepth(DepthTextureId, size);
        Rlgl.FramebufferAttach(FramebufferId, DepthTextureId, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Complete = Rlgl.FramebufferComplete(FramebufferId);
        Rlgl.DisableFramebuffer();
        // Clamp so that ground outside the map reads as lit rather than repeating shadows.
        Rlgl.TextureParameters(DepthTextureId, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(DepthTextureId, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        CompareWhenSampled(DepthTextureId);
    }

    // Raylib makes depth textures 24-bit, which a software rasteriser keeps in 32 bits a texel: 16 MB for one 2048 map.
    // 16 bits resolve 3 mm over the sun's 200 m depth, far finer than the shadow bias, at half the memory.
    private const uint Texture2D = 0x0DE1, DepthComponent = 0x1902, DepthComponent16 = 0x81A5, UnsignedShort = 0x1403;
    private const uint TextureMinFilter = 0x2801, TextureMagFilter = 0x2800, Linear = 0x2601;
    private const uint TextureCompareMode = 0x884C, TextureCompareFunc = 0x884D, CompareRefToTexture = 0x884E, LessOrEqual = 0x0203;

    [DllImport("libGL.so.1")]
    private static extern unsafe void glTexImage2D(uint target, int level, int internalFormat, int width, int height, int border, uint format, uint type, void* pixels);

    [DllImport("libGL.so.1")]
    private static extern void glTexParameteri(uint target, uint name, int value);

    // A lookup compares its depth with the four nearest texels and blends the results (2×2 filtering in one tap): the
    // rasteriser does in one fetch what nine hand-written taps did, and the edges stay soft.
    private static void CompareWhenSampled(uint texture)
    {
        Rlgl.EnableTexture(texture);
        glTexParameteri(Texture2D, TextureCompareMode, (int)CompareRefToTexture);
        glTexParameteri(Texture2D, TextureCompareFunc, (int)LessOrEqual);
        glTexParameteri(Texture2D, TextureMinFilter, (int)Linear);
        glTexParameteri(Texture2D, TextureMagFilter, (int)Linear);
        Rlgl.DisableTexture();
    }

    private static unsafe void UseSixteenBitDepth(uint texture, int size)
    {
        Rlgl.EnableTexture(texture);
        glTexImage2D(Texture2D, 0, (int)DepthComponent16, size, size, 0, DepthComponent, UnsignedShort, null);
        Rlgl.DisableTexture();
    }

    public int Size { get; }
    public uint FramebufferId { get; }
    public uint DepthTextureId { get; }
    public bool Complete { get; }

    /// <summary>Binds the framebuffer, clearing its depth unless told; the caller draws casters, then calls <see cref="End"/>.</summary>
    public void Begin(bool clear = true)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(FramebufferId);
        Rlgl.Viewport(0, 0, Size, Size);
        if (clear) Rlgl.ClearScreenBuffers();
    }

    public void End(int restoreWidth, int restoreHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, restoreWidth, restoreHeight);
    }

    public void Dispose()
    {
        Rlgl.UnloadTexture(DepthTextureId);
        Rlgl.UnloadFramebuffer(FramebufferId);
    }
}
