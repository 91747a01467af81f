using Arrowfall.Game.Archery;
using Arrowfall.Game.Tests.Duel;

namespace Arrowfall.Game.Tests.Services;

public class ShieldRingTests
{
    // A shield bought for an enemy arrow that never came (the player won first) stayed up, and its ring stood under the
    // archer through the bonus level, behind its result panel. The ring leaves with the duel and stays away through the
    // bonus level; the shield itself is kept for the next duel's enemy, and its ring comes back with that duel.
    [Fact]
    public void TheShieldsRing_LeavesWithTheDuel_StaysAwayThroughTheBonusLevel_AndReturnsForTheNextDuel()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer enemy = scene.Fight.EnemyArcher!;
        scene.Boosters.ShowEffectShield();
        Assert.True(scene.Fight.PlayerArcher!.Shield!.activeSelf);
        enemy.Health = 1;
        scene.Fight.InitFight();
        scene.RunUntil(() => scene.PanelOpen, 20, "the win panel");
        Assert.False(scene.Fight.PlayerArcher!.Shield!.activeSelf, "the ring stayed after the duel");

        scene.Game.CurLvl = 3;
        scene.Fight.NextFight();
        scene.Host.RunFor(1);
        Assert.True(scene.Bonus.BonusLevelActivated);
        Archer bonusArcher = scene.Fight.PlayerArcher!;
        Assert.False(bonusArcher.Shield!.activeSelf, "the ring came into the bonus level");
        for (int arrow = 0; arrow < 3; arrow++) scene.Bonus.SubstractArrow();
        scene.RunUntil(() => scene.PanelOpen, 10, "the bonus result panel");
        Assert.False(bonusArcher.Shield!.activeSelf, "the ring stands behind the bonus result panel");
        Assert.True(scene.Boosters.ShieldActivated);

        scene.Bonus.BonusLevelActivated = false;
        scene.Game.CurLvl = 0;
        scene.Fight.NextFight();
        scene.Host.RunFor(1);
        Assert.True(scene.Fight.PlayerArcher!.Shield!.activeSelf, "the shield still up has no ring in the next duel");
    }
}
