namespace Arrowfall.Game.Ui;

/// <summary>The keys of the texts of the duel's stats card and of the button that opens it, gathered in one place.</summary>
internal static class StatsCardTexts
{
    public const string Button = "Stats_Button";
    public const string Title = "Stats_Title";
    public const string WonAtLevel = "Stats_WonAtLevel";
    public const string LostAtLevel = "Stats_LostAtLevel";
    public const string Health = "Stats_Health";
    public const string Player = "Stats_Player";
    public const string Enemy = "Stats_Enemy";
    public const string NoShots = "Stats_NoShots";
    public const string Shots = "Stats_Shots";
    public const string Hits = "Stats_Hits";
    public const string Accuracy = "Stats_Accuracy";
    public const string WeakPoints = "Stats_WeakPoints";
    public const string BestHit = "Stats_BestHit";
    public const string DamageDealt = "Stats_DamageDealt";
    public const string DamageTaken = "Stats_DamageTaken";
    public const string Close = "Stats_Close";
}
