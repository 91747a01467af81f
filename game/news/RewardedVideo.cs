namespace Arrowfall.Game.News;

/// <summary>
/// Whether a rewarded video could be shown now, as the ads tell it. A rule asks before it promises something that
/// only a video can pay for (a tile it marks as waiting, a window it closes), and a tile shows its video offer only
/// while one is ready. In a world without ads no video is ever ready.
/// </summary>
public static class RewardedVideo
{
    private static readonly WorldLocal<Func<bool>> s_ready = new(() => static () => false);

    /// <summary>True while a rewarded video is ready in the current world.</summary>
    public static bool IsReady => s_ready.Value();

    /// <summary>Tells the current world where readiness is read from; the ads call it when they wake.</summary>
    public static void ReadFrom(Func<bool> ready)
    {
        ArgumentNullException.ThrowIfNull(ready);
        s_ready.Value = ready;
    }
}
