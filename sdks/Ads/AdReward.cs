namespace Arrowfall.Sdks.Ads;

/// <summary>What a rewarded placement says it paid: a label and an amount (the game decides the real payout itself).</summary>
public readonly record struct AdReward(string Label, int Amount);
