using System.Collections;
using System.Numerics;
using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Events;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.UI;
using Arrowfall.Game.News;
using Tervalis;
using Tervalis.Numbers;
using Tervalis.Transform;

namespace Arrowfall.Game.Archery;

/// <summary>
/// Pops up an emoji over an archer's head after a shot: 0.8 s after the call a copy of the emoji template shows a
/// random picture of the kind asked for, and it is removed 5 s after it appeared. Any motion comes from the template;
/// an emoji shown for an archer stands by the archer's head as the camera shows it, clear of the HUD.
/// A hit shows one over the head of the archer shot at (a kill while the finishing shot plays), and so does a miss
/// outside the bonus level.
/// </summary>
public class EmojiController : Singleton<EmojiController>, INewsListener
{
    /// <summary>What the emoji tells.</summary>
    public enum EmojiType
    {
        Miss = 0,
        Hit = 1,
        Kill = 2,
        Victory = 3,
    }

    /// <summary>The emoji template: a HUD element with an image among its children.</summary>
    public const string TemplatePath = "Prefabs/Emoji";

    /// <summary>Seconds of scaled time from the call to the emoji's appearance.</summary>
    private const float Delay = 0.8f;

    /// <summary>Seconds of scaled time an emoji stays.</summary>
    private const float Lifetime = 5f;

    /// <summary>
    /// Where the emojis are put: a canvas of the 3D scene's layer, drawn right over the view and under the HUD and every
    /// panel, as the things they float over are; set in the scene (the controller's own object when unset).
    /// </summary>
    public Transform? Layer;

    /// <summary>The HUD's elements whose shown pictures an emoji keeps clear of; set in the scene.</summary>
    public List<RectTransform> KeepClearOf = new();

    /// <summary>Pictures for a miss; set in the scene.</summary>
    public Sprite[] _missIcons = [];

    /// <summary>Pictures for a hit; set in the scene.</summary>
    public Sprite[] _hitIcons = [];

    /// <summary>Pictures for a killing hit; set in the scene.</summary>
    public Sprite[] _killIcons = [];

    /// <summary>Pictures for a victory; set in the scene.</summary>
    public Sprite[] _victoryIcons = [];

    /// <summary>Shows the emojis of the arrows' landings.</summary>
    public void Listen(EventHub news) => news.Subscribe<ArrowLanded>(OnArrowLanded, this);

    /// <summary>
    /// Shows an emoji of <paramref name="type"/> at the screen point <paramref name="point"/> (pixels) 0.8 s from now.
    /// A kind without pictures is logged and shows nothing.
    /// </summary>
    public void ShowEmoji(EmojiType type, Vector2 point) => StartCoroutine(Coroutine_ShowEmoji(type, null, point));

    /// <summary>
    /// Shows an emoji of <paramref name="type"/> by <paramref name="archer"/>'s head 0.8 s from now, where the camera
    /// shows the head then, and keeps it there while it shows.
    /// </summary>
    public void ShowEmojiBy(EmojiType type, Archer archer) => StartCoroutine(Coroutine_ShowEmoji(type, archer.Head, archer.Head.ScreenPosition(Vector3.Zero)));

    private void OnArrowLanded(ArrowLanded landed)
    {
        Archer? target = landed.Target.Exists() ? landed.Target : null;
        if (landed.Landing == ArrowLanding.Hit)
        {
            EmojiType type = landed.Finishing ? EmojiType.Kill : EmojiType.Hit;
            if (target is not null) ShowEmojiBy(type, target);
            else ShowEmoji(type, Vector2.Zero);
        }
        else if (landed.Landing == ArrowLanding.Miss && target is not null && !landed.BonusLevel)
            ShowEmojiBy(EmojiType.Miss, target);
    }

    private IEnumerator Coroutine_ShowEmoji(EmojiType type, Transform? head, Vector2 point)
    {
        yield return new WaitForSeconds(Delay);
        Sprite? sprite = GetSprite(type);
        if (sprite is null) yield break;
        GameObject? template = Resources.Load(TemplatePath);
        if (template is null) yield break;
        GameObject emoji = Instantiate(template, Layer ?? transform);
        emoji.transform.position = new Vector3(point.X, point.Y, 0f);
        emoji.GetComponent<EmojiPlace>()?.Follow(head, point, KeepClearOf);
        Image? image = emoji.GetComponentInChildren<Image>();
        if (image is not null) image.sprite = sprite;
        else Debug.LogWarning($"EmojiController: the template '{TemplatePath}' has no image to show the picture in.");
        Destroy(emoji, Lifetime);
    }

    /// <summary>A random picture of the kind: kill, hit, miss, or a victory one for any other value.</summary>
    private Sprite? GetSprite(EmojiType type)
    {
        Sprite[] icons = type switch
        {
            EmojiType.Kill => _killIcons,
            EmojiType.Hit => _hitIcons,
            EmojiType.Miss => _missIcons,
            _ => _victoryIcons,
        };
        if (icons.Length > 0) return xRandom.RandomItem(icons);
        Debug.LogWarning($"EmojiController: there are no pictures for {type}; no emoji is shown.");
        return null;
    }
}
