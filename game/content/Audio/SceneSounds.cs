/*
 * Hands the clips of a SoundLibrary to an AudioController, one field for each sound kind. Fill
 * goes through List for kinds the controller keeps as several variants and through Single for
 * kinds with one clip; both ask the library by SoundType. Only clip references are handed over
 * here, so no samples are read.
 */
using SoundType = Arrowfall.Game.Ui.AudioController.SoundType;
using Arrowfall.Engine.Audio;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Content.Audio;

/// <summary>Gives the scene's audio controller the synthesised clips of every sound kind.</summary>
public static class SceneSounds
{
    /// <summary>Fills every clip list and single clip of <paramref name="controller"/> from <paramref name="library"/>.</summary>
    public static void Fill(AudioController controller, SoundLibrary library)
    {
        controller._hitSounds = List(library, SoundType.Hit);
        controller._afterHitAtEnemy = List(library, SoundType.AfterHitAtEnemy);
        controller._shootSounds = List(library, SoundType.Shoot);
        controller._win = List(library, SoundType.Win);
        controller._lose = List(library, SoundType.Lose);
        controller._death = List(library, SoundType.Death);
        controller._miss = List(library, SoundType.Miss);
        controller._barrelHit = List(library, SoundType.Barrel);
        controller._bowstring = Single(library, SoundType.Bowstring);
        controller._uiClick = Single(library, SoundType.UiClick);
        controller._hitFemale = Single(library, SoundType.HitFemale);
        controller._upgrade = Single(library, SoundType.Upgrade);
        controller._bonusLevelWin = Single(library, SoundType.BonusLevelWin);
    }

    /// <summary>
    /// Spreads the clips into a new list on each call, so changing a controller's list leaves the
    /// library's own collection alone.
    /// </summary>
    private static List<AudioClip> List(SoundLibrary library, SoundType kind) => [.. library.Clips(kind)];

    private static AudioClip? Single(SoundLibrary library, SoundType kind)
    {
        IReadOnlyList<AudioClip> clips = library.Clips(kind);
        // An empty result becomes null, not an exception, and clips after the first are ignored.
        return clips.Count > 0 ? clips[0] : null;
    }
}
