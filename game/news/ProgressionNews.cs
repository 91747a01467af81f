using System.Numerics;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.News;

// What the upgrades, the shop, the bonus level and the tutorial say happened; the screens, the sounds and the
// services answer in the same frame.

/// <summary>The skin progress window opens on the track: <paramref name="Progress"/> towards the skin whose portrait is <paramref name="TargetIcon"/>, or the end of the track when <paramref name="Ended"/>.</summary>
public readonly record struct SkinTrackShown(float Progress, Sprite? TargetIcon, bool Ended);

/// <summary>The skin track grew to <paramref name="Progress"/>; at 1 the skin is ready to claim.</summary>
public readonly record struct SkinProgressGrew(float Progress);

/// <summary>Every skin has been the track's target, so a won stage adds nothing.</summary>
public readonly record struct SkinTrackEnded;

/// <summary>The skin track moved on to the next skin, at no progress.</summary>
public readonly record struct SkinProgressReset;

/// <summary>The player asked to claim the finished skin for a video: the skin progress window has done its job.</summary>
public readonly record struct SkinClaimAsked;

/// <summary>The shop's model is being replaced (or taken away); whatever still played over the old one stops.</summary>
public readonly record struct ShopModelReplaced;

/// <summary>The shop's model (place 1) or the skin reveal's (place 2) has just appeared.</summary>
public readonly record struct ShopModelShown(int Place);

/// <summary>A barrel of the bonus level broke and paid <paramref name="Paid"/>; <paramref name="ScreenPosition"/> is where it stood on the screen (pixels).</summary>
public readonly record struct BarrelHit(float Paid, Vector2 ScreenPosition);

/// <summary>The jackpot barrel was hit; <paramref name="BowWon"/> when it won the next bow (false once every bow is won).</summary>
public readonly record struct JackpotHit(bool BowWon);

/// <summary>The bonus level's arrows are shown, with the bow there is to win.</summary>
public readonly record struct BonusArrowsShown;

/// <summary>The extra arrow of the bonus level was granted: the result is set aside and the player shoots again.</summary>
public readonly record struct ExtraArrowGranted;

/// <summary>The bonus level's arrows are spent and its result is due, with the money collected.</summary>
public readonly record struct BonusLevelFinished(float TotalReward);

/// <summary>The tutorial moved its target to the enemy's second weak point; the caption's pulse has done its job.</summary>
public readonly record struct SecondWeakPointShown;
