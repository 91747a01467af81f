using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;

namespace Arrowfall.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour that multiplies the mesh's vertex colours (and the texture, if any), a colour it
/// emits whatever the light, and how it blends. A material is shared by every renderer that is given it; a renderer's
/// <see cref="Renderer.material"/> makes that renderer its own copy.
/// </summary>
public sealed class Material
{
    /// <summary>An opaque white material.</summary>
    public Material(string name = "Material")
    {
        this.name = name;
    }

    /// <summary>A copy of <paramref name="source"/> (sharing its texture), named after it.</summary>
    public Material(Material source, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        this.name = name ?? source.name;
        color = source.color;
        emissionColor = source.emissionColor;
        mainTexture = source.mainTexture;
        blendMode = source.blendMode;
    }

    public string name { get; set; }

    /// <summary>The base colour; its alpha is the opacity of transparent and additive materials (default white).</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Light the surface gives off itself, added after lighting (default black: none).</summary>
    public Color emissionColor { get; set; } = Color.black;

    /// <summary>
    /// An image over the mesh's texture coordinates (the same RGBA8 image type the UI draws), or null for plain colour.
    /// Texture coordinate (0, 0) is the image's bottom-left pixel.
    /// </summary>
    public Sprite? mainTexture { get; set; }

    /// <summary>How the surface mixes with what is behind it (default opaque).</summary>
    public BlendMode blendMode { get; set; } = BlendMode.Opaque;

    public override string ToString() => name;
}
