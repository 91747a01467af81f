namespace Arrowfall.Game.Cameras;

/// <summary>
/// The main camera's field of view for a screen shape. Up to a square screen the camera keeps a horizontal view of
/// 39.5 degrees; on wider screens that would leave a sliver of height (22.8 degrees at 16:9, the player cut at the
/// chest), so the vertical view is held at no less than a floor that rises from 39.5 degrees at a square to 50 at 16:9
/// and beyond, which keeps both archers whole from feet to head in a landscape window. The bonus level's aim, which
/// looks across a row of barrels rather than at an archer, keeps the horizontal view at every shape.
/// </summary>
internal static class ScreenFraming
{
    /// <summary>Horizontal field of view kept on portrait and square screens, degrees.</summary>
    public const float HorizontalFieldOfView = 39.5f;

    /// <summary>The least vertical field of view of a 16:9 (or wider) screen, degrees.</summary>
    public const float WideVerticalFieldOfView = 50f;

    private const float WideAspect = 16f / 9f;

    /// <summary>The vertical field of view, degrees, for a screen of width / height <paramref name="aspect"/>.</summary>
    public static float VerticalFieldOfView(float aspect)
    {
        if (!IsShape(aspect)) return HorizontalFieldOfView;
        float keepingWidth = WidthKeepingFieldOfView(aspect);
        float wideness = Math.Clamp((aspect - 1f) / (WideAspect - 1f), 0f, 1f);
        float floor = HorizontalFieldOfView + (WideVerticalFieldOfView - HorizontalFieldOfView) * wideness;
        return MathF.Max(keepingWidth, floor);
    }

    /// <summary>The vertical field of view, degrees, that keeps the horizontal one at 39.5 degrees on a screen of width / height <paramref name="aspect"/>.</summary>
    public static float WidthKeepingFieldOfView(float aspect)
    {
        if (!IsShape(aspect)) return HorizontalFieldOfView;
        float halfWidth = HorizontalFieldOfView * MathF.PI / 360f;
        return 2f * MathF.Atan(MathF.Tan(halfWidth) / aspect) * 180f / MathF.PI;
    }

    private static bool IsShape(float aspect) => aspect > 0f && float.IsFinite(aspect);
}
