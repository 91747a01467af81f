/*
 * Checks the first emoji of a run in two ways: by rectangles, that it floats near the enemy's head
 * and off the health bars, and by draw order, that the HUD is painted over it. The scene runs half
 * a second past the emoji's appearance before anything is measured.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using Tervalis.Transform;

namespace Arrowfall.Game.Tests.Scene;

public class EmojiOverTheDuelTests
{
    // The first emoji of a run is the one that used to stray: its layer held nothing until then.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(900, 900)]
    public void TheFirstEmojiOfARun_FloatsBesideTheEnemysHead_UnderEveryHudElement_ClearOfTheHealthBars(int width, int height)
    {
        using MainSceneHost scene = MainSceneHost.Create(width: width, height: height);
        EmojiController emojis = scene.World.Managers.Find<EmojiController>()!;
        scene.Host.RunFor(0.5);
        scene.Host.Tap(scene.ScreenMiddle);
        scene.Host.RunUntil(() => emojis.Layer!.childCount > 0, 20, "the first emoji");
        scene.Host.RunFor(0.5);

        Image picture = emojis.Layer!.GetChild(0).GetComponentInChildren<Image>()!;
        Rect shown = picture.rectTransform.screenRect;
        Vector2 head;
        using (scene.World.Enter()) head = scene.Fight.EnemyArcher!.Head.ScreenPosition(Vector3.Zero);
        // This measures from centre to head, so a picture 100 pixels wide may stand up to 120
        // away.
        Assert.True(Vector2.Distance(shown.center, head) < shown.width * 1.2f, $"the emoji at {shown} is far from the enemy's head at {head}");
        foreach (RectTransform bar in new[] { scene.Ui.EnemyBarRT!, scene.Ui.PlayerBarRT! })
            Assert.False(shown.Overlaps(bar.screenRect), $"the emoji at {shown} lies over the health bar {bar.name} at {bar.screenRect}");

        // The list is in painting order, so a graphic with a higher index covers those before it.
        // A HUD graphic missing from the list gets index -1 and fails the comparison below.
        var drawn = new List<UIDrawItem>();
        scene.World.GetSystem<UISystem>().CollectDrawItems(drawn);
        Graphic[] order = drawn.Select(item => item.graphic).ToArray();
        int emojiAt = Array.IndexOf(order, picture);
        Graphic[] hud = scene.Ui.GetComponentsInChildren<Graphic>().Where(g => g.isActiveAndEnabled).ToArray();
        // Assert.All passes on an empty collection, so an empty HUD has to be ruled out first.
        Assert.NotEmpty(hud);
        Assert.All(hud, graphic => Assert.True(Array.IndexOf(order, graphic) > emojiAt, $"{graphic.name} is drawn under the emoji"));
    }
}
