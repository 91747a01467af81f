using System.Collections;
using System.Globalization;
using System.Numerics;
using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Events;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Platform;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.Tweening;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Duel;
using Arrowfall.Game.News;
using Arrowfall.Game.Progression;
using Tervalis;
using Tervalis.Transform;
using Arrowfall.Game.Texts;

namespace Arrowfall.Game.Archery;

/// <summary>
/// Floating texts on the HUD: damage numbers over the head of the archer being shot at, the money a barrel pays, the
/// grading words of the player's hits at <see cref="PivotForLabel"/>, and "MISS" where a missing arrow landed when the
/// camera sees that spot (at the pivot when it does not). Each label pops up, rises 100
/// canvas units, shrinks away and is removed 4 s after it starts to shrink; several can be on screen at once. All
/// times are scaled.
/// </summary>
public class DamageLabelController : Singleton<DamageLabelController>, INewsListener
{
    /// <summary>The label template: a HUD element whose root carries the text.</summary>
    public const string TemplatePath = "Prefabs/DamageLabel";

    /// <summary>The colour of damage dealt in a duel.</summary>
    public static readonly Color32 DamageColor = new(255, 52, 52, 255);

    /// <summary>How far a label rises, canvas units.</summary>
    internal const float Rise = 100f;

    /// <summary>The size a grading word grows to.</summary>
    private const float WordScale = 2.5f;

    /// <summary>Where the grading words appear; set in the scene.</summary>
    public RectTransform? PivotForLabel;

    // Either may be missing from a HUD shown without a duel: a number then shows over the hurt archer, in red.
    private FightManager? _fight;
    private BonusLevelController? _bonusLevel;

    /// <summary>Shows the words of the arrows' landings, the numbers of the archers' wounds and what each broken barrel paid.</summary>
    public void Listen(EventHub news)
    {
        news.Subscribe<ArrowLanded>(OnArrowLanded, this);
        news.Subscribe<ArcherHurt>(OnArcherHurt, this);
        news.Subscribe<BarrelHit>(hit => ShowDamageLabel("+" + hit.Paid.ToString(CultureInfo.InvariantCulture), hit.ScreenPosition), this);
    }

    /// <summary>
    /// Pops up <paramref name="damageSize"/> at the screen point <paramref name="pos"/> (pixels). A number above 0 reads
    /// "-" and the number, in red, except in the bonus level, where it is shown as given; any other text (0, "MISS",
    /// words) is shown as given in the template's colour.
    /// </summary>
    public void ShowDamageLabel(string damageSize, Vector2 pos) => StartCoroutine(Coroutine_ShowDamageLabel(damageSize, pos));

    /// <summary>
    /// Pops up <paramref name="text"/> 0.4 s from now at <see cref="PivotForLabel"/>, growing to 2.5 times its size.
    /// <paramref name="pos"/> is not used: the words always appear at the pivot.
    /// </summary>
    public void ShowLabel(string text, Vector2 pos) => StartCoroutine(Coroutine_ShowLabel(text));

    private void OnArrowLanded(ArrowLanded landed)
    {
        if (landed.Landing == ArrowLanding.Miss) StartCoroutine(Coroutine_ShowLabel(GameText.Get("Feedback_Miss"), landed.Point));
        else if (landed.Landing == ArrowLanding.Hit && landed.PlayerShot && GradeWord(landed.Shot.Word) is { } word) StartCoroutine(Coroutine_ShowLabel(word));
    }

    private void OnArcherHurt(ArcherHurt hurt)
    {
        Archer? target = Fight?.CurrentTarget;
        Transform head = (target.Exists() ? target : hurt.Archer).Head;
        ShowDamageLabel(hurt.Damage == 0f ? GameText.Get("Feedback_Miss") : hurt.Damage.ToString(CultureInfo.InvariantCulture), head.ScreenPosition(Vector3.Zero));
    }

