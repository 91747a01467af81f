/*
 * Holds the data that sets the shop's bows apart. BowIcon paints a picture from an entry, and
 * BowMeshes builds the bow, its outline and its arrow from the same one, so a changed colour or
 * thickness shows in both. Trim selects a branch in each of those classes, so a new trim value
 * needs drawing code in both.
 */
using Arrowfall.Engine.Mathematics;
using Arrowfall.Game.Content.Archery;
using static Arrowfall.Game.Content.Geometry.Palette;

namespace Arrowfall.Game.Content.Bows;

/// <summary>The shop's bows in shop order, from the plain wooden bow every archer starts with to the dragon bow.</summary>
internal static class BowCatalog
{
    /// <summary>
    /// Keep each Name unique: it is the start of the SharedAssets keys for the icon, mesh, outline
    /// and arrow, so two bows of one name would ask for the same assets.
    /// </summary>
    public static readonly IReadOnlyList<BowLook> Bows =
    [
        new()
        {
            // Thickness is left out here, so this bow takes BowLook's default of 0.016, the width
            // the icon scales its limbs against.
            Name = "Wooden bow", Limbs = Hex("#B9783F"), Grip = Hex("#5E3A1E"), Tips = Hex("#F2C94C"), Accent = Hex("#7A9E4A"), Trim = BowTrim.None,
            Arrow = ArrowTemplates.Player,
        },
        new()
        {
            Name = "Hunter's bow", Limbs = Hex("#6B4326"), Grip = Hex("#2E7D3A"), Tips = Hex("#E8E2D0"), Accent = Hex("#3FA34D"), Trim = BowTrim.Bands,
            Thickness = 0.017f, Arrow = new("Hunter arrow", Hex("#7A5232"), Hex("#9AA3AB"), Hex("#3FA34D"), Color.black),
        },
        new()
        {
            Name = "Recurve bow", Limbs = Hex("#C62828"), Grip = Hex("#2B1D14"), Tips = Hex("#FFC93C"), Accent = Hex("#E53935"), Trim = BowTrim.Recurve,
            Thickness = 0.015f, Arrow = new("Recurve arrow", Hex("#3A2A20"), Hex("#FFC93C"), Hex("#FFFFFF"), Color.black),
        },
        new()
        {
            Name = "Steel bow", Limbs = Hex("#B0BEC5"), Grip = Hex("#263238"), Tips = Hex("#ECEFF1"), Accent = Hex("#546E7A"), Trim = BowTrim.Blades,
            Thickness = 0.018f, Arrow = new("Steel arrow", Hex("#37474F"), Hex("#ECEFF1"), Hex("#90A4AE"), Color.black),
        },
        new()
        {
            Name = "Crystal bow", Limbs = Hex("#7FDBFF"), Grip = Hex("#1B3A5C"), Tips = Hex("#E1F5FE"), Accent = Hex("#2F6FDB"), Trim = BowTrim.Gems,
            Thickness = 0.017f, Arrow = new("Crystal arrow", Hex("#B3E5FC"), Hex("#E1F5FE"), Hex("#4FC3F7"), Hex("#0A3A5A")),
        },
        new()
        {
            Name = "Dragon bow", Limbs = Hex("#FFB300"), Grip = Hex("#8E1F1F"), Tips = Hex("#FF3D00"), Accent = Hex("#B71C1C"), Trim = BowTrim.Flames,
            Thickness = 0.02f, Arrow = new("Dragon arrow", Hex("#FFC83D"), Hex("#FF6A00"), Hex("#D50000"), Hex("#5A2400")),
        },
    ];
}
