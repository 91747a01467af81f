using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Game.News;

/// <summary>A stage began: the one the game opens on, or one just set up. <paramref name="CountWin"/> is the count of stages won so far.</summary>
public readonly record struct StageBegan(int CountWin);

/// <summary>A stage was completed (a duel won, or a bonus level's arrows spent); <paramref name="CountWin"/> is the count before it.</summary>
public readonly record struct StageCompleted(int CountWin);

/// <summary>The player lost the duel; <paramref name="CountWin"/> is the count of stages won so far.</summary>
public readonly record struct DuelLost(int CountWin);

/// <summary>The player's first tap started the duel.</summary>
public readonly record struct DuelStarted;

/// <summary>An archer's turn began: the player's (<paramref name="PlayerTurn"/>) or the enemy's, in a duel or in the bonus level.</summary>
public readonly record struct TurnBegan(bool PlayerTurn, bool BonusLevel);

/// <summary>The duel is over and its finish begins: the HUD leaves, and the end-of-fight panel is due a moment later.</summary>
public readonly record struct DuelFinished(bool PlayerWon);

/// <summary>The end-of-fight panel is due, in its win or its loss form.</summary>
public readonly record struct FinishPanelDue(bool PlayerWon);

/// <summary>The player lost with a revive still to offer, and it is offered now.</summary>
public readonly record struct ReviveOffered;

/// <summary>The player asked to be revived by a video (the video itself is asked for apart).</summary>
public readonly record struct ReviveAsked;

/// <summary>The player declined the revive: the loss reward is to be paid and the next duel set up.</summary>
public readonly record struct ReviveDeclined;

/// <summary>The player was revived: the lost duel goes on with a new player archer.</summary>
public readonly record struct ReviveTaken;

/// <summary>The next stage's set-up began; the stage just played is being left.</summary>
public readonly record struct StageSetUpBegan;

/// <summary>A duel's set-up began: the location's scenery is about to be loaded again.</summary>
public readonly record struct DuelSetUpBegan;

/// <summary>A duel was set up in the current location, with both archers in place.</summary>
public readonly record struct DuelSetUp;

/// <summary>The bonus level was set up, with its scenery and the player archer in place.</summary>
public readonly record struct BonusLevelSetUp;

/// <summary>A stage was set up (a duel or the bonus level) and waits for the player's first tap.</summary>
public readonly record struct StageSetUp;

/// <summary>A location's scenery was loaded (or had its first frame): its spectators are to be dressed.</summary>
public readonly record struct LocationLoaded;

/// <summary>A scenery's stage had its first frame; <paramref name="ColorForUI"/> is the tint it asks of the HUD.</summary>
public readonly record struct LevelShown(Color ColorForUI);

/// <summary>The player's money changed; <paramref name="CurCountMoney"/> is the new amount.</summary>
public readonly record struct MoneyChanged(float CurCountMoney);

/// <summary>An upgrade level was bought: the health level (<paramref name="Health"/>) or the power level, now <paramref name="Level"/>.</summary>
public readonly record struct LevelBought(bool Health, int Level);
