using Arrowfall.Engine.Core;
using Arrowfall.Game.Autoplay;
using Arrowfall.Game.Content.Audio;
using Arrowfall.Game.Content.Feedback;
using Arrowfall.Game.Texts;

namespace Arrowfall.Game.Content.Scene;

/// <summary>
/// The one way to start the game in a world, shared by the window, the headless runs, the tests and the benchmarks:
/// the templates, the floating feedback's templates, the main scene and, when asked, the built-in player. Nothing has
/// had its first frame when <see cref="Boot"/> returns.
/// </summary>
public static class GameScene
{
    /// <summary>
    /// Boots the game into <paramref name="world"/> with the clips of <paramref name="sounds"/>. The templates are the
    /// game's own content unless <paramref name="templates"/> registers others (the tests' small ones); with
    /// <paramref name="autoplay"/> a built-in player plays it. The previously current world is current again afterwards.
    /// </summary>
    public static void Boot(World world, SoundLibrary sounds, bool autoplay = false, Action<World>? templates = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(sounds);
        using CurrentWorldScope current = world.Enter();
        // The scene is built in the language of the run, so every label reads in it from the first frame.
        GameLanguage.Load();
        (templates ?? GameContent.Register)(world);
        FeedbackTemplates.Register(world);
        MainScene.Build(world, sounds);
        if (autoplay) new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
    }
}
