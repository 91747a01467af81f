namespace Arrowfall.Engine.UI;

/// <summary>How an <see cref="Image"/> lays its sprite into its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine-slice: the sprite's border keeps its size (one sprite pixel per canvas unit), the middle stretches.</summary>
    Sliced,
    /// <summary>Only the <see cref="Image.fillAmount"/> part of the sprite shows, cut as <see cref="Image.fillMethod"/> says.</summary>
    Filled,
}
