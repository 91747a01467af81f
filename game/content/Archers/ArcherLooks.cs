/*
 * Defines every archer's appearance as plain data in two fixed lists, one for the player and one
 * for the enemies, where each look is paired with its weak spot. Both lists are built once, when
 * the class is initialised, and their looks are then shared by whoever reads them. ArcherHead
 * turns a look into shapes and ArcherIcon paints its portrait, both choosing pieces by Headgear.
 * The position of an entry carries meaning, so inserting or reordering entries changes the shop's
 * order or the order of enemies.
 */
using static Arrowfall.Game.Content.Geometry.Palette;

namespace Arrowfall.Game.Content.Archers;

/// <summary>The cast: the player's skins in shop order and the enemies in the order they are met.</summary>
internal static class ArcherLooks
{
    /// <summary>
    /// These tones must stay above the two lists. Static fields are initialised from top to bottom,
    /// so a list placed before them would copy the colours' default values instead, without any
    /// error from the compiler. This tone is shared by the Ranger, Knight, Bandit, Viking,
    /// Huntress, Dark knight and Elf, and a change to it recolours all seven. The Snow queen and
    /// the Frost archer have paler skins written out in their own entries.
    /// </summary>
    private static readonly Engine.Mathematics.Color s_fair = Hex("#F6C9A0");
    /// <summary>
    /// Shared by the Scout, the Sultan and the Poacher. The nose needs no tone of its own, since
    /// ArcherHead derives it by darkening the skin by 0.08.
    /// </summary>
    private static readonly Engine.Mathematics.Color s_tan = Hex("#D9A06E");
    /// <summary>
    /// Shared by the Amazon and the Nomad.
    /// </summary>
    private static readonly Engine.Mathematics.Color s_brown = Hex("#A86B45");

    /// <summary>The player's skins in shop order: the green ranger first, then the knight, the scout, the amazon, the sultan and the snow queen.</summary>
    public static readonly IReadOnlyList<ArcherLook> Players =
    [
        new()
        {
            // Name must be unique across both lists, because ArcherIcon stores the portrait under
            // it: a second look called Ranger would share the key "Ranger icon" and so the same
            // picture. Colours marked required must be given even where the headgear ignores them;
            // the Poacher, who wears only his hair, repeats its colour as HeadgearColor. Cape,
            // Beard and Pauldrons stay null when left out, IsFemale stays false and Bulk stays 1.
            // Bulk scales breadth: the Frost archer's 1.05 widens the hood's collar from 0.46 to
            // 0.483. Here the cap repeats the tunic's green, and Feathers colours the plume on it.
            Name = "Ranger", Skin = s_fair, Hair = Hex("#8A5A2B"), Tunic = Hex("#3FA34D"), Trim = Hex("#F2C94C"), Sleeves = Hex("#2E7D3A"),
            Trousers = Hex("#7A5634"), Leather = Hex("#8D5B34"), Headgear = Headgear.FeatherCap, HeadgearColor = Hex("#3FA34D"),
            BowWood = Hex("#B9783F"), Feathers = Hex("#E53935"),
        },
        new()
        {
            Name = "Knight", Skin = s_fair, Hair = Hex("#E3B55A"), Tunic = Hex("#2F6FD0"), Trim = Hex("#F2C94C"), Sleeves = Hex("#9FB3C8"),
            Trousers = Hex("#3B4A66"), Leather = Hex("#6B4A32"), Headgear = Headgear.Helmet, HeadgearColor = Hex("#C9D3DD"),
            BowWood = Hex("#8E5A2E"), Feathers = Hex("#FFFFFF"), Cape = Hex("#D63A3A"), Pauldrons = Hex("#C9D3DD"), Bulk = 1.08f,
        },
        new()
        {
            Name = "Scout", Skin = s_tan, Hair = Hex("#2E2018"), Tunic = Hex("#F08A24"), Trim = Hex("#FFFFFF"), Sleeves = Hex("#C96A12"),
            Trousers = Hex("#4E3B2A"), Leather = Hex("#5C3B24"), Headgear = Headgear.Hood, HeadgearColor = Hex("#F08A24"),
            BowWood = Hex("#6D4A2C"), Feathers = Hex("#29B6F6"),
        },
        new()
        {
            Name = "Amazon", Skin = s_brown, Hair = Hex("#1E1410"), Tunic = Hex("#C2185B"), Trim = Hex("#FFD54F"), Sleeves = Hex("#880E4F"),
            Trousers = Hex("#4A2C3A"), Leather = Hex("#6B3A24"), Headgear = Headgear.Ponytail, HeadgearColor = Hex("#FFD54F"),
            BowWood = Hex("#8E5A2E"), Feathers = Hex("#FFD54F"), IsFemale = true,
        },
        new()
        {
            Name = "Sultan", Skin = s_tan, Hair = Hex("#2E2018"), Tunic = Hex("#6A1B9A"), Trim = Hex("#FFC93C"), Sleeves = Hex("#F3E5F5"),
            Trousers = Hex("#F3E5F5"), Leather = Hex("#8D6E63"), Headgear = Headgear.Turban, HeadgearColor = Hex("#FFFFFF"),
            BowWood = Hex("#B9783F"), Feathers = Hex("#AB47BC"), Beard = Hex("#2E2018"), Cape = Hex("#FFC93C"),
        },
        new()
        {
            Name = "Snow queen", Skin = Hex("#F3DDD2"), Hair = Hex("#ECEFF1"), Tunic = Hex("#E3F2FD"), Trim = Hex("#40C4FF"), Sleeves = Hex("#90CAF9"),
            Trousers = Hex("#5C6BC0"), Leather = Hex("#3949AB"), Headgear = Headgear.LongHair, HeadgearColor = Hex("#40C4FF"),
            BowWood = Hex("#B3E5FC"), Feathers = Hex("#40C4FF"), Cape = Hex("#1E88E5"), IsFemale = true,
        },
    ];

