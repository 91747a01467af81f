using System.Collections;
using System.Globalization;
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Events;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.Store;
using Arrowfall.Engine.Tweening;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Duel;
using Arrowfall.Game.News;

namespace Arrowfall.Game.Progression;

/// <summary>
/// The shop of archer skins and bows: its two lists of tiles and the selected archer shown as a model, the selected
/// bow's meshes for the player's bow and arrows, and the two unlock tracks. Every won stage and every finished bonus
/// level adds a quarter to the skin track, and a full track offers the next skin for a video; the bonus level's jackpot
/// makes the next bow unlockable. Both tracks run in shop order and stop at the last item; the skin track passes over
/// skins the player already owns. The track's position is stored under "CurIdSkin", "ProgressCurSkin" and
/// "CurMaxIdOpenedBow" whenever it moves. What happens to the tracks and the model is said on the world's news; the
/// shop's screen draws it.
/// </summary>
public class Shop : Component
{
    /// <summary>The place of <see cref="CreateMeshAvatar"/> for the shop's archer model.</summary>
    public const int ShopModelPlace = 1;

    /// <summary>The place of <see cref="CreateMeshAvatar"/> for the skin reveal's model.</summary>
    public const int RevealModelPlace = 2;

    /// <summary>The render layer of the models; only the shop's and the reveals' cameras draw it.</summary>
    public const int ModelLayer = 8;

    /// <summary>Progress one won stage (or one progress video) adds to the skin track.</summary>
    private const float ProgressStep = 0.25f;

    /// <summary>Seconds the reveal's model takes to grow to its size.</summary>
    private const float RevealGrowSeconds = 1f;

    public static Shop? Instance => Published<Shop>.Value;

    public List<ShopSkin> AllPlayerPrefabs = new();
    public List<PlayerChoiseContainer> AllContainer = new();
    public List<BowChoiseContainer> AllContainerBows = new();

    /// <summary>The skin tile template and the bow tile template.</summary>
    public GameObject? Container, ContainerBow;

    /// <summary>The scroll contents that hold the skin tiles and the bow tiles.</summary>
    public RectTransform? ContainerPlace, ContainerPlaceForBow;

    /// <summary>The selected skin's tile.</summary>
    public PlayerChoiseContainer? ActiveContainer;

    /// <summary>The skin tile that a pending rewarded video opens.</summary>
    public PlayerChoiseContainer? ContainerOpenAfterAds;

    /// <summary>The selected bow's tile.</summary>
    public BowChoiseContainer? ActiveBowContainer;

    /// <summary>The bow tile that the bow reveal offers.</summary>
    public BowChoiseContainer? BowContainerOpenAfterAds;

    /// <summary>Where the shop's archer model stands, and where the skin reveal's model stands.</summary>
    public GameObject? PivotForMeshAvatar, PivotForMeshAvatarForLootBox;

    /// <summary>The one model now shown: the shop's archer or the reveal's skin.</summary>
    public GameObject? CurrentMeshAvatar;

    /// <summary>Per bow, in shop order: its icon, its mesh, its arrows' mesh and the dark shell that outlines it.</summary>
    public List<Sprite> AllBowsIco = new();
    public List<Mesh> AllBowsMesh = new();
    public List<Mesh> AllArrowMesh = new();
    public List<Mesh> AllBowsOutlineMesh = new();

    /// <summary>Per skin, a shop model for a <see cref="CreateMeshAvatar"/> given none.</summary>
    public List<ShopSkin> AllSkin = new();

    /// <summary>Per skin, the model of the skin reveal.</summary>
    public List<ShopSkin> AllSkinForLootbox = new();

    /// <summary>False once a progress video has paid out.</summary>
    public bool canAddProgress = true;

    /// <summary>The skin track's position: the target is the skin tile at this index (id + 1).</summary>
    public int CurIdSkin = 1;

    /// <summary>Progress towards the target skin, in quarters; 1 is complete.</summary>
    private float ProgressCurSkin = 0.2f;

    /// <summary>Index of the last bow of the leading run of unlockable bows; the next bow to win is the one after it.</summary>
    public int CurMaxIdOpenedBow;

