using System.Numerics;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.UI;

/// <summary>
/// A corner of a UI triangle: <paramref name="position"/> in screen pixels (origin bottom-left), <paramref name="uv"/> in the
/// sprite (0..1, origin bottom-left) and the colour to multiply the sprite's pixel by.
/// </summary>
public readonly record struct UIVertex(Vector2 position, Vector2 uv, Color color);
