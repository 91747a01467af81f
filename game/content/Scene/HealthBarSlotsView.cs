using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Content.Feedback;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Content.Scene;

/// <summary>
/// The two health bars, each in a slot of its own that stands still while the bar slides sideways in and out of it.
/// On a tall screen the slots sit under the stage bar, a quarter in from each side; on a wide one they move up into
/// the top corners, under the gear and the money pill, so the middle of the view (the enemy, the crowd, the grading
/// words) stays clear.
/// </summary>
internal static class HealthBarSlotsView
{
    private static readonly Vector2 SlotSize = new(460f, 104f);

    /// <summary>Canvas units from the screen's top to the bars' middle on a tall screen.</summary>
    private const float PortraitY = -332f;

    /// <summary>On a wide screen: the bars' middle from the top, and their outer edge from the side.</summary>
    private const float LandscapeY = -232f, LandscapeEdge = 36f;

    public static void Build(Transform canvas, FightManager fight, UiController ui, OrientationLayout layout)
    {
        RectTransform playerSlot = Slot(canvas, "PlayerHealthSlot", layout, 0.26f, 0f, LandscapeEdge + SlotSize.X / 2f);
        RectTransform enemySlot = Slot(canvas, "EnemyHealthSlot", layout, 0.74f, 1f, -LandscapeEdge - SlotSize.X / 2f);
        fight._playerHealthBar = HealthBarBuilder.Build(playerSlot.transform, player: true);
        fight._enemyHealthBar = HealthBarBuilder.Build(enemySlot.transform, player: false);
        ui.PlayerBarRT = RectTransform.Of(fight._playerHealthBar.gameObject);
        ui.EnemyBarRT = RectTransform.Of(fight._enemyHealthBar.gameObject);
    }

    private static RectTransform Slot(Transform canvas, string name, OrientationLayout layout, float portraitX, float landscapeAnchorX, float landscapeX)
    {
        RectTransform slot = RectTransform.Of(new GameObject(name, canvas));
        var portraitAnchor = new Vector2(portraitX, 1f);
        var landscapeAnchor = new Vector2(landscapeAnchorX, 1f);
        var middle = new Vector2(0.5f);
        layout.Add(slot,
            new RectPose(portraitAnchor, portraitAnchor, middle, new Vector2(0f, PortraitY), SlotSize),
            new RectPose(landscapeAnchor, landscapeAnchor, middle, new Vector2(landscapeX, LandscapeY), SlotSize));
        return slot;
    }
}
