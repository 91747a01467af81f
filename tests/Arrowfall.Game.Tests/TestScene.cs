using Arrowfall.Engine.Audio;
using Arrowfall.Engine.Core;
using Arrowfall.Game.Content.Audio;
using Arrowfall.Game.Content.Scene;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Tests;

/// <summary>
/// How every test scene is made: the game's own boot (<see cref="GameScene.Boot"/>) over the templates a test
/// registers, with the sounds of one library shared by the whole test run, so a clip that one test makes is there for the next.
/// </summary>
internal static class TestScene
{
    /// <summary>The stored key of the finished tutorial (1 once it is finished).</summary>
    public const string TutorialFinishedKey = "isFirst";

    private static readonly SoundLibrary s_sounds = new();

    /// <summary>Boots the game into <paramref name="world"/>; <paramref name="templates"/> registers its templates and may store progress for the managers to load.</summary>
    public static void Boot(World world, Action<World>? templates, SoundLibrary? sounds = null, bool autoplay = false) =>
        GameScene.Boot(world, sounds ?? s_sounds, autoplay, templates);

    /// <summary>The booted scene's part of type <typeparamref name="T"/>: the published manager, else the one in the scene.</summary>
    public static T Part<T>(World world) where T : Component =>
        world.Managers.Find<T>() ?? FindInScene<T>(world) ?? throw new InvalidOperationException($"the scene has no {typeof(T).Name}");

    private static T? FindInScene<T>(World world) where T : Component
    {
        using CurrentWorldScope current = world.Enter();
        return EngineObject.FindObjectOfType<T>();
    }

    /// <summary>Gives every sound kind of <paramref name="audio"/> one short clip named after the kind.</summary>
    public static void NameEverySoundAfterItsKind(AudioController audio)
    {
        foreach (AudioController.SoundType kind in Enum.GetValues<AudioController.SoundType>())
        {
            var clip = new AudioClip(kind.ToString(), new float[8], 1, 8000);
            switch (kind)
            {
                case AudioController.SoundType.Hit: audio._hitSounds = [clip]; break;
                case AudioController.SoundType.Shoot: audio._shootSounds = [clip]; break;
                case AudioController.SoundType.Miss: audio._miss = [clip]; break;
                case AudioController.SoundType.AfterHitAtEnemy: audio._afterHitAtEnemy = [clip]; break;
                case AudioController.SoundType.Win: audio._win = [clip]; break;
                case AudioController.SoundType.Lose: audio._lose = [clip]; break;
                case AudioController.SoundType.Death: audio._death = [clip]; break;
                case AudioController.SoundType.Barrel: audio._barrelHit = [clip]; break;
                case AudioController.SoundType.HitFemale: audio._hitFemale = clip; break;
                case AudioController.SoundType.Bowstring: audio._bowstring = clip; break;
                case AudioController.SoundType.UiClick: audio._uiClick = clip; break;
                case AudioController.SoundType.Upgrade: audio._upgrade = clip; break;
                case AudioController.SoundType.BonusLevelWin: audio._bonusLevelWin = clip; break;
            }
        }
    }
}
