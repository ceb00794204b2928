using System.Numerics;

namespace Vortrak.Engine;

/// <summary>How a material is drawn.</summary>
public enum MaterialKind
{
    /// <summary>Opaque, lit by the scene's light, ambient and fog.</summary>
    Lit,

    /// <summary>Unlit, blended over what lies behind by its alpha (smoke, glass, fading fireballs).</summary>
    AlphaBlend,

    /// <summary>Unlit, added onto what lies behind, weighted by its alpha (flames, sparks, glows).</summary>
    Additive,
}

/// <summary>
/// The look of a surface: a kind, a main texture with offset and scale, and the colour properties
/// "_Color" (every kind) and "_TintColor" (the unlit kinds). One material may be shared by many
/// renderers; a change shows on all of them, so an effect that fades by itself uses its own copy.
/// </summary>
public sealed class Material
{
    public const string ColorName = "_Color";
    public const string TintColorName = "_TintColor";

    Color tintColor = Color.White;

    public Material(MaterialKind kind = MaterialKind.Lit, string name = "")
    {
        Kind = kind;
        Name = name;
    }

    public string Name { get; }
    public MaterialKind Kind { get; set; }
    public Texture2D? MainTexture { get; set; }

    /// <summary>Added to the texture coordinates, in texture widths; scrolling it moves the picture.</summary>
    public Vector2 MainTextureOffset { get; set; }

    /// <summary>Multiplies the texture coordinates; 2 repeats the picture twice (with a repeating texture).</summary>
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    /// <summary>The "_Color" property.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the kind has the colour property: "_Color" always, "_TintColor" for the unlit kinds.</summary>
    public bool HasColor(string name) => name == ColorName || (name == TintColorName && Kind != MaterialKind.Lit);

    /// <summary>Sets "_Color" or "_TintColor"; a lit material keeps a tint it does not draw with.</summary>
    public void SetColor(string name, Color value)
    {
        if (name == ColorName) Color = value;
        else if (name == TintColorName) tintColor = value;
        else throw new ArgumentException($"a material has no colour property \"{name}\"", nameof(name));
    }

    public Color GetColor(string name) => name switch
    {
        ColorName => Color,
        TintColorName => tintColor,
        _ => throw new ArgumentException($"a material has no colour property \"{name}\"", nameof(name)),
    };

    /// <summary>A separate material with the same settings, for a renderer that changes its colours alone.</summary>
    public Material Clone() => (Material)MemberwiseClone();

    public override string ToString() => Name.Length > 0 ? Name : $"{Kind} material";
}
