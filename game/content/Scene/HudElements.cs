using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Texts;

namespace Arrowfall.Game.Content.Scene;

/// <summary>The building blocks of the HUD: placed elements, images, labels and buttons under a parent element.</summary>
internal static class HudElements
{
    /// <summary>An empty element at <paramref name="place"/> under <paramref name="parent"/>.</summary>
    public static RectTransform Element(Transform parent, string name, Place place)
    {
        var rect = RectTransform.Of(new GameObject(name, parent));
        rect.anchorMin = place.Anchor;
        rect.anchorMax = place.Anchor;
        rect.pivot = place.Pivot;
        rect.sizeDelta = place.Size;
        rect.anchoredPosition = place.Position;
        return rect;
    }

    /// <summary>An element covering its parent.</summary>
    public static RectTransform Cover(Transform parent, string name)
    {
        var rect = RectTransform.Of(new GameObject(name, parent));
        rect.anchorMin = System.Numerics.Vector2.Zero;
        rect.anchorMax = System.Numerics.Vector2.One;
        rect.sizeDelta = System.Numerics.Vector2.Zero;
        return rect;
    }

    /// <summary>An image of <paramref name="sprite"/> in <paramref name="color"/>; sliced when the sprite has a border. It does not take the pointer.</summary>
    public static Image Image(Transform parent, string name, Place place, Sprite? sprite, Color color)
    {
        var image = Element(parent, name, place).gameObject.AddComponent<Image>();
        Paint(image, sprite, color);
        return image;
    }

    /// <summary>A full-cover image in <paramref name="color"/> that takes the pointer.</summary>
    public static Image Screen(Transform parent, string name, Color color)
    {
        var image = Cover(parent, name).gameObject.AddComponent<Image>();
        image.color = color;
        return image;
    }

    /// <summary>A bold single-block label, centred unless told otherwise; it lets the pointer through.</summary>
    public static TextLabel Label(Transform parent, string name, Place place, string text, float size, Color color,
        TextAlignment alignment = TextAlignment.Center)
    {
        var label = Element(parent, name, place).gameObject.AddComponent<TextLabel>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.enableWordWrapping = false;
        return label;
    }

    /// <summary>A label like <see cref="Label"/> that shows the text under <paramref name="key"/>, in the current language and every one the player switches to.</summary>
    public static TextLabel Translated(Transform parent, string name, Place place, string key, float size, Color color,
        TextAlignment alignment = TextAlignment.Center)
    {
        TextLabel label = Label(parent, name, place, GameText.Get(key), size, color, alignment);
        label.gameObject.AddComponent<TranslatedLabel>().Key = key;
        return label;
    }

    /// <summary>A button with a face of <paramref name="sprite"/> in <paramref name="color"/> that calls <paramref name="onClick"/>.</summary>
    public static Button Button(Transform parent, string name, Place place, Sprite? sprite, Color color, Action onClick)
    {
        var face = Element(parent, name, place).gameObject.AddComponent<Image>();
        Paint(face, sprite, color);
        face.raycastTarget = true;
        var button = face.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        return button;
    }

    private static void Paint(Image image, Sprite? sprite, Color color)
    {
        image.sprite = sprite;
        image.color = color;
        image.raycastTarget = false;
        if (sprite is not null && sprite.border != System.Numerics.Vector4.Zero) image.type = ImageType.Sliced;
    }
}
