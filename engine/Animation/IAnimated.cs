namespace Arrowfall.Engine.Animation;

/// <summary>Something the animation system moves on once per frame.</summary>
internal interface IAnimated
{
    string name { get; }

    /// <summary>One frame: <paramref name="scaledSeconds"/> of game time, <paramref name="unscaledSeconds"/> of real time.</summary>
    void Advance(float scaledSeconds, float unscaledSeconds);
}
