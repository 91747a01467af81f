using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.UI;

namespace Arrowfall.Engine.Tests.UI;

/// <summary>A headless world with one root canvas, element builders and a hand on the pointer.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 1080, int height = 1920, bool failOnException = true, double frameTime = 1.0 / 60)
    {
        Host = new HeadlessHost(new HostOptions { ScreenWidth = width, ScreenHeight = height, FailOnException = failOnException, FrameTime = frameTime });
        Canvas = NewCanvas("Canvas", 0);
    }

    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }
    public UISystem Ui => Host.World.GetSystem<UISystem>();

    public Canvas NewCanvas(string name, int sortingOrder)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element under <paramref name="parent"/> (the canvas by default) with centred anchors and pivot.</summary>
    public RectTransform Element(string name, Vector2 position, Vector2 size, Component? parent = null)
    {
        var rect = RectTransform.Of(new GameObject(name, (parent ?? Canvas).transform));
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }

    public Image ImageAt(string name, Vector2 position, Vector2 size, Component? parent = null) =>
        Element(name, position, size, parent).gameObject.AddComponent<Image>();

    public Button ButtonAt(string name, Vector2 position, Vector2 size, Component? parent = null)
    {
        Image image = ImageAt(name, position, size, parent);
        return image.gameObject.AddComponent<Button>();
    }

    /// <summary>The screen pixel of a point given in canvas units from the screen centre.</summary>
    public Vector2 Pixel(Vector2 canvasPoint) =>
        new Vector2(Host.World.Screen.width, Host.World.Screen.height) / 2f + canvasPoint * Canvas.scaleFactor;

    public void Press(Vector2 pixel)
    {
        Host.World.Input.SetPointerPosition(pixel);
        Host.World.Input.SetPointerHeld(true);
        Host.Frame();
    }

    public void MoveTo(Vector2 pixel)
    {
        Host.World.Input.SetPointerPosition(pixel);
        Host.Frame();
    }

    public void Release(Vector2 pixel)
    {
        Host.World.Input.SetPointerPosition(pixel);
        Host.World.Input.SetPointerHeld(false);
        Host.Frame();
    }

    /// <summary>Presses and releases at <paramref name="pixel"/> on two frames.</summary>
    public void Tap(Vector2 pixel)
    {
        Press(pixel);
        Release(pixel);
    }

    public void Dispose() => Host.Dispose();
}
