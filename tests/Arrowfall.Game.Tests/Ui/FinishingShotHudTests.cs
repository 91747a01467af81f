using System.Numerics;
using Arrowfall.Engine.Timing;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Tests.Duel;

namespace Arrowfall.Game.Tests.Ui;

public class FinishingShotHudTests
{
    // The top of the HUD used to start shrinking on the kill itself, in the slow motion of the hit: the frames of the
    // hit caught it half gone. It leaves in real time as the finishing arrow's ride begins, and is gone when the arrow strikes.
    [Theory]
    [InlineData("Head")]
    [InlineData("Chest")]
    public void TheFinishingShotsHit_ShowsNoHud(string struck)
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer enemy = scene.Fight.EnemyArcher!;
        enemy.Health = 1;
        scene.Aiming.Pick = ScriptedAim.AtLimb(struck);
        scene.Fight.InitFight();
        scene.RunUntil(() => scene.Fight.LastShoot, 10, "the finishing shot");
        Assert.Equal(Vector3.One, scene.Ui.TopPanel!.transform.localScale);

        scene.RunUntil(() => enemy.IsDead, 10, "the kill");

        Assert.True(Time.timeScale < 1f, "the kill came after the slow motion");
        Assert.Equal(Vector3.Zero, scene.Ui.TopPanel!.transform.localScale);
        Assert.Equal(-640f, scene.Ui.PlayerBarRT!.anchoredPosition.X);
        Assert.Equal(640f, scene.Ui.EnemyBarRT!.anchoredPosition.X);
    }
}
