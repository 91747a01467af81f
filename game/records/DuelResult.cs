namespace Arrowfall.Game.Records;

/// <summary>How a finished stage ended for the player.</summary>
public enum DuelResult
{
    /// <summary>The enemy fell.</summary>
    Won = 0,

    /// <summary>The player fell and was not revived.</summary>
    Lost = 1,

    /// <summary>A bonus level whose arrows were spent: no winner, only barrels and money.</summary>
    Bonus = 2,
}
