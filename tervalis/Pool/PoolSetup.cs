using Arrowfall.Engine.Core;

namespace Tervalis.Pool;

/// <summary>The scene's list of pools; they are built 2 s after its first frame, once the scene has settled.</summary>
public class PoolSetup : Component
{
    /// <summary>Seconds from the first frame to the building of the pools.</summary>
    public const float InitializeDelay = 2f;

    /// <summary>The pools to build; set in the scene.</summary>
    public PoolManager.PoolPart[] pools = [];

    protected override void Start() => Invoke(nameof(Initialize), InitializeDelay);

    /// <summary>Builds the listed pools.</summary>
    public void Initialize() => PoolManager.Initialize(pools);
}
