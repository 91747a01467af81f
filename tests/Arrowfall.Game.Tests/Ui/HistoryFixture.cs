using Arrowfall.Game.Records;

namespace Arrowfall.Game.Tests.Ui;

/// <summary>A small history of play, as an earlier run would have left it in the data directory.</summary>
internal static class HistoryFixture
{
    // Two duels won around one lost, then a bonus level with its jackpot; the records tests work every figure from these lines.
    public static readonly string[] Lines =
    [
        """{"kind":"duel","when":"2027-01-01T10:00:00Z","level":1,"stage":0,"location":0,"enemy":0,"result":"won","shots":4,"hits":3,"weakPointHits":1,"words":{"Good":3},"damageDealt":100,"damageTaken":20,"bestHit":40,"superShots":0,"shields":0,"videos":0,"money":50,"playerMaxHealth":100,"enemyMaxHealth":100,"health":[[100,100],[100,60],[80,60],[80,30],[80,0]]}""",
        """{"kind":"duel","when":"2027-01-01T10:05:00Z","level":2,"stage":1,"location":0,"enemy":1,"result":"lost","shots":5,"hits":2,"weakPointHits":0,"words":{"Good":2},"damageDealt":60,"damageTaken":120,"bestHit":35,"superShots":0,"shields":0,"videos":0,"money":25,"playerMaxHealth":120,"enemyMaxHealth":125,"health":[[120,125],[120,90],[60,90],[60,65],[0,65]]}""",
        """{"kind":"duel","when":"2027-01-01T10:10:00Z","level":3,"stage":1,"location":0,"enemy":1,"result":"won","shots":2,"hits":2,"weakPointHits":2,"words":{"WOW":2},"damageDealt":110,"damageTaken":0,"bestHit":70,"superShots":0,"shields":0,"videos":0,"money":100,"playerMaxHealth":120,"enemyMaxHealth":110,"health":[[120,110],[120,40],[120,40],[120,0]]}""",
        """{"kind":"bonus","when":"2027-01-01T10:15:00Z","level":4,"stage":3,"location":0,"enemy":0,"result":"bonus","shots":3,"hits":0,"weakPointHits":0,"words":{},"damageDealt":0,"damageTaken":0,"bestHit":0,"superShots":0,"shields":0,"videos":0,"money":300,"barrelsHit":2,"jackpot":true}""",
    ];

    /// <summary>Writes the history into <paramref name="directory"/>, made first when it is not there.</summary>
    public static void WriteTo(string directory)
    {
        Directory.CreateDirectory(directory);
        File.WriteAllLines(Path.Combine(directory, HistoryFile.FileName), Lines);
    }
}