    private Coroutine? _modelFlash;
    private Resolved<FightManager> _fight;

    private EventHub News => gameObject.world.Events;

    /// <summary>Progress towards the target skin, in quarters; 1 is complete.</summary>
    public float SkinProgress => ProgressCurSkin;

    /// <summary>True while the skin tile a video is to open is still closed.</summary>
    public bool SkinAwaitsVideo => ContainerOpenAfterAds.Exists() && !ContainerOpenAfterAds.isOpen;

    /// <summary>True while the bow tile the bow reveal offers is still closed.</summary>
    public bool BowAwaitsVideo => BowContainerOpenAfterAds.Exists() && !BowContainerOpenAfterAds.isOpen;

    /// <summary>True while some bow is left for the jackpot to win.</summary>
    public bool HasBowToWin => CurMaxIdOpenedBow + 1 < AllContainerBows.Count;

    /// <summary>True once every skin has been the track's target or is owned: the track has ended.</summary>
    public bool SkinTrackEnded => CurIdSkin >= AllContainer.Count;

    protected override void Awake()
    {
        Published<Shop>.Value = this;
        LoadPrefs();
        CreateContainer();
        RecountBowRun();
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        SavePrefs();
        SavePrefs();
    }

    protected override void OnApplicationQuit() => SavePrefs();

    /// <summary>Runs the tile creation again.</summary>
    public void Init() => CreateContainer();

    /// <summary>True while some bow, else some skin, is unlockable but not yet owned.</summary>
    public bool CheckAvailablePurchases()
    {
        foreach (BowChoiseContainer bow in AllContainerBows)
        {
            if (bow.Exists() && bow.CanOpen && !bow.isOpen) return true;
        }
        foreach (PlayerChoiseContainer skin in AllContainer)
        {
            if (skin.Exists() && skin.CanOpen && !skin.isOpen) return true;
        }
        return false;
    }

    /// <summary>The arrow mesh of the selected bow, for the player's arrows and the shells they leave; null without a selected bow.</summary>
    public Mesh? GetMeshArrow() => ActiveBowContainer.Exists() ? ActiveBowContainer.selfArrowMesh : null;

    /// <summary>
    /// The bow just won: moves the bow track to the end of the leading run of unlockable bows (stored at once), offers
    /// that bow in the reveal, and answers its mesh.
    /// </summary>
    public Mesh? GetMeshBow()
    {
        RecountBowRun();
        SavePrefs();
        BowContainerOpenAfterAds = CurMaxIdOpenedBow < AllContainerBows.Count ? AllContainerBows[CurMaxIdOpenedBow] : null;
        return CurMaxIdOpenedBow < AllBowsMesh.Count ? AllBowsMesh[CurMaxIdOpenedBow] : null;
    }

    /// <summary>The icon of the next bow to win, for the bonus level's banner; null once every bow has been won.</summary>
    public Sprite? GetBowIco()
    {
        Debug.Log("GetBowIco " + CurMaxIdOpenedBow.ToString(CultureInfo.InvariantCulture) + "1");
        int next = CurMaxIdOpenedBow + 1;
        return HasBowToWin && next < AllBowsIco.Count ? AllBowsIco[next] : null;
    }

    /// <summary>
    /// The jackpot: makes the next bow unlockable and stores its flags at once. False, with nothing changed, once every
    /// bow has been won.
    /// </summary>
    public bool MarkNextBowUnlockable()
    {
        if (!HasBowToWin) return false;
        BowChoiseContainer next = AllContainerBows[CurMaxIdOpenedBow + 1];
        next.CanOpen = true;
        next.SavePrefs();
        return true;
    }

    /// <summary>The bow reveal's claim button: offers the won bow for a video (the button then closes the reveal).</summary>
    public void GetBowWithAds()
    {
        if (BowContainerOpenAfterAds.Exists()) BowContainerOpenAfterAds.ClickMe();
    }

