using System.Numerics;

namespace Tervalis.Time;

/// <summary>A body's values at the normal pace: its mass, its velocity in the plane and its spin about the plane's normal.</summary>
public record struct RigidbodyCustomTimePreset(float Mass, Vector2 Velocity, float AngularVelocity);