    /// <summary>The enemies; the huntress and the elf are female.</summary>
    public static readonly IReadOnlyList<(ArcherLook look, WeakSpot weakSpot)> Enemies =
    [
        (new()
        {
            Name = "Bandit", Skin = s_fair, Hair = Hex("#3B2A20"), Tunic = Hex("#5A5F6B"), Trim = Hex("#D64541"), Sleeves = Hex("#454A55"),
            Trousers = Hex("#3A3330"), Leather = Hex("#6B4A32"), Headgear = Headgear.Bandana, HeadgearColor = Hex("#D64541"),
            BowWood = Hex("#7A5232"), Feathers = Hex("#D64541"), Beard = Hex("#3B2A20"),
        }, WeakSpot.Heart),
        (new()
        {
            Name = "Viking", Skin = s_fair, Hair = Hex("#D9822B"), Tunic = Hex("#4A6FA5"), Trim = Hex("#E9E2D0"), Sleeves = Hex("#8B6B4A"),
            Trousers = Hex("#5B4636"), Leather = Hex("#5C3B24"), Headgear = Headgear.HornedHelmet, HeadgearColor = Hex("#A7B0BA"),
            BowWood = Hex("#8E5A2E"), Feathers = Hex("#FFFFFF"), Beard = Hex("#D9822B"), Cape = Hex("#7A5234"), Bulk = 1.15f,
        }, WeakSpot.Belly),
        (new()
        {
            Name = "Huntress", Skin = s_fair, Hair = Hex("#6B3A1F"), Tunic = Hex("#8E44AD"), Trim = Hex("#F2C94C"), Sleeves = Hex("#6C3483"),
            Trousers = Hex("#3E3048"), Leather = Hex("#7A4E2D"), Headgear = Headgear.Ponytail, HeadgearColor = Hex("#F2C94C"),
            BowWood = Hex("#C18A4A"), Feathers = Hex("#F2C94C"), IsFemale = true,
        }, WeakSpot.Heart),
        (new()
        {
            Name = "Dark knight", Skin = s_fair, Hair = Hex("#222222"), Tunic = Hex("#2B2D3A"), Trim = Hex("#C0392B"), Sleeves = Hex("#5D6470"),
            Trousers = Hex("#24252E"), Leather = Hex("#3A2A20"), Headgear = Headgear.Helmet, HeadgearColor = Hex("#4D5563"),
            BowWood = Hex("#3A2A20"), Feathers = Hex("#C0392B"), Cape = Hex("#8E1F1F"), Pauldrons = Hex("#5D6470"), Bulk = 1.1f,
        }, WeakSpot.Belly),
        (new()
        {
            Name = "Nomad", Skin = s_brown, Hair = Hex("#1E1410"), Tunic = Hex("#E8C872"), Trim = Hex("#2A9D8F"), Sleeves = Hex("#D4A84B"),
            Trousers = Hex("#8A5A3B"), Leather = Hex("#7A4A2A"), Headgear = Headgear.Turban, HeadgearColor = Hex("#2A9D8F"),
            BowWood = Hex("#9C6B3C"), Feathers = Hex("#E76F51"), Beard = Hex("#1E1410"),
        }, WeakSpot.Head),
        (new()
        {
            Name = "Elf", Skin = s_fair, Hair = Hex("#F3DC8B"), Tunic = Hex("#F4F1E6"), Trim = Hex("#2BB673"), Sleeves = Hex("#2BB673"),
            Trousers = Hex("#6F8F5A"), Leather = Hex("#8A6A3F"), Headgear = Headgear.LongHair, HeadgearColor = Hex("#F2C94C"),
            BowWood = Hex("#E0C07A"), Feathers = Hex("#2BB673"), IsFemale = true,
        }, WeakSpot.Head),
        (new()
        {
            Name = "Frost archer", Skin = Hex("#EBD3C4"), Hair = Hex("#DDE6EE"), Tunic = Hex("#5DADE2"), Trim = Hex("#FFFFFF"), Sleeves = Hex("#2E86C1"),
            Trousers = Hex("#34495E"), Leather = Hex("#4A5A6A"), Headgear = Headgear.Hood, HeadgearColor = Hex("#EAF2F8"),
            BowWood = Hex("#A9CCE3"), Feathers = Hex("#5DADE2"), Bulk = 1.05f,
        }, WeakSpot.Heart),
        (new()
        {
            Name = "Poacher", Skin = s_tan, Hair = Hex("#5A3A22"), Tunic = Hex("#7C8B3A"), Trim = Hex("#C9A15B"), Sleeves = Hex("#5E6B2C"),
            Trousers = Hex("#5B4636"), Leather = Hex("#7A4E2D"), Headgear = Headgear.Hair, HeadgearColor = Hex("#5A3A22"),
            BowWood = Hex("#8E5A2E"), Feathers = Hex("#8BC34A"), Cape = Hex("#4E5A2A"),
        }, WeakSpot.Belly),
    ];
}
