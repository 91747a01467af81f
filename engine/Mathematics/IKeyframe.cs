namespace Arrowfall.Engine.Mathematics;

/// <summary>A key of a <see cref="Gradient"/> or <see cref="Curve"/>: something placed at a time along 0..1.</summary>
internal interface IKeyframe
{
    float time { get; }
}
