/*
 * Binds a handful of OpenGL functions straight from the system's libGL, with the constants their
 * arguments take. Each call acts on the context current on the calling thread, so the window must
 * exist first; the texture calls also act on whichever texture is bound to their target.
 */
using System.Runtime.InteropServices;

namespace Engine.Raylib.Rendering;

/// <summary>The few OpenGL calls Raylib does not expose, called on the window's context.</summary>
internal static unsafe class Gl
{
    public const uint Texture2D = 0x0DE1, DepthComponent = 0x1902, DepthComponent16 = 0x81A5, UnsignedShort = 0x1403;
    public const uint TextureMinFilter = 0x2801, TextureMagFilter = 0x2800, Linear = 0x2601;
    /// <summary>
    /// With the compare mode set to CompareRefToTexture, a shadow sampler returns the outcome of
    /// the depth test, not the stored depth.
    /// </summary>
    public const uint TextureCompareMode = 0x884C, TextureCompareFunc = 0x884D, CompareRefToTexture = 0x884E, LessOrEqual = 0x0203;
    public const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColorBufferBit = 0x4000, DepthBufferBit = 0x0100, StencilBufferBit = 0x0400, Nearest = 0x2600;

    private const string Library = "libGL.so.1";

    [DllImport(Library, EntryPoint = "glClear")]
    public static extern void Clear(uint mask);

    [DllImport(Library, EntryPoint = "glGenTextures")]
    public static extern void GenTextures(int count, uint* textures);

    [DllImport(Library, EntryPoint = "glTexImage2D")]
    public static extern void TexImage2D(uint target, int level, int internalFormat, int width, int height, int border, uint format, uint type, void* pixels);

    [DllImport(Library, EntryPoint = "glTexParameteri")]
    public static extern void TexParameter(uint target, uint name, int value);

    [DllImport(Library, EntryPoint = "glBindFramebuffer")]
    public static extern void BindFramebuffer(uint target, uint framebuffer);

    /// <summary>
    /// OpenGL accepts a depth or stencil bit in the mask only with the Nearest filter.
    /// </summary>
    [DllImport(Library, EntryPoint = "glBlitFramebuffer")]
    public static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, uint mask, uint filter);
}
