namespace Arrowfall.Game.Content.Audio;

/// <summary>The kinds of sound effect the game plays, with the same names and numbers as the audio controller's sound types.</summary>
public enum SoundKind
{
    Hit = 0,
    Shoot = 1,
    UiClick = 2,
    Win = 3,
    Death = 4,
    HitFemale = 5,
    Bowstring = 6,
    Lose = 7,
    Miss = 8,
    AfterHitAtEnemy = 9,
    Upgrade = 10,
    BonusLevelWin = 11,
    Barrel = 12,
}