    /// <summary>Puts <paramref name="_BowChoiseContainer"/>'s bow into the player's hands and the shop model's, and shapes the super-shot flames on it.</summary>
    public void InitBow(BowChoiseContainer _BowChoiseContainer)
    {
        Debug.Log("InitBow");
        Mesh? mesh = _BowChoiseContainer.selfBowMesh;
        if (mesh is null) return;
        Mesh outline = OutlineOf(_BowChoiseContainer) ?? mesh;
        Archer? player = _fight.Value?.PlayerArcher;
        if (player.Exists())
        {
            Hold(player, mesh, outline);
            if (player.SuperShootParticle.Exists())
            {
                ShapeModule shape = player.SuperShootParticle.shape;
                shape.enabled = true;
                shape.shapeType = ParticleSystemShapeType.Mesh;
                shape.mesh = mesh;
            }
        }
        if (CurrentMeshAvatar.Exists() && CurrentMeshAvatar.GetComponent<Archer>() is { } model) Hold(model, mesh, outline);
    }

    /// <summary>
    /// Shows a model: at <see cref="ShopModelPlace"/> the archer <paramref name="_avatar"/> on the shop's stand, with
    /// the selected bow and a flash; at <see cref="RevealModelPlace"/> the reveal's model of the skin just claimed,
    /// growing in. Without a model the skin track's own model is taken.
    /// </summary>
    public void CreateMeshAvatar(GameObject? _avatar, int _place)
    {
        if (CurrentMeshAvatar.Exists()) Destroy(CurrentMeshAvatar);
        CurrentMeshAvatar = null;
        if (_modelFlash is not null) StopCoroutine(_modelFlash);
        _modelFlash = null;
        News.Raise(new ShopModelReplaced());
        GameObject? template = _avatar ?? TrackModel(_place == ShopModelPlace ? AllSkin : AllSkinForLootbox);
        GameObject? pivot = _place == ShopModelPlace ? PivotForMeshAvatar : PivotForMeshAvatarForLootBox;
        if (template is null)
        {
            Debug.LogWarning($"Shop: there is no model of skin {CurIdSkin} for place {_place}; nothing is shown.");
            return;
        }
        if (!pivot.Exists()) return;
        GameObject model = Instantiate(template, pivot.transform);
        CurrentMeshAvatar = model;
        model.transform.localPosition = Vector3.Zero;
        model.transform.localRotation = Quaternion.Identity;
        PutOnLayer(model.transform, ModelLayer);
        if (_place != ShopModelPlace)
        {
            model.transform.localScale = Vector3.Zero;
            model.transform.ScaleTo(1f, RevealGrowSeconds);
            _modelFlash = StartCoroutine(DelayShowSkin([model], _place));
            return;
        }
        Archer? archer = model.GetComponent<Archer>();
        List<GameObject> meshes = archer?.SelfMesh ?? [];
        if (archer is not null && ActiveBowContainer.Exists() && ActiveBowContainer.selfBowMesh is { } bow) Hold(archer, bow, OutlineOf(ActiveBowContainer) ?? bow);
        foreach (GameObject part in meshes)
        {
            if (part.Exists()) part.SetActive(false);
        }
        _modelFlash = StartCoroutine(DelayShowSkin(meshes, _place));
    }

    /// <summary>The model appears 0.1 s later (the shop's with the selected bow); the screen then flashes over it.</summary>
    public IEnumerator DelayShowSkin(List<GameObject> _skin, int _place)
    {
        yield return new WaitForSeconds(0.1f);
        foreach (GameObject part in _skin)
        {
            if (part.Exists()) part.SetActive(true);
        }
        if (_place == ShopModelPlace && ActiveBowContainer.Exists()) ActiveBowContainer.ClickMe();
        News.Raise(new ShopModelShown(_place));
    }

    /// <summary>The shop model of the skin at index <see cref="CurIdSkin"/> − 1.</summary>
    public GameObject? GetMeshSkin() => TrackModel(AllSkin);

