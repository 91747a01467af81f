namespace Arrowfall.Desktop.Windowing;

/// <summary>
/// Whether the window asks for 4× multisampled edges. A software rasteriser pays for every sample on the CPU (under
/// llvmpipe it takes more than half of each frame), so unless the player asked either way, a renderer known to be
/// software draws plain edges and any other multisamples.
/// </summary>
internal static class EdgeSmoothing
{
    /// <param name="asked">The player's choice; null for the default.</param>
    /// <param name="accelerated">Whether the display's renderer is a GPU; null when it could not tell.</param>
    public static bool Multisample(bool? asked, bool? accelerated) => asked ?? accelerated != false;
}
