using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Game.Content.Scene;

/// <summary>
/// The colours and type sizes of the HUD and its panels: deep navy panels, white bold type, gold for money and
/// progress, green for taking a reward, coral for a revive. Every fill that carries white type is deep enough for it
/// to read at a contrast of 4.5 to 1 or more; the light fills (gold, the cards) carry dark type. Sizes are in canvas
/// units of the 1080 × 1920 reference.
/// </summary>
internal static class HudPalette
{
    public static readonly Color Ink = Color.white;
    /// <summary>Type on the gold fills, where white does not read.</summary>
    public static readonly Color DarkInk = Color.FromHex("#14213A");
    public static readonly Color SoftInk = new(0.82f, 0.87f, 0.95f);
    public static readonly Color Shade = Color.FromHex("#0B1524").WithAlpha(0.72f);
    public static readonly Color Panel = Color.FromHex("#1B2A41");
    public static readonly Color PanelEdge = Color.FromHex("#F7C948");
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color Positive = Color.FromHex("#1B7F3A");
    public static readonly Color Revive = Color.FromHex("#C8401F");
    public static readonly Color Loss = Color.FromHex("#FF5A60");
    /// <summary>The red of a badge that carries white type.</summary>
    public static readonly Color Alert = Color.FromHex("#D32F2F");
    public static readonly Color Track = Color.FromHex("#0B1524").WithAlpha(0.8f);
    public static readonly Color PlayerSide = Color.FromHex("#3D8BFF");
    public static readonly Color StageNode = Color.FromHex("#22344F");
    public static readonly Color Switch = Color.FromHex("#2F6FDB");
    public static readonly Color Dim = Color.black.WithAlpha(0.68f);

    /// <summary>Tint of the settings button until a location gives its own.</summary>
    public static readonly Color SettingsButton = Color.FromHex("#2F6FDB");

    // Four type sizes only: each size the HUD shows is one more font atlas to rasterise.
    public const float CounterSize = 56f;
    public const float HintSize = CounterSize;
    public const float ButtonSize = CounterSize;
    public const float SmallSize = 44f;
    public const float NodeSize = SmallSize;
    public const float RefusalSize = SmallSize;
    public const float RewardSize = 84f;
    public const float TitleSize = 104f;
}
