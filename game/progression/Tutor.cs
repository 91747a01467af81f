using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Events;
using Arrowfall.Engine.Store;
using Arrowfall.Engine.Tweening;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Duel;
using Arrowfall.Game.News;
using Arrowfall.Game.Texts;

namespace Arrowfall.Game.Progression;

/// <summary>
/// The first-duel tutorial: guided aims, the captions that say when to tap, and the enemy's weak points shown for the
/// guided marker to home in on. The aim calls <see cref="NextStep"/> three times per aim, so the first two aims are
/// guided and the next call finishes the tutorial, which is stored under "isFirst" at once. Afterwards the label only
/// reads "Tap to shoot" on the main screen and slides away when the duel starts: the tap it asks for has been made.
/// </summary>
public class Tutor : Component, INewsListener
{
    // The keys of the captions' texts.
    public const string TapCaption = "Tutor_Tap";
    public const string TapAgainCaption = "Tutor_TapAgain";
    public const string WeakPointCaption = "Tutor_WeakPoint";
    public const string TapToShootCaption = "Tutor_TapToShoot";

    /// <summary>Label y in view and out of view, canvas units.</summary>
    public const float LabelShownY = 173f, LabelHiddenY = -400f;

    /// <summary>Seconds the label takes to slide in or out.</summary>
    private const float LabelSlide = 0.5f;

    /// <summary>The step whose call finishes the tutorial.</summary>
    private const int FinishingStep = 6;

    /// <summary>The caption; carries the pulse that ends when the second weak point is shown.</summary>
    public TextLabel? TutorLabel;

    /// <summary>The caption's rectangle, slid in and out of view.</summary>
    public RectTransform? TutorRT;

    /// <summary>0 while the tutorial is unfinished, 1 once it is finished; loaded when the tutor wakes.</summary>
    public int isFirst;

    /// <summary>The tutorial step; 0 in every run of the app.</summary>
    public int curStep;

    /// <summary>Published when the tutor wakes.</summary>
    public static Tutor? Instance => Published<Tutor>.Value;

    private Resolved<FightManager> _fight;
    private Resolved<BonusLevelController> _bonus;

    // Published and loaded on waking, as the other managers are: a game closed before its first frame still saves the
    // progress on quit, and must store the finished flag it loaded, not an unfinished tutorial.
    protected override void Awake()
    {
        Published<Tutor>.Value = this;
        LoadPrefs();
    }

    protected override void Start()
    {
        if (_bonus.Value is { BonusLevelActivated: true }) HideLabel();
    }

    public void Listen(EventHub news) => news.Subscribe<DuelStarted>(_ => HideLabel(), this);

    protected override void OnApplicationPause(bool pauseStatus) => SavePrefs();

    protected override void OnApplicationQuit() => SavePrefs();

    /// <summary>
    /// Advances the tutorial by one step: the first aim shows the weak point with "Tap" and "Tap again", the second
    /// moves to the second weak point under the two-line caption, and the seventh call finishes the tutorial. Once it
    /// is finished every call only slides the label away.
    /// </summary>
    public void NextStep()
    {
        if (isFirst == 1)
        {
            HideLabel();
            return;
        }
        int step = curStep;
        curStep = step + 1;
        Archer? enemy = _fight.Value?.EnemyArcher;
        switch (step)
        {
            case 0:
                if (enemy.Exists()) SetActive(enemy.VulnerablePoint, true);
                SetCaption(TapCaption);
                ShowLabel();
                break;
            case 1:
                SetCaption(TapAgainCaption);
                break;
            case 2:
                HideLabel();
                break;
            case 3:
                if (enemy.Exists()) MoveToSecondWeakPoint(enemy);
                gameObject.world.Events.Raise(new SecondWeakPointShown());
                SlideLabel(LabelShownY);
                SetCaption(WeakPointCaption);
                break;
            case 4:
                SetCaption(TapAgainCaption);
                break;
            case 5:
                HideLabel();
                if (enemy.Exists()) SetActive(enemy.SecondVulnerablePoint, false);
                break;
            case FinishingStep:
                isFirst = 1;
                // Stored at once: a run that ends without pausing or quitting must not play the tutorial again.
                SavePrefs();
                break;
        }
    }

    /// <summary>Sets the caption to "Tap to shoot" and slides the label out of view.</summary>
    public void HideLabel()
    {
        SetCaption(TapToShootCaption);
        SlideLabel(LabelHiddenY);
    }

    /// <summary>Slides the label into view.</summary>
    public void ShowLabel() => SlideLabel(LabelShownY);

    public void SavePrefs()
    {
        WritePrefs();
        Prefs.Save();
    }

    /// <summary>Writes the finished flag into the store without flushing it (the progress snapshot flushes).</summary>
    public void WritePrefs() => Prefs.SetInt("isFirst", isFirst);

    public void LoadPrefs() => isFirst = Prefs.GetInt("isFirst", 0);

    // The second weak point takes the first one's place, so the aim and the damage rule follow it; an enemy built
    // without one keeps its first weak point shown.
    private static void MoveToSecondWeakPoint(Archer enemy)
    {
        SetActive(enemy.VulnerablePoint, false);
        if (!enemy.SecondVulnerablePoint.Exists())
        {
            Debug.LogWarning($"Tutor: the enemy '{enemy.name}' has no second weak point; the first one stays the target.");
            SetActive(enemy.VulnerablePoint, true);
            return;
        }
        enemy.VulnerablePoint = enemy.SecondVulnerablePoint;
        enemy.VulnerablePoint.SetActive(true);
        if (enemy.BodyPartVulnerablePoint.Exists()) enemy.BodyPartVulnerablePoint._partType = BodyPart.Part.VulnerablePoint;
    }

    private void SetCaption(string key)
    {
        if (TutorLabel.Exists()) TranslatedLabel.Show(TutorLabel, key);
    }

    private void SlideLabel(float y)
    {
        if (TutorRT.Exists()) TutorRT.AnchorYTo(y, LabelSlide);
    }

    private static void SetActive(GameObject? target, bool value)
    {
        if (target.Exists()) target.SetActive(value);
    }
}
