namespace Arrowfall.Engine.UI;

/// <summary>How a filled <see cref="Image"/> cuts away the part beyond its fill amount.</summary>
public enum FillMethod
{
    /// <summary>A strip growing from the left (or, with origin <see cref="FillOrigin.Right"/>, from the right) edge.</summary>
    Horizontal,
    /// <summary>A strip growing from the bottom (or, with origin <see cref="FillOrigin.Top"/>, from the top) edge.</summary>
    Vertical,
    /// <summary>A sector swept around the centre, starting at the middle of the origin edge.</summary>
    Radial360,
}
