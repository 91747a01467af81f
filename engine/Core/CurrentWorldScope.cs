namespace Arrowfall.Engine.Core;

/// <summary>The span of code during which <see cref="World.Enter"/> made a world current; disposing it puts the earlier one back.</summary>
public readonly struct CurrentWorldScope : IDisposable
{
    private readonly World? _previous;

    internal CurrentWorldScope(World? previous) => _previous = previous;

    public void Dispose() => _previous?.MakeCurrent();
}
