using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Ui;
using Arrowfall.Game.Tests.Scene;

namespace Arrowfall.Game.Tests.Progression;

public class ShopScreenLayoutTests
{
    // Tall or wide, the title, the tabs, the list and the close button stay on the screen and clear of each other,
    // and the model on its stand is seen on the screen, outside the list (on a wide screen, left of it). Screen rectangles
    // and projected points both count pixels up from the bottom-left corner.
    [Theory]
    [MemberData(nameof(MainHudTests.TallAndWideScreens), MemberType = typeof(MainHudTests))]
    public void TheOpenShop_ShowsTitleTabsListAndModel_ClearOfEachOther(int width, int height)
    {
        using var scene = MainSceneHost.Create(width: width, height: height);
        scene.Host.Frame();
        Shop shop = Shop.Instance!;
        ShopView screen = shop.GetComponent<ShopView>()!;
        screen.OpenShop();
        scene.Host.RunFor(0.5);

        Transform panel = screen.ShopPanel!.transform;
        (string Name, Rect Area)[] parts = [.. new[] { "Title", "HeroBt", "BowBt", "ListCard", "CloseBt" }
            .Select(name => (name, RectTransform.Of(panel.FindDeep(name)!.gameObject).screenRect))];
        Assert.All(parts, part => Assert.True(part.Area.xMin > -0.5f && part.Area.yMin > -0.5f && part.Area.xMax < width + 0.5f && part.Area.yMax < height + 0.5f,
            $"{part.Name} {part.Area} is off the {width}x{height} screen"));
        string[] overlapping = [.. from a in parts from b in parts
            where string.CompareOrdinal(a.Name, b.Name) < 0 && a.Area.Intersect(b.Area) is { width: > 0, height: > 0 }
            select $"{a.Name} {a.Area} / {b.Name} {b.Area}"];
        Assert.Empty(overlapping);

        Camera camera = screen.AdditionalCam!.GetComponent<Camera>()!;
        Vector3 model = camera.WorldToScreenPoint(shop.PivotForMeshAvatar!.transform.position + new Vector3(0f, 1f, 0f));
        Assert.InRange(model.X, 0f, width);
        Assert.InRange(model.Y, 0f, height);
        Rect list = parts.Single(part => part.Name == "ListCard").Area;
        if (width > height) Assert.True(model.X < list.xMin, $"the model at x {model.X} is not left of the list from {list.xMin}");
        else Assert.False(list.Contains(new Vector2(model.X, model.Y)), $"the model at {model} is behind the list {list}");
    }

    // On every shape, and on both tabs, the model's part of the screen lies on it, clear of the tabs and the list
    // (beside the list once the window is about as wide as tall), and the whole model is seen inside it: the rim of
    // its podium and the top of its head.
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(720, 1600, false)]
    [InlineData(900, 900, true)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(2560, 1080, true)]
    public void TheModel_IsSeenWholeInItsOwnPartOfTheScreen_ClearOfTheTabsAndTheList(int width, int height, bool beside)
    {
        using var scene = MainSceneHost.Create(width: width, height: height);
        scene.Host.Frame();
        Shop shop = Shop.Instance!;
        ShopView screen = shop.GetComponent<ShopView>()!;
        screen.OpenShop();
        Transform panel = screen.ShopPanel!.transform;
        Camera camera = screen.AdditionalCam!.GetComponent<Camera>()!;
        foreach (Action tab in new Action[] { screen.ShowPanelArcher, screen.ShowPanelBow })
        {
            tab();
            scene.Host.RunFor(0.5);
            Rect area = RectTransform.Of(panel.FindDeep("ModelArea")!.gameObject).screenRect;
            Assert.True(area.xMin >= 0f && area.yMin >= 0f && area.xMax <= width && area.yMax <= height, $"the model's area {area} is off the {width}x{height} screen");
            Assert.True(area.height >= 0.3f * height, $"the model's area {area} takes less than 30 % of the height {height}");
            foreach (string part in new[] { "HeroBt", "BowBt", "ListCard" })
            {
                Rect other = RectTransform.Of(panel.FindDeep(part)!.gameObject).screenRect;
                Assert.True(area.Intersect(other) is not { width: > 0, height: > 0 }, $"the model's area {area} overlaps {part} {other}");
                if (beside) Assert.True(area.xMax <= other.xMin, $"the model's area {area} is not left of {part} {other}");
            }

            Vector3 stand = shop.PivotForMeshAvatar!.transform.parent!.position;
            var seen = new List<Vector3> { stand + new Vector3(0f, 2.3f, 0f) };
            for (int i = 0; i < 8; i++)
            {
                float angle = i * MathF.Tau / 8f;
                foreach (float y in new[] { 0f, 0.3f }) seen.Add(stand + new Vector3(0.95f * MathF.Cos(angle), y, 0.95f * MathF.Sin(angle)));
            }
            foreach (Vector3 point in seen)
            {
                Vector3 at = camera.WorldToScreenPoint(point);
                Assert.True(area.Contains(new Vector2(at.X, at.Y)), $"the model's point {point - stand} is seen at {at}, outside its area {area}");
            }
        }
    }
}
