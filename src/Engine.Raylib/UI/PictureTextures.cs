/*
 * Caches one GPU texture per picture, keyed by the picture itself, and compares the stored version
 * with the current one on each Get to decide whether to upload pixels again.
 */
using Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>GPU textures of the engine's pictures, uploaded on first use and again when a picture's version changes.</summary>
internal sealed unsafe class PictureTextures : IDisposable
{
    private readonly Dictionary<Picture, (Texture2D Texture, int Version)> _textures = new();

    public Texture2D Get(Picture picture)
    {
        if (_textures.TryGetValue(picture, out var entry))
        {
            if (entry.Version == picture.Version) return entry.Texture;
            // Overwrites the existing texture in place, so a picture must keep its size between
            // versions.
            fixed (byte* p = picture.Pixels) RL.UpdateTexture(entry.Texture, p);
            _textures[picture] = (entry.Texture, picture.Version);
            return entry.Texture;
        }
        // The blank image only fixes size and four-byte RGBA format; Pixels must supply width ×
        // height × 4 bytes.
        var image = RL.GenImageColor(picture.Width, picture.Height, Raylib_cs.Color.Blank);
        var texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        fixed (byte* p = picture.Pixels) RL.UpdateTexture(texture, p);
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        _textures[picture] = (texture, picture.Version);
        return texture;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in _textures.Values) RL.UnloadTexture(texture);
        _textures.Clear();
    }
}