    // The grade is the rule's own English word; the player reads it in their language.
    private static string? GradeWord(string? word) => word switch
    {
        "WOW" => GameText.Get("Grade_Wow"),
        "Perfect" => GameText.Get("Grade_Perfect"),
        "Great" => GameText.Get("Grade_Great"),
        "Good" => GameText.Get("Grade_Good"),
        _ => word,
    };

    private IEnumerator Coroutine_ShowDamageLabel(string damageSize, Vector2 pos)
    {
        TextLabel? label = CreateLabel();
        if (label is null) yield break;
        label.transform.position = new Vector3(pos.X, pos.Y, 0f);
        bool isNumber = float.TryParse(damageSize, NumberStyles.Float, CultureInfo.InvariantCulture, out float value);
        if (isNumber && value > 0f && !BonusLevelActive)
        {
            label.text = "-" + damageSize;
            label.color = DamageColor;
        }
        else
        {
            label.text = damageSize;
        }
        yield return Animate(label.transform, 1f, Ease.OutQuad);
    }

    // A word for a landing stands over it when the camera sees it (looked at as the word appears), else at the pivot.
    private IEnumerator Coroutine_ShowLabel(string text, Vector3? landing = null)
    {
        yield return new WaitForSeconds(0.4f);
        TextLabel? label = CreateLabel();
        if (label is null) yield break;
        float size = WordScale;
        if (landing is { } point && SpotOnScreen(point) is { } spot)
        {
            label.transform.position = new Vector3(spot.X, spot.Y, 0f);
            size = MissWordSpot.WordScale;
        }
        else
        {
            if (PivotForLabel.Exists()) label.transform.SetParent(PivotForLabel.transform, false);
            else Debug.LogWarning("DamageLabelController: the pivot for labels is not set; the word appears at the controller.");
            label.transform.localPosition = Vector3.Zero;
        }
        label.text = text;
        yield return Animate(label.transform, size, Ease.InOutCubic);
    }

    /// <summary>Grows the label from nothing to <paramref name="size"/> (0.4 s), lifts it (1.2 s), shrinks it away from 0.6 s on (0.8 s) and removes it 4 s after the shrink starts.</summary>
    private static IEnumerator Animate(Transform label, float size, Ease ease)
    {
        label.localScale = Vector3.Zero;
        label.ScaleTo(size, 0.4f).SetEase(ease);
        yield return new WaitForSeconds(0.4f);
        if (!label.Exists()) yield break;
        label.LocalMoveYTo(label.localPosition.Y + Rise, 1.2f).SetEase(ease);
        yield return new WaitForSeconds(0.2f);
        if (!label.Exists()) yield break;
        label.ScaleTo(0f, 0.8f);
        Destroy(label.gameObject, 4f);
    }

    private Vector2? SpotOnScreen(Vector3 point)
    {
        Camera? camera = Camera.main;
        if (camera is null) return null;
        ScreenState screen = gameObject.world.Screen;
        return MissWordSpot.On(camera.WorldToViewportPoint(point), new Vector2(screen.width, screen.height), Canvas.ScaleFor(screen.width, screen.height));
    }

    private TextLabel? CreateLabel()
    {
        GameObject? template = Resources.Load(TemplatePath);
        if (template is null) return null;
        GameObject copy = Instantiate(template, transform);
        TextLabel? label = copy.GetComponent<TextLabel>();
        if (label is not null) return label;
        Debug.LogWarning($"DamageLabelController: the template '{TemplatePath}' has no text label on its root.");
        Destroy(copy);
        return null;
    }

    private FightManager? Fight => _fight.Exists() ? _fight : _fight = gameObject.world.Managers.Find<FightManager>();

    private bool BonusLevelActive =>
        (_bonusLevel.Exists() ? _bonusLevel : _bonusLevel = gameObject.world.Managers.Find<BonusLevelController>()) is { BonusLevelActivated: true };
}
