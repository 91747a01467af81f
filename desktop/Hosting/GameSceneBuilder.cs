using Arrowfall.Desktop.CommandLine;
using Arrowfall.Desktop.Reporting;
using Arrowfall.Engine.Audio;
using Arrowfall.Engine.Core;
using Arrowfall.Game.Content;
using Arrowfall.Game.Content.Audio;
using Arrowfall.Game.Content.Scene;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Texts;
using Arrowfall.Sdks.Ads;
using Arrowfall.Sdks.Analytics;

namespace Arrowfall.Desktop.Hosting;

/// <summary>
/// The game itself: its main scene, in the window and headless alike, reporting the game's own progress; with
/// --autoplay a built-in player, seeded from the run's seed, plays it through the screen.
/// </summary>
internal sealed class GameSceneBuilder : ISceneBuilder
{
    private readonly SoundLibrary _sounds = new();

    public IRunProgressSource Build(World world, DesktopOptions options)
    {
        ServiceEvents.Of(world).WritesFile = options.Analytics;
        world.Application.isDebugRun = options.Debug;
        Ads.NetworkOf(world).Mode = AdModeOption.For(options);
        // A headless run speaks English unless told otherwise, so its report reads the same on every machine.
        GameLanguage.Prepare(world, options.Language ?? (options.Headless ? Language.English : null),
            options.Headless ? null : SystemLocale.InForce(Environment.GetEnvironmentVariable));
        GameScene.Boot(world, _sounds, options.Autoplay);
        if (!options.Headless) _ = WindowContent.PaintInBackground(world);
        GameController? game = world.Managers.Find<GameController>();
        FightManager? fight = world.Managers.Find<FightManager>();
        if (game is null || fight is null)
        {
            world.Log.Warning("The main scene has no game controller or fight manager; the run report carries no progress.");
            return NoRunProgress.Instance;
        }
        return new GameRunProgress(game, new StageTally(game, fight));
    }

    // A window with an audio device queues the world's playback for its player.
    public void PrepareForWindow(World world)
    {
        if (world.FindSystem<AudioSystem>()?.QueuePlayback == true) _ = _sounds.LoadAllInBackground();
    }
}
