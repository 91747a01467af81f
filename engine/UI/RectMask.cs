using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.UI;

/// <summary>
/// Clips everything below this element to its rectangle (the screen-aligned bounds when it is turned): nothing of a
/// child shows outside it, and the pointer does not reach a child there. A scroll view's viewport carries one.
/// </summary>
public sealed class RectMask : Component
{
}
