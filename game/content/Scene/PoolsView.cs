using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Game.Archery;
using Tervalis.Pool;

namespace Arrowfall.Game.Content.Scene;

/// <summary>
/// The scene's pools of short-lived objects: the flash of every arrow contact, the one object the duel makes and
/// throws away at every shot (labels, emoji and shells outlive the pool's 4 s turn or stay stuck in their target).
/// </summary>
internal static class PoolsView
{
    /// <summary>Flashes kept ready: an arrow's contacts within 4 s seldom flash more often than this.</summary>
    private const int HitEffectCopies = 4;

    public static PoolSetup Build()
    {
        var setup = new GameObject("PoolSetup").AddComponent<PoolSetup>();
        PoolObject? flash = Resources.Load("Prefabs/HitEffect")?.GetComponent<PoolObject>();
        if (flash is null) Debug.LogWarning("PoolsView: the hit flash template is missing or not poolable; flashes are made one by one.");
        setup.pools = [new PoolManager.PoolPart { name = Arrow.HitEffectPool, template = flash, count = HitEffectCopies }];
        return setup;
    }
}
