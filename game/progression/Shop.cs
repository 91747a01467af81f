using System.Globalization;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Store;

namespace Arrowfall.Game.Progression;

/// <summary>The shop of bows and skins, and the skin progress track that each won stage advances.</summary>
public class Shop : Component
{
    /// <summary>Index of the last bow of the leading run of unlockable bows; the next bow to win is the one after it. Stored under "CurMaxIdOpenedBow".</summary>
    public int CurMaxIdOpenedBow;

    public static Shop? Instance => Published<Shop>.Value;

    protected override void Awake()
    {
        Published<Shop>.Value = this;
        CurMaxIdOpenedBow = Prefs.GetInt("CurMaxIdOpenedBow", 0);
    }

    /// <summary>
    /// Makes the bow at shop index <paramref name="index"/> (tile id index + 1) unlockable and stores its flag at once,
    /// under "CanOpenBow" followed by the tile id.
    /// </summary>
    // TODO(a later issue): set CanOpen on the bow tile itself once the shop builds its tiles.
    public void MarkBowUnlockable(int index)
    {
        Prefs.SetInt("CanOpenBow" + (index + 1).ToString(CultureInfo.InvariantCulture), 1);
        Prefs.Save();
    }

    /// <summary>The mesh of the bow just won; null keeps the model the caller already shows.</summary>
    public Mesh? GetMeshBow()
    {
        // TODO(a later issue): recount the leading run of unlockable bows and answer that bow's mesh.
        return null;
    }

    /// <summary>The arrow mesh of the selected bow; null keeps the arrow template's own mesh.</summary>
    public Mesh? GetMeshArrow()
    {
        // TODO(a later issue): the arrow mesh of the bow selected in the shop.
        return null;
    }

    /// <summary>Opens the skin progress window.</summary>
    public void OpenSkinProgressWind()
    {
        // TODO(a later issue): open the skin progress window (moving on past a finished, unclaimed skin).
    }

    /// <summary>Advances the skin progress track by a quarter.</summary>
    public void AddSkinProgress()
    {
        // TODO(a later issue): advance, store and draw the skin progress.
    }
}
