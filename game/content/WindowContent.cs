using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Content.Feedback;

namespace Arrowfall.Game.Content;

/// <summary>
/// What only a window shows and is painted the first time it is needed: the emoji faces and the pictures of the HUD,
/// the shop and the panels. A headless run never paints them; a window run paints them on other cores while the
/// window opens and its first frames are drawn.
/// </summary>
public static class WindowContent
{
    /// <summary>
    /// Starts painting, on the thread pool, the emoji faces and every picture that an image of <paramref name="world"/>
    /// shows now; the task ends when all are painted. Call it on the thread that owns the world, which it reads at once.
    /// </summary>
    public static Task PaintInBackground(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        using CurrentWorldScope current = world.Enter();
        Sprite[] pictures = [.. EngineObject.FindObjectsOfType<Image>(includeInactive: true).Select(image => image.sprite).OfType<Sprite>().Distinct()];
        return Task.WhenAll(EmojiSprites.PaintInBackground(), Task.Run(() => Parallel.ForEach(pictures, static picture => picture.Paint())));
    }
}
