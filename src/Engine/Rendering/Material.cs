using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// How a surface looks: base colour, a tint ("_SpecColor"), emission ("_EmissionColor"), and a procedural main texture
/// ("_MainTex") with a scrolling offset. Several renderers may share one material; <see cref="MeshRenderer.Material"/> gives
/// a renderer its own copy.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string TintProperty = "_SpecColor";
    public const string EmissionProperty = "_EmissionColor";
    public const string MainTextureProperty = "_MainTex";

    private Dictionary<string, Color>? _extraColors;

    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; set; }

    /// <summary>Albedo, multiplied with the texture and the tint.</summary>
    public Color Color { get; set; }

    /// <summary>Multiplies the albedo and colours the highlight: the body and wheel paint of a bike.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Light the surface gives off by itself, unaffected by sun and fog darkening (lamps, neon at night).</summary>
    public Color Emission { get; set; } = Color.Black;

    public TextureSpec? MainTexture { get; set; }
    public Vector2 MainTextureOffset { get; set; }
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    /// <summary>0 for matte, up to 1 for a glossy highlight.</summary>
    public float Smoothness { get; set; } = 0.3f;

    /// <summary>
    /// Drawn after the opaque geometry, blended by its colour's alpha and writing no depth, so what lies behind shows
    /// through it (a ghost). Only moving renderers are drawn this way; a static piece stays opaque.
    /// </summary>
    public bool Translucent { get; set; }

    public void SetColor(string name, Color value)
    {
        switch (name)
        {
            case ColorProperty: Color = value; break;
            case TintProperty: Tint = value; break;
            case EmissionProperty: Emission = value; break;
            default: (_extraColors ??= new())[name] = value; break;
        }
    }

    /// <summary>The colour property by name; a name never set reads black, as an unset property does.</summary>
    public Color GetColor(string name) => name switch
    {
        ColorProperty => Color,
        TintProperty => Tint,
        EmissionProperty => Emission,
        _ => _extraColors is not null && _extraColors.TryGetValue(name, out var c) ? c : Color.Black,
    };

    public bool HasProperty(string name) =>
        name is ColorProperty or TintProperty or EmissionProperty or MainTextureProperty
        || (_extraColors?.ContainsKey(name) ?? false);

    public void SetTextureOffset(string name, Vector2 offset)
    {
        if (name != MainTextureProperty) throw new ArgumentException($"Material '{Name}' has no texture property '{name}'.", nameof(name));
        MainTextureOffset = offset;
    }

    public Vector2 GetTextureOffset(string name) =>
        name == MainTextureProperty ? MainTextureOffset
            : throw new ArgumentException($"Material '{Name}' has no texture property '{name}'.", nameof(name));

    public Material Clone() => new(Name, Color)
    {
        Tint = Tint,
        Emission = Emission,
        MainTexture = MainTexture,
        MainTextureOffset = MainTextureOffset,
        MainTextureScale = MainTextureScale,
        Smoothness = Smoothness,
        Translucent = Translucent,
        _extraColors = _extraColors is null ? null : new(_extraColors),
    };

    public override string ToString() => Name;
}
