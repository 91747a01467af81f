using Arrowfall.Engine.Core;

namespace Tervalis.Pool;

/// <summary>
/// A copy that belongs to a pool: 4 s after it is enabled it goes back under the "Pool" object and is switched off,
/// unless <see cref="DestroyIs"/> keeps it. The timer belongs to one use: it is cancelled when the copy is switched
/// off, so a copy handed out again is never taken back by the timer of its last user.
/// </summary>
public class PoolObject : Component
{
    /// <summary>Seconds of scaled time from enabling to the return.</summary>
    public const float ReturnSeconds = 4f;

    /// <summary>When true the copy does not return to the pool by itself.</summary>
    public bool DestroyIs;

    protected override void OnEnable()
    {
        CancelInvoke(nameof(ReturnToPool));
        if (!DestroyIs) Invoke(nameof(ReturnToPool), ReturnSeconds);
    }

    protected override void OnDisable() => CancelInvoke(nameof(ReturnToPool));

    /// <summary>Attaches the copy back under the "Pool" object (when there is one) and switches it off.</summary>
    public void ReturnToPool()
    {
        GameObject? parent = PoolManager.objectsParent;
        if (parent.Exists()) transform.SetParent(parent.transform, true);
        gameObject.SetActive(false);
    }
}
