using Arrowfall.Engine.Core;

namespace Arrowfall.Game.Progression;

/// <summary>The first-duel tutorial: guided aims and captions until it is finished.</summary>
public class Tutor : Component
{
    /// <summary>Published on the tutor's first frame.</summary>
    public static Tutor? Instance => Published<Tutor>.Value;

    protected override void Start() => Published<Tutor>.Value = this;

    /// <summary>Advances the tutorial by one step.</summary>
    public void NextStep()
    {
        // TODO(a later issue): the tutorial steps, captions and weak points.
    }
}
