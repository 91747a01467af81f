using System.Numerics;
using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;

namespace Arrowfall.Game.Content.Feedback;

/// <summary>The templates of the floating feedback: "Prefabs/DamageLabel" and "Prefabs/Emoji".</summary>
public static class FeedbackTemplates
{
    /// <summary>The labels' own colour (misses, bonus money, grading words): a warm gold that reads on sky and grass.</summary>
    public static readonly Color LabelColor = new Color32(255, 222, 70, 255);

    /// <summary>
    /// Font size of a label at scale 1, canvas units; grading words grow to 2.5 times this, and the widest of them,
    /// "Perfect", still fits across the screen.
    /// </summary>
    public const float LabelFontSize = 96f;

    /// <summary>Width of the labels' dark edge at scale 1, canvas units: it keeps red and gold readable on sky, grass, snow and a dark coat.</summary>
    public const float LabelOutlineWidth = 7f;

    /// <summary>The labels' edge: a deep brown, softer than black against the warm text colours.</summary>
    public static readonly Color LabelOutlineColor = new Color32(40, 20, 10, 235);

    /// <summary>Side of an emoji, canvas units.</summary>
    public const float EmojiSize = 170f;

    /// <summary>
    /// Where the picture sits from the point it is shown for (an archer's head), canvas units: up and to the right, so
    /// that it covers neither the face nor the damage number rising straight up from the head.
    /// </summary>
    public static readonly Vector2 EmojiOffset = new(125f, 55f);

    /// <summary>Registers both templates with <paramref name="world"/>'s resources.</summary>
    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        using CurrentWorldScope current = world.Enter();
        world.Resources.Register(DamageLabelController.TemplatePath, DamageLabel());
        world.Resources.Register(EmojiController.TemplatePath, Emoji());
    }

    /// <summary>A one-line bold text centred on its point, in <see cref="LabelColor"/> with a dark edge.</summary>
    public static GameObject DamageLabel()
    {
        GameObject template = GameObject.CreateTemplate("DamageLabel");
        RectTransform.Of(template).sizeDelta = new Vector2(640f, 110f);
        var text = template.AddComponent<TextLabel>();
        text.fontSize = LabelFontSize;
        text.color = LabelColor;
        text.outlineWidth = LabelOutlineWidth;
        text.outlineColor = LabelOutlineColor;
        text.enableWordWrapping = false;
        text.alignment = TextAlignment.Center;
        return template;
    }

    /// <summary>A square element with the pop-up motion and the picture beside its point (<see cref="EmojiOffset"/>); it lets taps through.</summary>
    public static GameObject Emoji()
    {
        GameObject template = GameObject.CreateTemplate("Emoji");
        RectTransform.Of(template).sizeDelta = new Vector2(EmojiSize);
        template.AddComponent<EmojiMotion>();
        var place = template.AddComponent<EmojiPlace>();
        var icon = new GameObject("Icon", template.transform);
        RectTransform rect = RectTransform.Of(icon);
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = Vector2.Zero;
        rect.anchoredPosition = EmojiOffset;
        var image = icon.AddComponent<Image>();
        image.preserveAspect = true;
        image.raycastTarget = false;
        (place.Offset, place.Size, place.Picture) = (EmojiOffset, EmojiSize, rect);
        return template;
    }
}
