using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;

namespace Arrowfall.Game.Content.Feedback;

/// <summary>
/// The two health bars at the top of the HUD, side by side: the player's on the left (its portrait on the outer,
/// left side, filling from the left), the enemy's on the right (mirrored). Each shows a dark back, the trailing bar
/// in amber, the health bar in green or red, each deep enough for the white number to read on it.
/// </summary>
public static class HealthBarBuilder
{
    /// <summary>Width of one bar, canvas units: two of them fit side by side on a 20:9 phone.</summary>
    private const float Width = 460f;
    private const float Height = 104f;
    private const float PortraitSize = 104f;
    private const float BarLength = 350f;
    private const float BarThickness = 44f;

    private static readonly Color BackColor = new(0f, 0f, 0f, 0.55f);
    private static readonly Color TrailColor = new Color32(154, 107, 0, 255);
    /// <summary>The health colours of the two bars, which the duel's stats card draws its lines in.</summary>
    public static readonly Color PlayerColor = new Color32(27, 127, 58, 255);
    public static readonly Color EnemyColor = new Color32(198, 40, 40, 255);

    /// <summary>Builds one bar in the middle of <paramref name="slot"/>, a HUD element the size of a bar.</summary>
    public static HealthBar Build(Transform slot, bool player)
    {
        RectTransform.Of(slot.gameObject);
        var root = new GameObject(player ? "PlayerHealthBar" : "EnemyHealthBar", slot);
        RectTransform rect = RectTransform.Of(root);
        rect.sizeDelta = new Vector2(Width, Height);

        float outward = player ? -1f : 1f;
        float barCentre = -outward * (Width / 2f - BarLength / 2f - 8f);
        var bar = root.AddComponent<HealthBar>();
        Element(root.transform, "Back", new Vector2(barCentre, 0f), new Vector2(BarLength + 14f, BarThickness + 14f),
            SpriteBuilders.RoundedRectangle(128, 64, 29f, Color.white), BackColor, ImageType.Sliced);
        bar._barValueAnim = Filled(root.transform, "Trail", barCentre, TrailColor, player);
        bar._barValue = Filled(root.transform, "Value", barCentre, player ? PlayerColor : EnemyColor, player);

        var labelObject = new GameObject("Label", root.transform);
        RectTransform labelRect = RectTransform.Of(labelObject);
        labelRect.sizeDelta = new Vector2(BarLength, BarThickness);
        labelRect.anchoredPosition = new Vector2(barCentre, 0f);
        var label = labelObject.AddComponent<TextLabel>();
        label.fontSize = 36f;
        label.enableWordWrapping = false;
        bar._barLabel = label;

        var portraitCentre = new Vector2(outward * (Width / 2f - PortraitSize / 2f), 0f);
        Element(root.transform, "Frame", portraitCentre, new Vector2(PortraitSize), SpriteBuilders.Circle(128, Color.white), BackColor, ImageType.Simple);
        bar._icon = Element(root.transform, "Icon", portraitCentre, new Vector2(PortraitSize - 8f),
            player ? ArcherPortraits.Player() : ArcherPortraits.Enemy(), Color.white, ImageType.Simple);
        return bar;
    }

    private static Image Filled(Transform parent, string name, float centre, Color color, bool fromLeft)
    {
        Image image = Element(parent, name, new Vector2(centre, 0f), new Vector2(BarLength, BarThickness),
            SpriteBuilders.RoundedRectangle((int)BarLength, (int)BarThickness, BarThickness / 2f, Color.white), color, ImageType.Filled);
        image.fillMethod = FillMethod.Horizontal;
        image.fillOrigin = fromLeft ? FillOrigin.Left : FillOrigin.Right;
        return image;
    }

    private static Image Element(Transform parent, string name, Vector2 position, Vector2 size, Sprite sprite, Color color, ImageType type)
    {
        var element = new GameObject(name, parent);
        RectTransform rect = RectTransform.Of(element);
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        var image = element.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        image.type = type;
        image.raycastTarget = false;
        return image;
    }
}
