using System.Globalization;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Store;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Progression;

/// <summary>
/// One entry of a shop list: whether its item is owned (<see cref="isOpen"/>), may be opened for a rewarded video
/// (<see cref="CanOpen"/>) and is the one in use (<see cref="selected"/>), the look that goes with that (a lock, a
/// video overlay, a selection frame), and the three flags in the store under keys made of a prefix and the id.
/// </summary>
public abstract class ChoiseContainer : Component
{
    /// <summary>Selection frame; shown exactly while the item is selected.</summary>
    public GameObject? SelectBorder;

    /// <summary>The item's icon.</summary>
    public Image? CharacterIco;

    /// <summary>A level plate that this game never shows; every redraw hides it.</summary>
    public GameObject? SurfaceLevel;

    /// <summary>The level plate's caption.</summary>
    public TextLabel? LevelLabel;

    /// <summary>The overlay that offers the item for a video.</summary>
    public GameObject? SurfaceAds;

    /// <summary>The lock of an item that cannot be opened yet.</summary>
    public GameObject? LockIco;

    /// <summary>The item's id, from 1, in shop order; 0 until <c>Init</c>.</summary>
    public int id;

    /// <summary>The item is owned.</summary>
    public bool isOpen;

    /// <summary>The item is the one in use.</summary>
    public bool selected;

    /// <summary>The item may be opened for a rewarded video.</summary>
    public bool CanOpen;

    /// <summary>Prefix of the stored owned flag.</summary>
    protected abstract string OpenKey { get; }

    /// <summary>Prefix of the stored selected flag.</summary>
    protected abstract string SelectedKey { get; }

    /// <summary>Prefix of the stored unlockable flag.</summary>
    protected abstract string CanOpenKey { get; }

    /// <summary>The tile's tap action.</summary>
    public abstract void ClickMe();

    /// <summary>Makes this tile the selected one of its kind and puts its item into use.</summary>
    public abstract void SelectedMe();

    // A tile redraws when its tab opens; before Init it has no id and nothing to draw or store.
    protected override void OnEnable()
    {
        if (id > 0) RefreshUI();
    }

    // The flags go to the store when the app is left, as they do whenever they change.
    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (id > 0) SavePrefs();
    }

    protected override void OnApplicationQuit()
    {
        if (id > 0) SavePrefs();
    }

    /// <summary>Draws the look of the flags: locked (the lock), unlockable (the video overlay) or owned (neither), and the frame.</summary>
    public virtual void RefreshUI()
    {
        SetActive(SurfaceLevel, false);
        if (!isOpen) SetActive(LockIco, true);
        if (CanOpen)
        {
            SetActive(SurfaceAds, true);
            SetActive(LockIco, false);
        }
        if (isOpen)
        {
            SetActive(SurfaceAds, false);
            SetActive(LockIco, false);
        }
        SetActive(SelectBorder, selected);
    }

    /// <summary>Stores the owned, selected and unlockable flags (1 or 0), in this order, and saves the store.</summary>
    public void SavePrefs()
    {
        Prefs.SetInt(Key(OpenKey), isOpen ? 1 : 0);
        Prefs.SetInt(Key(SelectedKey), selected ? 1 : 0);
        Prefs.SetInt(Key(CanOpenKey), CanOpen ? 1 : 0);
        Prefs.Save();
    }

    /// <summary>Reads the three flags, in the order they are stored; a missing flag is 0.</summary>
    public void LoadPrefs()
    {
        isOpen = Prefs.GetInt(Key(OpenKey), 0) == 1;
        selected = Prefs.GetInt(Key(SelectedKey), 0) == 1;
        CanOpen = Prefs.GetInt(Key(CanOpenKey), 0) == 1;
    }

    /// <summary>
    /// Takes the id and the icon, sits at the list's origin, and loads the flags: the first item is always owned, and
    /// a stored selection counts only for an owned item (a damaged store cannot put a locked item into use).
    /// </summary>
    protected void Setup(int _id, Sprite? _ico)
    {
        id = _id;
        if (CharacterIco.Exists()) CharacterIco.sprite = _ico;
        transform.localScale = System.Numerics.Vector3.One;
        transform.localPosition = System.Numerics.Vector3.Zero;
        transform.localRotation = System.Numerics.Quaternion.Identity;
        LoadPrefs();
        if (id == 1)
        {
            CanOpen = true;
            isOpen = true;
        }
        if (selected && isOpen)
        {
            SelectedMe();
        }
        else if (selected)
        {
            selected = false;
            SavePrefs();
        }
        RefreshUI();
    }

    /// <summary>Clears this tile's selection, redraws it and stores it at once, so the store never holds two selected items of a kind.</summary>
    internal void Deselect()
    {
        selected = false;
        RefreshUI();
        SavePrefs();
    }

    /// <summary>The key of a flag: its prefix followed by the id in decimal.</summary>
    private string Key(string prefix) => prefix + id.ToString(CultureInfo.InvariantCulture);

    private static void SetActive(GameObject? target, bool value)
    {
        if (target.Exists()) target.SetActive(value);
    }
}
