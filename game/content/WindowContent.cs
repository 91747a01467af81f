using Arrowfall.Game.Content.Audio;
using Arrowfall.Game.Content.Feedback;

namespace Arrowfall.Game.Content;

/// <summary>
/// What only a window plays or shows and is made the first time it is needed: the synthesised sounds and the emoji
/// faces. A headless run never makes them; a window run makes them on other cores while its first frames are drawn.
/// </summary>
public static class WindowContent
{
    /// <summary>
    /// Starts painting the faces and, when <paramref name="playsSound"/> (the window has an audio device), making the
    /// clips of <paramref name="sounds"/> on the thread pool; the task ends when all are made.
    /// </summary>
    public static Task PrepareInBackground(SoundLibrary sounds, bool playsSound)
    {
        ArgumentNullException.ThrowIfNull(sounds);
        return playsSound
            ? Task.WhenAll(sounds.LoadAllInBackground(), EmojiSprites.PaintInBackground())
            : EmojiSprites.PaintInBackground();
    }
}
