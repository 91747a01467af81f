namespace Arrowfall.Engine.Animation;

/// <summary>Which clock an animator or clip player runs on.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled frame time (<c>Time.deltaTime</c>): slows down with slow motion and stops while the time scale is 0.</summary>
    Normal,
    /// <summary>Real frame time (<c>Time.unscaledDeltaTime</c>): unaffected by the time scale.</summary>
    UnscaledTime,
}
