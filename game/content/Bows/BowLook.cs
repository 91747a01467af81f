using Arrowfall.Engine.Mathematics;
using Arrowfall.Game.Content.Archery;

namespace Arrowfall.Game.Content.Bows;

/// <summary>How one bow of the shop looks: its limbs, grip and tips, its trimming, and the arrows it shoots.</summary>
internal sealed record BowLook
{
    public required string Name { get; init; }

    public required Color Limbs { get; init; }

    public required Color Grip { get; init; }

    /// <summary>The nocks at the limbs' tips.</summary>
    public required Color Tips { get; init; }

    /// <summary>The colour of the trimming and of the icon's backdrop.</summary>
    public required Color Accent { get; init; }

    public required BowTrim Trim { get; init; }

    /// <summary>Radius of a limb's section, metres as held.</summary>
    public float Thickness { get; init; } = 0.016f;

    public required ArrowLook Arrow { get; init; }
}
