using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.UI;
using Arrowfall.Game.News;

namespace Arrowfall.Game.Progression;

/// <summary>
/// A bow's tile: an owned bow is chosen with a tap and put into the player's hands; a bow the bonus jackpot made
/// unlockable is offered for a rewarded video; any other bow stays locked. Its flags are stored under "isOpenBow",
/// "isSelectedBowSkin" and "CanOpenBow" followed by the id.
/// </summary>
public class BowChoiseContainer : ChoiseContainer
{
    /// <summary>The bow's mesh.</summary>
    public Mesh? selfBowMesh;

    /// <summary>The mesh of the arrows the bow shoots (and of the shells they leave).</summary>
    public Mesh? selfArrowMesh;

    private Resolved<Shop> _shop;

    protected override string OpenKey => "isOpenBow";
    protected override string SelectedKey => "isSelectedBowSkin";
    protected override string CanOpenKey => "CanOpenBow";

    /// <summary>Sets the tile up with its id, the bow's and the arrows' meshes and the icon, and loads its flags.</summary>
    public void Init(int _id, Mesh? _bowMesh, Mesh? _arrowMesh, Sprite? _ico)
    {
        selfBowMesh = _bowMesh;
        selfArrowMesh = _arrowMesh;
        Setup(_id, _ico);
    }

    /// <summary>An owned bow is chosen; an unlockable one is offered for a video when one is ready; the flags are stored either way.</summary>
    public override void ClickMe()
    {
        if (CanOpen)
        {
            if (isOpen)
            {
                SelectedMe();
                RefreshUI();
                SavePrefs();
                return;
            }
            Debug.Log($"ClickMe {name}");
            if (RewardedVideo.IsReady)
            {
                if (_shop.Value is { } shop) shop.BowContainerOpenAfterAds = this;
                gameObject.world.Events.Raise(new VideoWanted(TypeAdsReward.OpenNewBow));
            }
        }
        if (isOpen)
        {
            SelectedMe();
            RefreshUI();
        }
        SavePrefs();
    }

    /// <summary>Becomes the shop's selected bow and puts it into the player's hands and the shop model's.</summary>
    public override void SelectedMe()
    {
        Shop? shop = _shop.Value;
        if (shop is not null)
        {
            if (shop.ActiveBowContainer.Exists() && shop.ActiveBowContainer != this) shop.ActiveBowContainer.Deselect();
            shop.ActiveBowContainer = this;
            shop.InitBow(this);
        }
        selected = true;
        SavePrefs();
        RefreshUI();
    }
}
