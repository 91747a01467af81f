namespace Arrowfall.Engine.Animation;

/// <summary>The local transform values a clip can key.</summary>
internal enum ClipProperty
{
    LocalPosition,
    LocalRotation,
    LocalScale,
}
