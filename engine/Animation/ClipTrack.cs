using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Animation;

/// <summary>The keys of one local property (position, rotation or scale) of one bone.</summary>
internal abstract class ClipTrack
{
    protected ClipTrack(string path) => Path = path;

    /// <summary>The bone's path below the animated object ("" is the object itself).</summary>
    public string Path { get; }

    /// <summary>Writes the value at <paramref name="time"/> seconds to <paramref name="target"/>, blended over its current value by <paramref name="weight"/> (1: replaced).</summary>
    public abstract void Apply(Transform target, float time, float weight);
}
