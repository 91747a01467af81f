using Arrowfall.Engine.Audio;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Content.Audio;

/// <summary>Gives the scene's audio controller the synthesised clips of every sound kind.</summary>
public static class SceneSounds
{
    /// <summary>Fills every clip list and single clip of <paramref name="controller"/> from <paramref name="library"/>.</summary>
    public static void Fill(AudioController controller, SoundLibrary library)
    {
        controller._hitSounds = List(library, SoundKind.Hit);
        controller._afterHitAtEnemy = List(library, SoundKind.AfterHitAtEnemy);
        controller._shootSounds = List(library, SoundKind.Shoot);
        controller._win = List(library, SoundKind.Win);
        controller._lose = List(library, SoundKind.Lose);
        controller._death = List(library, SoundKind.Death);
        controller._miss = List(library, SoundKind.Miss);
        controller._barrelHit = List(library, SoundKind.Barrel);
        controller._bowstring = Single(library, SoundKind.Bowstring);
        controller._uiClick = Single(library, SoundKind.UiClick);
        controller._hitFemale = Single(library, SoundKind.HitFemale);
        controller._upgrade = Single(library, SoundKind.Upgrade);
        controller._bonusLevelWin = Single(library, SoundKind.BonusLevelWin);
    }

    private static List<AudioClip> List(SoundLibrary library, SoundKind kind) => [.. library.Clips(kind)];

    private static AudioClip? Single(SoundLibrary library, SoundKind kind)
    {
        IReadOnlyList<AudioClip> clips = library.Clips(kind);
        return clips.Count > 0 ? clips[0] : null;
    }
}
