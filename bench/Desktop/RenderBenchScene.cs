using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;

namespace Arrowfall.Bench.Desktop;

/// <summary>The scene the window benchmark draws: 50 images and 20 text labels on a canvas.</summary>
internal static class RenderBenchScene
{
    public const int Images = 50;
    public const int Labels = 20;

    public static void Build()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        _ = canvas.rectTransform;
        var icon = SpriteBuilders.RoundedRectangle(64, 64, 16, Color.white);
        for (var i = 0; i < Images; i++)
        {
            var image = Element(canvas.gameObject, $"Image{i}", new Vector2(-450 + i % 10 * 100, -700 + i / 10 * 120), new Vector2(90, 90))
                .AddComponent<Image>();
            image.sprite = icon;
            image.color = Color.Lerp(Color.red, Color.blue, i / (float)Images);
            if (i % 5 == 0)
            {
                image.type = ImageType.Filled;
                image.fillMethod = FillMethod.Radial360;
                image.fillAmount = 0.7f;
            }
        }
        for (var i = 0; i < Labels; i++)
        {
            var label = Element(canvas.gameObject, $"Label{i}", new Vector2(0, 900 - i * 60), new Vector2(1000, 60)).AddComponent<TextLabel>();
            label.text = $"Label number {i}: the quick brown fox";
            label.fontSize = 24 + i * 2;
        }
    }

    private static GameObject Element(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var element = new GameObject(name, parent.transform);
        var rect = RectTransform.Of(element);
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return element;
    }
}
