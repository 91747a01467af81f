namespace Arrowfall.Desktop.Rendering;

/// <summary>The forms of the lighting shader.</summary>
internal enum LightingForm
{
    /// <summary>Lit per pixel: textures and point lights.</summary>
    PerPixel,

    /// <summary>Lit per pixel, many copies of a mesh in one draw, each with its own model matrix.</summary>
    Instanced,

    /// <summary>
    /// Lit per vertex by the directional light and ambient, fogged per pixel: for untextured materials in a world
    /// without point lights, where it looks the same as per pixel on faceted meshes and costs far less under a
    /// software rasteriser.
    /// </summary>
    PerVertex,
}
