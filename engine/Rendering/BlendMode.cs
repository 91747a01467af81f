namespace Arrowfall.Engine.Rendering;

/// <summary>How a material's surface mixes with what is behind it.</summary>
public enum BlendMode
{
    /// <summary>Hides what is behind; drawn first, front to back.</summary>
    Opaque,
    /// <summary>Mixed by its alpha over what is behind; drawn after the opaque ones, back to front.</summary>
    Transparent,
    /// <summary>Its colour, times its alpha, is added to what is behind (glows, sparks); drawn with the transparent ones.</summary>
    Additive,
}
