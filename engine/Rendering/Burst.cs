namespace Arrowfall.Engine.Rendering;

/// <summary>A number of particles a <see cref="ParticleSystem"/> emits at once, <paramref name="time"/> seconds into each cycle.</summary>
public readonly record struct Burst(float time, int count);
