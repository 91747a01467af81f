using Arrowfall.Engine.Core;

namespace Arrowfall.Game.Progression;

/// <summary>The first-duel tutorial: guided aims and captions until it is finished.</summary>
public class Tutor : Component
{
    /// <summary>0 while the tutorial is unfinished, 1 once it is finished.</summary>
    // TODO(a later issue): loaded from and saved under "isFirst" (0 for a new game); until the tutorial runs it counts as finished.
    public int isFirst = 1;

    /// <summary>The tutorial step, 0 at the start.</summary>
    public int curStep;

    /// <summary>Published on the tutor's first frame.</summary>
    public static Tutor? Instance => Published<Tutor>.Value;

    protected override void Start() => Published<Tutor>.Value = this;

    /// <summary>Advances the tutorial by one step.</summary>
    public void NextStep()
    {
        // TODO(a later issue): the tutorial steps, captions and weak points.
    }
}
