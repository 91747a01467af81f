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
            .Select(name => (name, RectTransform.Of(panel.Find(name)!.gameObject).screenRect))];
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
}
