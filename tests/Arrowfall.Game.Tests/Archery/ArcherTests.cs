/*
 * Checks the archer's numbers and its launch without a duel: the health and damage formulas, the
 * rounding of a hit and the state Launch sets up. Each test opens a HeadlessHost and builds by
 * hand only the objects it needs. The formulas are static and take the GameController as an
 * argument, while the damage test must call Launch first to give the archer its health and its
 * bar.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Duel;

namespace Arrowfall.Game.Tests.Archery;

public class ArcherTests
{
    /// <summary>
    /// The rows fit 100 health plus 25 for each level above the first, and 40 damage plus 10:
    /// health level 5 gives 100 + 4 × 25 = 200, power level 3 gives 40 + 2 × 10 = 60.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 100f, 40f)]
    [InlineData(2, 2, 125f, 50f)]
    [InlineData(5, 3, 200f, 60f)]
    public void ThePlayersHealthAndDamage_GrowWithTheUpgradeLevels(int healthLevel, int powerLevel, float health, float damage)
    {
        using var host = new HeadlessHost();
        var game = new GameObject("GameController").AddComponent<GameController>();
        game.CurLevelHealth = healthLevel;
        game.CurLevelPower = powerLevel;
        Assert.Equal((health, damage), (Archer.MaxHealth(true, game), Archer.AttackDamage(true, game)));
    }

    /// <summary>
    /// Up to four wins, the rows fit 25 health and 15 damage a win: 100 + 4 × 25 = 200 and 25 + 4 ×
    /// 15 = 85. From five to six the steps are 35 and 23.
    /// </summary>
    [Theory]
    [InlineData(0, 100f, 25f)]
    [InlineData(4, 200f, 85f)]
    [InlineData(5, 245f, 108f)]
    [InlineData(6, 280f, 131f)]
    public void AnEnemysHealthAndDamage_GrowWithTheStagesWon_SteeperFromFive(int countWin, float health, float damage)
    {
        using var host = new HeadlessHost();
        var game = new GameObject("GameController").AddComponent<GameController>();
        game.CountWin = countWin;
        Assert.Equal((health, damage), (Archer.MaxHealth(false, game), Archer.AttackDamage(false, game)));
    }

    [Theory]
    [InlineData(39.9f, 61f, false)]
    [InlineData(0.5f, 100f, false)]
    [InlineData(250f, 0f, true)]
    public void Damage_RoundsDown_ClampsAtZero_AndKillsAtZero(float hit, float health, bool dead)
    {
        using var host = new HeadlessHost();
        var archer = new GameObject("Enemy").AddComponent<Archer>();
        var bar = new GameObject("Bar").AddComponent<HealthBar>();
        archer.Launch(bar);

        archer.Damage(hit);
        // A dead archer is hit again and must stay at 0; a living one takes a hit of 0, which must
        // change nothing.
        archer.Damage(dead ? 10f : 0f);

        Assert.Equal((health, dead), (archer.Health, archer.IsDead));
        // The bar holds a fraction of the launch health of 100, so 61 health reads 0.61.
        Assert.Equal(health / 100f, bar.hp);
    }

    [Fact]
    public void Launch_FillsTheBarWithTheIcon_AndDetachesTheArcherWhereItStands()
    {
        using var host = new HeadlessHost();
        var anchor = new GameObject("Anchor");
        // Away from the origin, so an archer that kept its local position when detached would
        // visibly jump.
        anchor.transform.position = new System.Numerics.Vector3(1, 2, 3);
        var archer = new GameObject("Player", anchor.transform).AddComponent<Archer>();
        archer.isPlayer = true;
        archer._archerIcon = new Sprite(1, 1, "face");
        var bar = new GameObject("Bar").AddComponent<HealthBar>();
        bar._icon = new GameObject("Icon").AddComponent<Image>();
        bar._barLabel = new GameObject("Label").AddComponent<TextLabel>();
        // A low starting value proves that Launch refills the health to 100.
        archer.Health = 3;

        archer.Launch(bar);

        Assert.Equal(100f, archer.Health);
        Assert.Equal("face", bar._icon.sprite!.name);
        Assert.Equal("100", bar._barLabel.text);
        Assert.Null(archer.transform.parent);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), archer.transform.position);
    }
}
