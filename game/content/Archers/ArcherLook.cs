using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Game.Content.Archers;

/// <summary>How one archer is dressed and armed. Colours are multiplied into the pieces' vertices.</summary>
internal sealed record ArcherLook
{
    public required string Name { get; init; }

    public required Color Skin { get; init; }

    public required Color Hair { get; init; }

    public required Color Tunic { get; init; }

    /// <summary>The stripe at the tunic's hem and collar, and the headgear's trim.</summary>
    public required Color Trim { get; init; }

    public required Color Sleeves { get; init; }

    public required Color Trousers { get; init; }

    /// <summary>Boots, belt, bracers, quiver and straps.</summary>
    public required Color Leather { get; init; }

    public required Headgear Headgear { get; init; }

    /// <summary>The colour of the hood, cap, helmet, bandana or turban.</summary>
    public required Color HeadgearColor { get; init; }

    public required Color BowWood { get; init; }

    /// <summary>The arrows' fletching, the cap's feather and a helmet's plume.</summary>
    public required Color Feathers { get; init; }

    /// <summary>A cape over the back, or none.</summary>
    public Color? Cape { get; init; }

    /// <summary>A beard, or none.</summary>
    public Color? Beard { get; init; }

    /// <summary>Metal shoulder guards, or none.</summary>
    public Color? Pauldrons { get; init; }

    /// <summary>A female archer: slimmer shoulders, longer lashes and a softer face.</summary>
    public bool IsFemale { get; init; }

    /// <summary>Breadth of the body: 1 ordinary, above 1 burlier.</summary>
    public float Bulk { get; init; } = 1f;
}
