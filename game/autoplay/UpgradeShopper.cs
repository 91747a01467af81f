using Arrowfall.Engine.Core;
using Arrowfall.Game.Progression;

namespace Arrowfall.Game.Autoplay;

/// <summary>
/// How the built-in player spends its money on the main screen, as a sensible player would: it buys whatever upgrade
/// its money reaches, the cheaper one first (health when both cost the same), and now and then, on a visit to the main
/// screen with nothing affordable, takes an upgrade offered for a video. It reads the tiles as they are drawn.
/// </summary>
internal sealed class UpgradeShopper(Scatter scatter)
{
    /// <summary>The chance, once per visit to the main screen, that it takes a video offer when one is shown.</summary>
    public const double VideoChance = 0.3;

    private readonly List<UpgradeContainer> _tiles = new();
    private bool? _wantsVideo;

    /// <summary>Looks for the upgrade tiles under <paramref name="panel"/>.</summary>
    public void FindTiles(GameObject? panel)
    {
        _tiles.Clear();
        if (panel.Exists()) _tiles.AddRange(panel.GetComponentsInChildren<UpgradeContainer>(true));
    }

    /// <summary>The main screen was left: the next visit decides afresh about videos.</summary>
    public void LeftMainScreen() => _wantsVideo = null;

    /// <summary>The buy button to press next on the main screen and whether it asks for a video, or null when it has nothing more to spend.</summary>
    public (GameObject Button, bool Video)? NextButton()
    {
        UpgradeContainer? cheapest = null;
        UpgradeContainer? video = null;
        foreach (UpgradeContainer tile in _tiles)
        {
            if (!tile.Exists() || !tile.BtUpgradeImage.Exists() || !tile.gameObject.activeInHierarchy) continue;
            if (tile.CanBuyIco.Exists() && tile.CanBuyIco.activeSelf)
            {
                if (cheapest is null || tile.GetCost() < cheapest.GetCost()) cheapest = tile;
            }
            else if (tile.BtUpgradeImage.sprite is { } face && face == tile.AdsStateBtSprite)
            {
                video ??= tile;
            }
        }
        if (cheapest is not null) return (cheapest.BtUpgradeImage!.gameObject, false);
        if (video is null) return null;
        _wantsVideo ??= scatter.Chance(VideoChance);
        if (_wantsVideo != true) return null;
        return (video.BtUpgradeImage!.gameObject, true);
    }

    /// <summary>A video offer was taken: one is enough for this visit.</summary>
    public void TookVideo() => _wantsVideo = false;
}
