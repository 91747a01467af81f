/*
 * Checks where the kill and hit emojis stand: near the enemy's head, wholly on the screen and
 * clear of the HUD. Each test plays a real duel until the emoji layer gets its first child, then
 * repeats the same placement check at several moments, since the picture and the camera may move
 * in between. The check uses the picture's full size even while it is still growing, so a place
 * that only fits a half-grown picture fails.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Duel;
using Tervalis.Transform;

namespace Arrowfall.Game.Tests.Scene;

public class EmojiByTheArcherTests
{
    /// <summary>
    /// The layer must already have a child, so callers wait for childCount to rise above 0 first.
    /// </summary>
    private static Image Picture(EmojiController emojis) => emojis.Layer!.GetChild(0).GetComponentInChildren<Image>()!;

    // The picture at full size: the pop-in grows it from its middle.
    private static Rect FullSize(Image picture)
    {
        // Only the centre of the shown rectangle is kept. A picture shown 85 wide around (300,
        // 400) at canvas scale 1 gives the full rectangle from (215, 315) to (385, 485).
        Rect shown = picture.rectTransform.screenRect;
        float side = FullSide(picture);
        return new Rect(shown.center.X - side / 2f, shown.center.Y - side / 2f, side, side);
    }

    /// <summary>
    /// The side is 170 canvas units, turned into screen pixels by the scale.
    /// </summary>
    private static float FullSide(Image picture) => 170f * picture.canvas!.scaleFactor;

    /// <summary>
    /// Clamping the point into the rectangle finds its nearest point, so a point inside gives 0.
    /// For a rectangle from (0, 0) to (10, 10), the point (13, 14) clamps to (10, 10) and gives 5.
    /// </summary>
    private static float DistanceToRect(Vector2 point, Rect rect) =>
        Vector2.Distance(point, Vector2.Clamp(point, rect.min, rect.max));

    // The HUD's shown pictures along the top and the sides: the stage bar and pills, the health bars, the money, the buttons.
    private static IEnumerable<(string Name, Rect Rect)> HudPictures(MainSceneHost scene)
    {
        RectTransform?[] hud = [scene.Ui.TopPanel, scene.Ui.PlayerBarRT, scene.Ui.EnemyBarRT, scene.Ui.ShopBt, scene.Ui.SuperShootRT,
            scene.Ui.ShieldRT, scene.Ui.SettingsBt!.rectTransform, RectTransform.Of(scene.Ui.CurCountMoney!.transform.parent!.gameObject)];
        // OfType drops the elements that are null. Graphics that are inactive, almost transparent
        // or under a pixel in either direction are left out too, as an emoji cannot visibly crowd
        // them.
        return hud.OfType<RectTransform>().Where(e => e.gameObject.activeInHierarchy)
            .SelectMany(e => e.GetComponentsInChildren<Graphic>())
            .Where(g => g.isActiveAndEnabled && g.color.a > 0.01f)
            .Select(g => (g.name, g.rectTransform.screenRect))
            .Where(h => h.Item2.width >= 1f && h.Item2.height >= 1f);
    }

    private static void AssertByTheHeadAndClearOfTheHud(MainSceneHost scene, Image picture, Archer archer, string moment)
    {
        Rect shown = FullSize(picture);
        Vector2 head;
        using (scene.World.Enter()) head = archer.Head.ScreenPosition(Vector3.Zero);
        // The distance runs to the picture's nearest edge, not its centre, and must stay below one
        // picture width.
        Assert.True(DistanceToRect(head, shown) < shown.width, $"{moment}: the emoji at {shown} strays from the head at {head}");
        var screen = new Rect(0f, 0f, scene.World.Screen.width, scene.World.Screen.height);
        Assert.True(shown.xMin >= 0f && shown.yMin >= 0f && shown.xMax <= screen.width && shown.yMax <= screen.height, $"{moment}: the emoji at {shown} leaves the screen {screen}");
        // The margin is scaled with the canvas, so the gap asked for keeps its proportion to the
        // HUD in each window.
        float margin = 8f * picture.canvas!.scaleFactor;
        var grown = new Rect(shown.x - margin, shown.y - margin, shown.width + 2 * margin, shown.height + 2 * margin);
        foreach ((string name, Rect rect) in HudPictures(scene))
            Assert.False(grown.Overlaps(rect), $"{moment}: the emoji at {shown} crowds the HUD's {name} at {rect}");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 900)]
    [InlineData(1280, 720)]
    public void TheKillEmoji_StandsByTheFallenEnemysHead_AsTheDeathCameraShowsIt_ClearOfTheHud(int width, int height)
    {
        string pastTheTutorial = MainSceneHost.StoredProgress(store => store.SetInt(TestScene.TutorialFinishedKey, 1));
        using MainSceneHost scene = MainSceneHost.Create(pastTheTutorial, width: width, height: height, gameContent: true);
        EmojiController emojis = scene.World.Managers.Find<EmojiController>()!;
        scene.Host.RunFor(0.5);
        scene.Host.Tap(scene.ScreenMiddle);
        scene.Host.RunUntil(() => scene.Game.CurGameStatus == GameController.GameStatus.PlayerShoot, 10, "the player's turn");
        // The enemy is held before it falls, so the later checks measure from the archer that was
        // killed. With its health at 1 the next hit is enough to kill it.
        Archer enemy = scene.Fight.EnemyArcher!;
        enemy.Health = 1f;
        scene.Host.RunUntil(() => emojis.Layer!.childCount > 0, 20, "the kill emoji");
        Image picture = Picture(emojis);
        // A hit emoji in the layer would also end the wait above; this makes sure that the picture
        // is one of the kill icons.
        Assert.Contains(picture.sprite, emojis._killIcons);

        // The three checks come 0.05, 0.85 and 2.05 seconds after the emoji appeared: during the
        // pop-in, and then twice while the death camera may have moved the head on the screen.
        scene.Host.RunFor(0.05);
        AssertByTheHeadAndClearOfTheHud(scene, picture, enemy, "as it shows");
        scene.Host.RunFor(0.8);
        AssertByTheHeadAndClearOfTheHud(scene, picture, enemy, "0.85 s later");
        scene.Host.RunFor(1.2);
        AssertByTheHeadAndClearOfTheHud(scene, picture, enemy, "2 s later");
    }

    [Theory]
    [MemberData(nameof(Screens.EveryShape), MemberType = typeof(Screens))]
    public void TheHitEmoji_StandsByTheEnemysHead_ClearOfEveryHudElement(int width, int height)
    {
        using MainSceneHost scene = MainSceneHost.Create(width: width, height: height, gameContent: true);
        EmojiController emojis = scene.World.Managers.Find<EmojiController>()!;
        scene.Host.RunFor(0.5);
        scene.Host.Tap(scene.ScreenMiddle);
        scene.Host.RunUntil(() => emojis.Layer!.childCount > 0, 20, "the hit emoji");
        Image picture = Picture(emojis);

        // The checks fall 0.4 and 2.0 seconds after the emoji appeared.
        scene.Host.RunFor(0.4);
        AssertByTheHeadAndClearOfTheHud(scene, picture, scene.Fight.EnemyArcher!, "as it has popped in");
        scene.Host.RunFor(1.6);
        AssertByTheHeadAndClearOfTheHud(scene, picture, scene.Fight.EnemyArcher!, "as it has risen");
    }
}
