using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Duel;
using Arrowfall.Game.News;

namespace Arrowfall.Game.Progression;

/// <summary>
/// A skin's tile: an owned skin is chosen with a tap (the shop shows it, and it replaces the fight's archer); a closed
/// skin is offered for a rewarded video. Its flags are stored under "isOpenPlayer", "isSelectedSkin" and "CanOpenSkin"
/// followed by the id, and every redraw stores them.
/// </summary>
public class PlayerChoiseContainer : ChoiseContainer
{
    /// <summary>This tile's skin.</summary>
    private ShopSkin? refArcher;

    private Resolved<Shop> _shop;
    private Resolved<FightManager> _fight;

    /// <summary>The archer template of this skin, built the first time it is asked for.</summary>
    public GameObject? Archer => refArcher?.Template;

    protected override string OpenKey => "isOpenPlayer";
    protected override string SelectedKey => "isSelectedSkin";
    protected override string CanOpenKey => "CanOpenSkin";

    /// <summary>Sets the tile up with its icon, id and skin, and loads its flags.</summary>
    public void Init(Sprite? _ico, int _id, ShopSkin? _refArcher)
    {
        refArcher = _refArcher;
        Setup(_id, _ico);
    }

    public override void RefreshUI()
    {
        base.RefreshUI();
        SavePrefs();
    }

    /// <summary>An owned skin is chosen and put into the fight; a closed one is offered for a video when one is ready.</summary>
    public override void ClickMe()
    {
        if (isOpen)
        {
            SelectedMe();
            RefreshUI();
            InitArcher();
            return;
        }
        if (!RewardedVideo.IsReady) return;
        if (_shop.Value is { } shop) shop.ContainerOpenAfterAds = this;
        gameObject.world.Events.Raise(new VideoWanted(TypeAdsReward.OpenNewPlayerFromShop));
    }

    /// <summary>Becomes the shop's selected skin and shows it as the shop's model; the fight's archer is changed by <see cref="InitArcher"/>.</summary>
    public override void SelectedMe()
    {
        Shop? shop = _shop.Value;
        if (shop is not null)
        {
            if (shop.ActiveContainer.Exists() && shop.ActiveContainer != this) shop.ActiveContainer.Deselect();
            shop.ActiveContainer = this;
        }
        Debug.Log($"SelectedMe {refArcher?.Name}");
        if (Archer is { } archer && archer.Exists()) shop?.CreateMeshAvatar(archer, Shop.ShopModelPlace);
        selected = true;
        SavePrefs();
        RefreshUI();
    }

    /// <summary>Puts this skin into the fight: stores it as the player's skin and replaces the player archer at once.</summary>
    public void InitArcher()
    {
        int skin = id - 1;
        if (skin >= IndexedTemplates.Count("Players")) skin = 0;
        Storage.Saves.PlayerId.value = skin;
        Storage.Saves.Save();
        // Without a loaded scenery there is no level to put the archer in.
        Level? level = gameObject.world.Managers.Find<Level>();
        if (level is null) return;
        level.DestroyPlayer();
        level.InitPlayer();
        _fight.Value?.InitPlayerHealth();
    }
}
