/*
 * Checks scrolling by drag and by normalized position, the limits of both, and how a scroll view
 * shares the pointer with buttons inside it. ScrollScene builds the view and its list and offers
 * the drag; tests then read the list's anchored position. Because the list hangs from the top by
 * its own top edge, that y value is the distance scrolled in canvas units, from 0 to list height
 * minus 400.
 */
using System.Numerics;
using Arrowfall.Engine.UI;

namespace Arrowfall.Engine.Tests.UI;

/// <summary>A 400 × 400 viewport at the centre of a 540 × 960 window (half scale) with a list anchored at its top.</summary>
public class ScrollRectTests
{
    private sealed class ScrollScene : IDisposable
    {
        public ScrollScene(float contentHeight)
        {
            Ui = new UiFixture(540, 960);
            Image view = Ui.ImageAt("scroll", Vector2.Zero, new Vector2(400, 400));
            Scroll = view.gameObject.AddComponent<ScrollRect>();
            Content = Ui.Element("content", Vector2.Zero, new Vector2(0, contentHeight), view);
            // Anchored to both upper corners, the list takes the view's width, and its height is
            // the size delta alone.
            Content.anchorMin = new Vector2(0, 1);
            Content.anchorMax = Vector2.One;
            Content.pivot = new Vector2(0.5f, 1);
            Scroll.content = Content;
        }

        public UiFixture Ui { get; }
        public ScrollRect Scroll { get; }
        public RectTransform Content { get; }

        /// <summary>A 300 × 150 button in the list, placed from the list's top.</summary>
        public Button AddItem(Vector2 fromTop)
        {
            Button item = Ui.ButtonAt("item", Vector2.Zero, new Vector2(300, 150), Content);
            RectTransform rect = item.GetComponent<RectTransform>()!;
            rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 1);
            rect.anchoredPosition = fromTop;
            return item;
        }

        /// <summary>Drags from the viewport's centre by <paramref name="canvasUnits"/> upwards, in three moves.</summary>
        public void Drag(float canvasUnits)
        {
            Vector2 start = Ui.Pixel(Vector2.Zero);
            // Canvas units are turned into pixels here, so 300 units become three moves of 50
            // pixels at half scale.
            Vector2 step = new(0, canvasUnits * Ui.Canvas.scaleFactor / 3);
            Ui.Press(start);
            for (int i = 1; i <= 3; i++) Ui.MoveTo(start + step * i);
            Ui.Release(start + step * 3);
        }

        public void Dispose() => Ui.Dispose();
    }

    /// <summary>
    /// A list of 1000 can scroll 600, and the normalized value is 1 minus the scrolled share: 300
    /// gives 0.5. Dragging 2000 units leaves the window and stops at the end of the list.
    /// </summary>
    [Theory]
    [InlineData(300f, 300f, 0.5f)]
    [InlineData(2000f, 600f, 0f)]
    [InlineData(-100f, 0f, 1f)]
    public void Drag_MovesTheListWithThePointer_Clamped(float drag, float expectedY, float expectedNormalized)
    {
        using var scene = new ScrollScene(1000);
        Assert.Equal(1f, scene.Scroll.verticalNormalizedPosition, 4);

        scene.Drag(drag);

        Assert.Equal(expectedY, scene.Content.anchoredPosition.Y, 2);
        Assert.Equal(expectedNormalized, scene.Scroll.verticalNormalizedPosition, 4);
        Assert.False(scene.Scroll.isDragging);
    }

    /// <summary>
    /// The distance is (1 - value) × 600, so 0.25 scrolls 450 units.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 450f)]
    [InlineData(0f, 600f)]
    [InlineData(1f, 0f)]
    [InlineData(2f, 0f)]
    [InlineData(-1f, 600f)]
    public void NormalizedPosition_OneIsTheTop_AndIsClamped(float set, float expectedY)
    {
        using var scene = new ScrollScene(1000);

        scene.Scroll.verticalNormalizedPosition = set;

        Assert.Equal(expectedY, scene.Content.anchoredPosition.Y, 2);
        Assert.Equal(Math.Clamp(set, 0f, 1f), scene.Scroll.verticalNormalizedPosition, 4);
    }

    [Fact]
    public void ShortList_StaysAtTheTop()
    {
        using var scene = new ScrollScene(200);

        scene.Drag(150);
        scene.Scroll.verticalNormalizedPosition = 0;

        Assert.Equal(0f, scene.Content.anchoredPosition.Y, 2);
        // There is nothing to scroll, so the position reads as the top instead of a division by a
        // zero range.
        Assert.Equal(1f, scene.Scroll.verticalNormalizedPosition);
    }

    [Fact]
    public void ListThatShrinks_IsPulledBackInRange()
    {
        using var scene = new ScrollScene(1000);
        scene.Scroll.verticalNormalizedPosition = 0;

        // The range falls from 600 to 300 while the list stands at 600. The correction is made
        // when the next frame runs.
        scene.Content.sizeDelta = new Vector2(0, 700);
        scene.Ui.Host.Frame();

        Assert.Equal(300f, scene.Content.anchoredPosition.Y, 2);
    }

    [Fact]
    public void DraggingFromAnItem_ScrollsInsteadOfClicking_ButATapClicks()
    {
        using var scene = new ScrollScene(1000);
        Button item = scene.AddItem(new Vector2(0, -100));
        int clicks = 0;
        item.onClick.AddListener(() => clicks++);
        // The item lies 100 below the list's top, which is 200 above the view's centre.
        Vector2 onItem = scene.Ui.Pixel(new Vector2(0, 100));

        scene.Ui.Tap(onItem);
        Assert.Equal(1, clicks);

        scene.Ui.Press(onItem);
        Assert.True(item.isPressed);
        // The 60 pixels turn the press into a drag and release the button. The list moves along
        // with the pointer, so the pointer is still on the item at the end, and the missing click
        // comes from the drag alone.
        scene.Ui.MoveTo(onItem + new Vector2(0, 60));
        Assert.False(item.isPressed);
        scene.Ui.Release(onItem + new Vector2(0, 60));

        Assert.Equal(1, clicks);
        // The whole way from the press counts, 60 / 0.5 units, with nothing lost to the distance
        // needed to start a drag.
        Assert.Equal(120f, scene.Content.anchoredPosition.Y, 2);
    }

    [Fact]
    public void ItemScrolledOutOfTheViewport_TakesNoTap()
    {
        using var scene = new ScrollScene(1000);
        Button item = scene.AddItem(new Vector2(0, -100));
        int clicks = 0;
        item.onClick.AddListener(() => clicks++);

        scene.Scroll.verticalNormalizedPosition = 0;
        // Scrolled by 600, the item now lies at 700 above the centre: inside the window but far
        // past the view's upper edge at 200.
        scene.Ui.Tap(scene.Ui.Pixel(new Vector2(0, 100 + 600)));

        Assert.Equal(0, clicks);
    }
}
