namespace Arrowfall.Game.Ui;

/// <summary>The words of the duel's stats card and of the button that opens it, gathered in one place.</summary>
internal static class StatsCardTexts
{
    public const string Button = "STATS";
    public const string Title = "DUEL STATS";
    public const string Health = "HEALTH";
    public const string Player = "YOU";
    public const string Enemy = "ENEMY";
    public const string Close = "CLOSE";
    public const string NoShots = "No arrow flew in this duel.";

    /// <summary>The caption under the title: the level, then the result.</summary>
    public const string WonAtLevel = "LEVEL {0}  ·  WON", LostAtLevel = "LEVEL {0}  ·  LOST";

    public const string Shots = "SHOTS", Hits = "HITS", Accuracy = "ACCURACY", WeakPoints = "WEAK POINTS",
        BestHit = "BEST HIT", DamageDealt = "DAMAGE DEALT", DamageTaken = "DAMAGE TAKEN";
}
