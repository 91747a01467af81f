using Arrowfall.Engine.Core;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Content.Feedback;

namespace Arrowfall.Game.Content;

/// <summary>
/// What only a window shows and is painted the first time it is needed: the emoji faces and the pictures of the HUD,
/// the shop and the panels, and the pieces and simpler versions in which the window draws meshes. A headless run never
/// makes them; a window run makes them on other cores while the window opens and its first frames are drawn.
/// </summary>
public static class WindowContent
{
    /// <summary>
    /// Starts painting, on the thread pool, the emoji faces and every picture that an image of <paramref name="world"/>
    /// shows now, and making the pieces and simpler versions of every mesh in it; the task ends when all are made. Call
    /// it on the thread that owns the world, which it reads at once.
    /// </summary>
    public static Task PaintInBackground(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        using CurrentWorldScope current = world.Enter();
        Sprite[] pictures = [.. EngineObject.FindObjectsOfType<Image>(includeInactive: true).Select(image => image.sprite).OfType<Sprite>().Distinct()];
        Mesh[] meshes = [.. EngineObject.FindObjectsOfType<MeshFilter>(includeInactive: true).Select(filter => filter.sharedMesh).OfType<Mesh>().Distinct()];
        return Task.WhenAll(
            EmojiSprites.PaintInBackground(),
            Task.Run(() => Parallel.ForEach(pictures, static picture => picture.Paint())),
            Task.Run(() => Parallel.ForEach(meshes, static mesh => PrepareForDrawing(mesh))));
    }

    private static void PrepareForDrawing(Mesh mesh)
    {
        _ = mesh.detailLevels;
        foreach (var piece in mesh.pieces)
            _ = piece.detailLevels;
    }
}
