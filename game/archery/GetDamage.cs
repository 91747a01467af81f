using System.Numerics;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;

namespace Arrowfall.Game.Archery;

/// <summary>The weak-point rule: the divisor of a player's arrow damage by how far its aim point is from the weak point.</summary>
public static class GetDamage
{
    /// <summary>Nearest distance that counts: within it the arrow deals twice its damage.</summary>
    private const float Nearest = 0.5f;

    /// <summary>Farthest distance that counts: at it and beyond the arrow deals a third of its damage.</summary>
    private const float Farthest = 3f;

    /// <summary>
    /// The divisor of the damage for an arrow aimed at <paramref name="hitPos"/>: its distance in world units from
    /// <paramref name="VulnerablePoint"/>, held within 0.5 … 3. It is 1 whenever the fight loop's current archer is not
    /// the player (the enemy's arrows always deal their base damage), and 0.5 from the guided tutorial's fourth step on.
    /// </summary>
    public static float GetDMG(Vector3 hitPos, Vector3 VulnerablePoint)
    {
        FightManager? fight = FightManager.Instance;
        if (fight is null || fight.CurrentArcher is null || fight.CurrentArcher != fight.PlayerArcher) return 1f;
        float d = Vector3.Distance(hitPos, VulnerablePoint);
        if (Tutor.Instance is { isFirst: 0, curStep: >= 4 }) d = 0f;
        return Math.Clamp(d, Nearest, Farthest);
    }
}
