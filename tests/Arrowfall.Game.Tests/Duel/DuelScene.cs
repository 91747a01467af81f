using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Store;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Content.Feedback;
using Arrowfall.Game.Content.Scene;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Tests.Duel;

/// <summary>
/// The game's scene booted on a headless host over the small test templates (numbered locations, each a floor with
/// the two anchors, the game's archers, the bonus scenery, the arrows), with the tutorial already finished, so that a
/// duel's damage and flow are the game's own. Every sound kind has one clip and every emoji kind one picture, each
/// named after its kind, and the aims are scripted (<see cref="ScriptedAim"/>): by default each archer aims at the
/// other's chest. The first frame has not run yet.
/// </summary>
internal sealed class DuelScene : IDisposable
{
    private DuelScene(HeadlessHost host)
    {
        Host = host;
        World world = host.World;
        Game = TestScene.Part<GameController>(world);
        Fight = TestScene.Part<FightManager>(world);
        Map = TestScene.Part<MapController>(world);
        Bonus = TestScene.Part<BonusLevelController>(world);
        Ui = TestScene.Part<UiController>(world);
        Aim = TestScene.Part<Aim>(world);
        Boosters = TestScene.Part<BoosterController>(world);
        Labels = TestScene.Part<DamageLabelController>(world);
        Audio = TestScene.Part<AudioController>(world);
        Emojis = TestScene.Part<EmojiController>(world);
        Tutor = TestScene.Part<Tutor>(world);
        Aiming = Aim.gameObject.AddComponent<ScriptedAim>();
        TestScene.NameEverySoundAfterItsKind(Audio);
        NameEveryEmojiAfterItsKind(Emojis);
    }

    public HeadlessHost Host { get; }
    public GameController Game { get; }
    public FightManager Fight { get; }
    public MapController Map { get; }
    public BonusLevelController Bonus { get; }
    public UiController Ui { get; }
    public Aim Aim { get; }
    public ScriptedAim Aiming { get; }
    public BoosterController Boosters { get; }
    public DamageLabelController Labels { get; }
    public AudioController Audio { get; }

    /// <summary>The tutorial, finished; a test of the tutorial sets its state before the first frame.</summary>
    public Tutor Tutor { get; }

    /// <summary>The kinds of sound effect played so far, in order (each kind has one clip, named after it); the music is not one.</summary>
    public IReadOnlyList<string> SoundsPlayed => World.GetSystem<Engine.Audio.AudioSystem>().Played
        .Where(p => p.Source == Audio._soundsPoint).Select(p => p.Clip.name).ToList();
    public EmojiController Emojis { get; }

    /// <summary>The texts of the damage numbers and words on screen now: the copies of the label template anywhere under the HUD.</summary>
    public IReadOnlyList<string> LabelTexts => Labels.GetComponentsInChildren<TextLabel>(includeInactive: true)
        .Where(l => l.name.StartsWith("DamageLabel", StringComparison.Ordinal)).Select(l => l.text).ToList();

    /// <summary>The kinds of the emojis on screen now (each kind has one picture, named after it).</summary>
    public IReadOnlyList<string> EmojiKinds => Emojis.GetComponentsInChildren<EmojiMotion>(includeInactive: true)
        .Select(e => e.GetComponentInChildren<Image>(includeInactive: true)?.sprite?.name ?? "").ToList();

    public World World => Host.World;

    /// <summary>The arrows left in the bonus level, as its HUD shows them.</summary>
    public int ArrowIconsShown => Bonus.AllArrowOnUI.Count(i => i.activeSelf);

    /// <summary>The end-of-fight panel is open.</summary>
    public bool PanelOpen => Ui.WinOrLosePanel!.gameObject.activeSelf;

    /// <summary>
    /// Boots the scene. <paramref name="beforeManagers"/> runs once the templates are registered and before any
    /// manager is created: the place to store progress that the managers then load. With <paramref name="debugRun"/> it
    /// is a debug run's scene (the game's --debug), whose debug keys answer.
    /// </summary>
    public static DuelScene Create(int locations = 3, int players = 1, int enemies = 3, bool bonusScenery = true,
        string? dataDirectory = null, Action? beforeManagers = null, bool debugRun = false)
    {
        var host = new HeadlessHost(new HostOptions { DataDirectory = dataDirectory });
        host.World.Application.isDebugRun = debugRun;
        TestScene.Boot(host.World, _ =>
        {
            TestTemplates.Register(locations, players, enemies, bonusScenery);
            Prefs.SetInt(TestScene.TutorialFinishedKey, 1);
            beforeManagers?.Invoke();
        });
        return new DuelScene(host);
    }

    private static void NameEveryEmojiAfterItsKind(EmojiController emojis)
    {
        foreach (EmojiController.EmojiType kind in Enum.GetValues<EmojiController.EmojiType>())
        {
            Sprite[] named = [new Sprite(1, 1, kind.ToString())];
            switch (kind)
            {
                case EmojiController.EmojiType.Miss: emojis._missIcons = named; break;
                case EmojiController.EmojiType.Hit: emojis._hitIcons = named; break;
                case EmojiController.EmojiType.Kill: emojis._killIcons = named; break;
                default: emojis._victoryIcons = named; break;
            }
        }
    }

    /// <summary>Runs until <paramref name="condition"/> holds and answers the game time (seconds) at that frame.</summary>
    public double RunUntil(Func<bool> condition, double timeout, string what)
    {
        Host.RunUntil(condition, timeout, what);
        return Host.ElapsedSeconds;
    }

    /// <summary>Runs until the game time <paramref name="seconds"/> (as answered by <see cref="RunUntil"/>) has been reached.</summary>
    public void RunTo(double seconds) => Host.RunFor(seconds - Host.ElapsedSeconds);

    public void Dispose() => Host.Dispose();
}