    /// <summary>
    /// Opens the skin progress window. A finished skin that was not claimed stays unlockable in the shop and the track
    /// moves on to the next; skins the player already owns are passed over; once no skin is left to win the window
    /// says so and offers only the way on.
    /// </summary>
    public void OpenSkinProgressWind()
    {
        if (ProgressCurSkin >= 1f) ResetSkinProgress();
        PassOwnedSkins();
        Sprite? target = SkinTrackEnded ? null : AllContainer[CurIdSkin].CharacterIco?.sprite;
        News.Raise(new SkinTrackShown(ProgressCurSkin, target, SkinTrackEnded));
    }

    /// <summary>
    /// Adds a quarter to the skin track (stored at once); a complete skin becomes unlockable. Once the track has ended
    /// nothing is added.
    /// </summary>
    public void AddSkinProgress()
    {
        PassOwnedSkins();
        if (SkinTrackEnded)
        {
            News.Raise(new SkinTrackEnded());
            return;
        }
        ProgressCurSkin += ProgressStep;
        SavePrefs();
        if (ProgressCurSkin >= 1f)
        {
            PlayerChoiseContainer target = AllContainer[CurIdSkin];
            target.CanOpen = true;
            target.SavePrefs();
        }
        News.Raise(new SkinProgressGrew(ProgressCurSkin));
    }

    /// <summary>
    /// The window's video button: claims a complete skin for a video (the reveal follows the payout; the track moves
    /// on at once), or asks a video for another quarter. Without a ready video nothing changes.
    /// </summary>
    public void SkinClickBt()
    {
        if (CurIdSkin < AllContainer.Count) ContainerOpenAfterAds = AllContainer[CurIdSkin];
        if (!RewardedVideo.IsReady) return;
        if (ProgressCurSkin >= 1f)
        {
            News.Raise(new VideoWanted(TypeAdsReward.OpenNewPlayerFromWinWind));
            News.Raise(new SkinClaimAsked());
            ResetSkinProgress();
            return;
        }
        News.Raise(new VideoWanted(TypeAdsReward.AddSkinProgress));
    }

    /// <summary>
    /// Moves the skin track on to the next skin at 0 progress (stored at once). Owned skins are passed over only when
    /// the track is next shown, so until then the skin just claimed is still the one before the track's position.
    /// </summary>
    public void ResetSkinProgress()
    {
        News.Raise(new SkinProgressReset());
        CurIdSkin += 1;
        ProgressCurSkin = 0f;
        SavePrefs();
    }

    // A skin the player already owns (opened in the shop) is no target: the track passes over it, and the progress
    // made goes on towards the next skin still to win, so that no claim is ever offered for a skin already owned.
    private void PassOwnedSkins()
    {
        int from = CurIdSkin;
        while (CurIdSkin < AllContainer.Count && AllContainer[CurIdSkin].Exists() && AllContainer[CurIdSkin].isOpen) CurIdSkin += 1;
        if (CurIdSkin != from) SavePrefs();
    }

    /// <summary>The payout of a progress video: another quarter, and no second progress video.</summary>
    public void AddProgressForAds()
    {
        AddSkinProgress();
        canAddProgress = false;
    }

    /// <summary>The payout of a skin video: the skin waiting for it is owned (and stored); it is chosen by a tap, or by the reveal's claim.</summary>
    public void OpenSkinForAds()
    {
        if (!ContainerOpenAfterAds.Exists()) return;
        ContainerOpenAfterAds.isOpen = true;
        ContainerOpenAfterAds.RefreshUI();
    }

    /// <summary>The payout of a bow video: the bow waiting for it is owned, chosen and put into the player's hands.</summary>
    public void OpenBowForAds()
    {
        if (!BowContainerOpenAfterAds.Exists()) return;
        BowContainerOpenAfterAds.isOpen = true;
        BowContainerOpenAfterAds.ClickMe();
        BowContainerOpenAfterAds.RefreshUI();
    }

    /// <summary>Writes the skin track and the bow track to the store and saves it.</summary>
    public void SavePrefs()
    {
        Prefs.SetInt("CurMaxIdOpenedBow", CurMaxIdOpenedBow);
        Prefs.SetInt("CurIdSkin", CurIdSkin);
        Prefs.SetFloat("ProgressCurSkin", ProgressCurSkin);
        Prefs.Save();
    }

