namespace Arrowfall.Game.Records;

/// <summary>
/// One finished duel or bonus level as the player's history keeps it. Shots, hits and grades count the player's
/// arrows only; damage is health actually lost (a finishing hit counts what the archer had left), while
/// <see cref="BestHit"/> is the largest damage one of the player's arrows dealt. <see cref="When"/> is the device's
/// wall clock when the stage ended; every other figure comes from the game's own news.
/// </summary>
public sealed record DuelRecord
{
    /// <summary>When the stage ended, by the device clock (UTC).</summary>
    public DateTimeOffset When { get; init; }

    /// <summary>The level the player saw on the HUD: stages won before this one, plus 1.</summary>
    public int Level { get; init; }

    /// <summary>The place in the group of four stages: 0, 1, 2 are duels, 3 the bonus level.</summary>
    public int Stage { get; init; }

    /// <summary>The location's index (the bonus level has its own scenery; this is the location it leads from).</summary>
    public int Location { get; init; }

    /// <summary>The enemy's index; meaningless for a bonus level.</summary>
    public int Enemy { get; init; }

    /// <summary>Won or lost for a duel; <see cref="DuelResult.Bonus"/> for a bonus level.</summary>
    public DuelResult Result { get; init; }

    /// <summary>Arrows the player loosed.</summary>
    public int Shots { get; init; }

    /// <summary>The player's arrows that struck the enemy's body.</summary>
    public int Hits { get; init; }

    /// <summary>Hits aimed so near the weak point that they dealt twice the arrow's power.</summary>
    public int WeakPointHits { get; init; }

    /// <summary>How often each grading word ("WOW", "Perfect", "Great", "Good") graded the player's hits.</summary>
    public IReadOnlyDictionary<string, int> Words { get; init; } = new Dictionary<string, int>();

    /// <summary>Health the enemy lost to the player's arrows.</summary>
    public float DamageDealt { get; init; }

    /// <summary>Health the player lost to the enemy's arrows.</summary>
    public float DamageTaken { get; init; }

    /// <summary>The largest damage one of the player's arrows dealt; 0 without a hit.</summary>
    public float BestHit { get; init; }

    /// <summary>Super shots bought for the duel.</summary>
    public int SuperShots { get; init; }

    /// <summary>Shields bought for the duel.</summary>
    public int Shields { get; init; }

    /// <summary>Rewarded videos watched for the stage: boosters, a revive, the bonus level's extra arrow, a multiplied reward.</summary>
    public int Videos { get; init; }

    /// <summary>Money the stage paid the player.</summary>
    public float MoneyEarned { get; init; }

    /// <summary>The player's maximum health in the duel, the chart's top for the green line.</summary>
    public float PlayerMaxHealth { get; init; }

    /// <summary>The enemy's maximum health in the duel, the chart's top for the red line.</summary>
    public float EnemyMaxHealth { get; init; }

    /// <summary>Both archers' health before the first shot, then after each shot of either archer, in order.</summary>
    public IReadOnlyList<HealthStep> Health { get; init; } = [];

    /// <summary>Barrels broken in a bonus level.</summary>
    public int BarrelsHit { get; init; }

    /// <summary>Whether a bonus level's jackpot barrel was hit.</summary>
    public bool Jackpot { get; init; }

    /// <summary>Hits over shots, 0 without a shot.</summary>
    public float Accuracy => Shots > 0 ? (float)Hits / Shots : 0f;

    /// <summary>A duel (won or lost), not a bonus level.</summary>
    public bool IsDuel => Result != DuelResult.Bonus;
}
