using Arrowfall.Engine.Core;
using Arrowfall.Engine.Store;

namespace Arrowfall.Game.Progression;

/// <summary>
/// The first-duel tutorial: guided aims and captions until it is finished. The aim calls <see cref="NextStep"/> three
/// times per aim, so the first two aims are guided and the next call finishes the tutorial; the finished flag is
/// stored under "isFirst" when the app is paused or quits.
/// </summary>
public class Tutor : Component
{
    /// <summary>The step whose call finishes the tutorial.</summary>
    private const int FinishingStep = 6;

    /// <summary>0 while the tutorial is unfinished, 1 once it is finished; loaded on the first frame.</summary>
    public int isFirst;

    /// <summary>The tutorial step; 0 in every run of the app.</summary>
    public int curStep;

    /// <summary>Published on the tutor's first frame.</summary>
    public static Tutor? Instance => Published<Tutor>.Value;

    protected override void Start()
    {
        Published<Tutor>.Value = this;
        LoadPrefs();
    }

    protected override void OnApplicationPause(bool pauseStatus) => SavePrefs();

    protected override void OnApplicationQuit() => SavePrefs();

    /// <summary>Advances the tutorial by one step; the seventh call finishes it.</summary>
    public void NextStep()
    {
        // TODO(a later issue): the captions, the label's moves and the weak points of each step.
        if (isFirst == 1) return;
        int step = curStep;
        curStep = step + 1;
        if (step == FinishingStep) isFirst = 1;
    }

    public void SavePrefs()
    {
        WritePrefs();
        Prefs.Save();
    }

    /// <summary>Writes the finished flag into the store without flushing it (the progress snapshot flushes).</summary>
    public void WritePrefs() => Prefs.SetInt("isFirst", isFirst);

    public void LoadPrefs() => isFirst = Prefs.GetInt("isFirst", 0);
}