    // A stored position outside the track (a damaged store) starts the track at its beginning rather than off its ends.
    private void LoadPrefs()
    {
        CurMaxIdOpenedBow = Math.Max(0, Prefs.GetInt("CurMaxIdOpenedBow", 0));
        CurIdSkin = Prefs.GetInt("CurIdSkin", 1);
        ProgressCurSkin = Prefs.GetFloat("ProgressCurSkin", 0f);
        if (CurIdSkin < 1)
        {
            Debug.LogWarning($"Shop: the stored skin track position {CurIdSkin} is before the first skin to win; it starts at 1.");
            CurIdSkin = 1;
        }
        if (!(ProgressCurSkin >= 0f && ProgressCurSkin <= 1f))
        {
            Debug.LogWarning($"Shop: the stored skin progress {ProgressCurSkin} is not between 0 and 1; it starts at 0.");
            ProgressCurSkin = 0f;
        }
    }

    // One tile per skin and per bow, each loading its stored flags; the first of each is selected when none is.
    private void CreateContainer()
    {
        foreach (PlayerChoiseContainer old in AllContainer) if (old.Exists()) Destroy(old.gameObject);
        foreach (BowChoiseContainer old in AllContainerBows) if (old.Exists()) Destroy(old.gameObject);
        AllContainer.Clear();
        AllContainerBows.Clear();
        ActiveContainer = null;
        ActiveBowContainer = null;
        if (Container is null || ContainerBow is null || !ContainerPlace.Exists() || !ContainerPlaceForBow.Exists()) return;
        for (int i = 0; i < AllPlayerPrefabs.Count; i++)
        {
            PlayerChoiseContainer? tile = Instantiate(Container, ContainerPlace.transform).GetComponent<PlayerChoiseContainer>();
            if (tile is null) continue;
            ShopSkin skin = AllPlayerPrefabs[i];
            tile.Init(skin.Icon, i + 1, skin);
            AllContainer.Add(tile);
        }
        for (int i = 0; i < AllBowsMesh.Count; i++)
        {
            BowChoiseContainer? tile = Instantiate(ContainerBow, ContainerPlaceForBow.transform).GetComponent<BowChoiseContainer>();
            if (tile is null) continue;
            tile.Init(i + 1, AllBowsMesh[i], i < AllArrowMesh.Count ? AllArrowMesh[i] : null, i < AllBowsIco.Count ? AllBowsIco[i] : null);
            AllContainerBows.Add(tile);
        }
        if (!ActiveContainer.Exists() && AllContainer.Count > 0) AllContainer[0].SelectedMe();
        if (!ActiveBowContainer.Exists() && AllContainerBows.Count > 0) AllContainerBows[0].SelectedMe();
    }

    /// <summary>Sets <see cref="CurMaxIdOpenedBow"/> to the last index of the leading run of unlockable bows.</summary>
    private void RecountBowRun()
    {
        if (AllContainerBows.Count == 0) return;
        CurMaxIdOpenedBow = 0;
        for (int i = 0; i < AllContainerBows.Count; i++)
        {
            if (!AllContainerBows[i].CanOpen) break;
            CurMaxIdOpenedBow = i;
        }
    }

    private GameObject? TrackModel(List<ShopSkin> models)
    {
        int index = CurIdSkin - 1;
        return index >= 0 && index < models.Count ? models[index].Template : null;
    }

    private Mesh? OutlineOf(BowChoiseContainer tile)
    {
        int index = tile.id - 1;
        return index >= 0 && index < AllBowsOutlineMesh.Count ? AllBowsOutlineMesh[index] : null;
    }

    private static void Hold(Archer archer, Mesh bow, Mesh outline)
    {
        if (archer.BowMeshRenderer.Exists()) archer.BowMeshRenderer.sharedMesh = bow;
        if (archer.OutLineBowMeshRenderer.Exists()) archer.OutLineBowMeshRenderer.sharedMesh = outline;
    }

    private static void PutOnLayer(Transform root, int layer)
    {
        root.gameObject.layer = layer;
        for (int i = 0; i < root.childCount; i++) PutOnLayer(root.GetChild(i), layer);
    }
}
