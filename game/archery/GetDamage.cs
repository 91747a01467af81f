using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;

namespace Arrowfall.Game.Archery;

/// <summary>The weak-point rule for the shot being played: the divisor of an arrow's damage by how far its aim point is from the weak point.</summary>
public static class GetDamage
{
    /// <summary>
    /// The divisor of the damage for an arrow aimed at <paramref name="hitPos"/>, from its distance in world units to
    /// <paramref name="VulnerablePoint"/> as <see cref="ShotDamage.DivisorOf"/> rules it, with the current world's tutor.
    /// It is 1 whenever the fight loop's current archer is not the player (the enemy's arrows always deal their base damage).
    /// </summary>
    public static float GetDMG(Vector3 hitPos, Vector3 VulnerablePoint)
    {
        ManagerRegistry managers = World.Current.Managers;
        FightManager? fight = managers.Expect<FightManager>();
        if (fight is null || fight.CurrentArcher is null || fight.CurrentArcher != fight.PlayerArcher) return 1f;
        return ShotDamage.DivisorOf(Vector3.Distance(hitPos, VulnerablePoint), ShotInputs.TutorialStepOf(managers.Expect<Tutor>()));
    }
}
