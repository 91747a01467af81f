namespace Arrowfall.Game.News;

/// <summary>
/// A rule wants a rewarded video that pays <paramref name="Reward"/> (the player tapped its offer). The ads answer with
/// a video when one is ready, and nothing happens otherwise; the payout comes back through the video's reward.
/// </summary>
public readonly record struct VideoWanted(TypeAdsReward Reward);
