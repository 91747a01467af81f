namespace Arrowfall.Engine.Rendering;

/// <summary>What a camera wipes before it draws its view.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour and depth: the view starts as <see cref="Camera.backgroundColor"/>.</summary>
    SolidColor,
    /// <summary>Depth only: the view is drawn over what cameras of lower depth drew (an overlay such as the shop model).</summary>
    Depth,
}
