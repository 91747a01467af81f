using System.Numerics;

namespace Arrowfall.Engine.Rendering;

/// <summary>One ring of a surface of revolution: its radius and height, its normal as (outward, up), and its texture row.</summary>
internal readonly record struct ProfileRow(float Radius, float Y, Vector2 Normal, float V);
