namespace Arrowfall.Game.Content.Bows;

/// <summary>What a bow carries on its limbs besides the wood.</summary>
internal enum BowTrim
{
    /// <summary>Plain limbs.</summary>
    None,
    /// <summary>Wrapped bands along the limbs.</summary>
    Bands,
    /// <summary>Tips that curl forward.</summary>
    Recurve,
    /// <summary>Metal blades along the limbs' backs.</summary>
    Blades,
    /// <summary>Gems set along the limbs and in the grip.</summary>
    Gems,
    /// <summary>Flame-shaped spikes along the limbs' backs, and recurved tips.</summary>
    Flames,
}
