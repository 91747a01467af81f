using Arrowfall.Engine.Audio;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Tests.Progression;

/// <summary>
/// The bonus level's scene objects for a test scene: the arrow panel with three icons and the hint, the top effect,
/// the reward label and captions, and the bonus sounds (each clip named after its kind).
/// </summary>
internal static class BonusHud
{
    public static void Wire(BonusLevelController bonus, UiController ui)
    {
        var panel = new GameObject("ArrowPanel");
        panel.SetActive(false);
        for (int i = 0; i < 3; i++) bonus.AllArrowOnUI.Add(new GameObject($"Arrow{i + 1}", panel.transform));
        bonus.CurrentTips = RectTransform.Of(new GameObject("CurrentTips", panel.transform));
        bonus.CurrentTips.anchoredPosition = new System.Numerics.Vector2(0, -400);
        bonus.ArrowPanel = panel;
        bonus.PS_top_panel = new GameObject("PS_top_panel");
        bonus.PS_top_panel.SetActive(false);
        ui.RewardLabel = new GameObject("RewardLabel").AddComponent<TextLabel>();
        ui.LoseLabel = new GameObject("LoseLabel").AddComponent<TextLabel>();
        AudioController audio = AudioController.Instance!;
        audio._win = [Clip("Win")];
        audio._bonusLevelWin = Clip("BonusLevelWin");
        audio._barrelHit = [Clip("Barrel")];
    }

    private static AudioClip Clip(string name) => new(name, new float[8], 1, 8000);

    public static int ArrowIconsShown(BonusLevelController bonus) => bonus.AllArrowOnUI.Count(i => i.activeSelf);
}
