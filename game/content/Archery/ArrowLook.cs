using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Game.Content.Archery;

/// <summary>How one kind of arrow looks: the colours of its shaft, head and fletching, and whether it glows.</summary>
internal sealed record ArrowLook(string Name, Color Shaft, Color Head, Color Fletching, Color Glow);
