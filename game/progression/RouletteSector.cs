using Arrowfall.Engine.Core;

namespace Arrowfall.Game.Progression;

/// <summary>A sector of the bonus level's roulette; an arrow that strikes it adds its reward to the bonus total.</summary>
public class RouletteSector : Component
{
    /// <summary>The money the sector adds to the bonus total; set in the scenery.</summary>
    public float RewardValue;
}
