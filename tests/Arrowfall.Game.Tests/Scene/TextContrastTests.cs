using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Tests.Scene;

// Texts read against what is drawn behind them: a contrast ratio of at least 4.5 to 1 between the relative luminances
// of the text's colour and of each fill under the text's lines, down to the first opaque one that covers them all. A
// see-through plate counts as laid over the worst scene for the text (white under light type, black under dark).
public class TextContrastTests
{
    [Theory]
    [InlineData(1f, 1f, 1f, 0f, 0f, 0f, 21.0)]
    [InlineData(0.4667f, 0.4667f, 0.4667f, 1f, 1f, 1f, 4.48)]
    [InlineData(1f, 1f, 1f, 1f, 0.7882f, 0.2353f, 1.54)]
    [InlineData(1f, 0f, 0f, 1f, 1f, 1f, 4.0)]
    public void TheContrastRatio_FollowsTheRelativeLuminances(float r1, float g1, float b1, float r2, float g2, float b2, double ratio)
    {
        Assert.Equal(ratio, Contrast(new Color(r1, g1, b1), new Color(r2, g2, b2)), 2);
    }

    [Theory]
    [InlineData("shop on the archers tab", "HeroBt")]
    [InlineData("shop on the archers tab", "BowBt")]
    [InlineData("shop on the bows tab", "HeroBt")]
    [InlineData("shop on the bows tab", "BowBt")]
    [InlineData("skin card at 50%", "ProgressLabel")]
    [InlineData("skin card at 100%", "ProgressLabel")]
    public void TheText_StandsOutFromEverythingDrawnBehindIt(string screen, string text)
    {
        // The game's own shop, whose skin track has archers left to win.
        using MainSceneHost scene = MainSceneHost.Create(gameContent: true);
        scene.Host.RunFor(0.5);
        ShopView shop = scene.Ui.ShopScreen!;
        switch (screen)
        {
            case "shop on the archers tab": shop.OpenShop(); break;
            case "shop on the bows tab": shop.OpenShop(); shop.ShowPanelBow(); break;
            default: shop.Shop!.OpenSkinProgressWind(); break;
        }
        scene.Host.Frame();
        // Where the bar's fill has got to (its fill tween is not run again before the look).
        if (screen.StartsWith("skin card", StringComparison.Ordinal)) shop.ProgressFill!.fillAmount = screen.EndsWith("100%", StringComparison.Ordinal) ? 1f : 0.5f;
        Transform named = Assert.Single(EngineObject.FindObjectsOfType<Transform>(), t => t.name == text);
        TextLabel label = named.GetComponent<TextLabel>() ?? named.GetComponentInChildren<TextLabel>()!;

        var drawn = new List<Graphic>();
        InDrawOrder(CanvasOf(label.transform), drawn);
        string[] faults = Unreadable(label, drawn.TakeWhile(g => g != label)).ToArray();

        Assert.True(faults.Length == 0, string.Join("\n", faults));
    }

    // Every text the screen shows, read against each opaque fill drawn under it.
    [Theory]
    [InlineData("duel")]
    [InlineData("win panel")]
    [InlineData("revive offer")]
    [InlineData("bonus level")]
    [InlineData("bonus result")]
    [InlineData("settings")]
    [InlineData("new location")]
    [InlineData("shop")]
    public void EveryTextOnTheScreen_StandsOutFromWhatIsDrawnBehindIt(string screen)
    {
        string? stored = screen.StartsWith("bonus", StringComparison.Ordinal)
            ? MainSceneHost.StoredProgress(store => { store.SetInt("CurLvl", 3); store.SetInt("isFirst", 1); store.SetInt("CountWin", 3); })
            : MainSceneHost.StoredProgress(store => { store.SetInt("isFirst", 1); store.SetInt("CountWin", 2); store.SetInt("CurLvl", 2); store.SetFloat("CurCountMoney", 5000f); });
        using MainSceneHost scene = MainSceneHost.Create(stored, gameContent: true);
        scene.Host.RunFor(1);
        switch (screen)
        {
            case "duel": scene.Host.Tap(scene.ScreenMiddle); scene.Host.RunFor(0.5); break;
            case "win panel": scene.Ui.ShowWinOrLosePanel(true); break;
            case "revive offer": scene.Ui.ShowRevivePanel(); break;
            case "bonus result": scene.Ui.ShowBonusLevelPanel(); break;
            case "settings": EngineObject.FindObjectOfType<SettingsController>()!.ShowSettings(); break;
            case "new location": scene.Ui.OpenGetLocPanel(); break;
            case "shop": scene.Ui.ShopScreen!.OpenShop(); break;
        }
        scene.Host.RunFor(2.5);

        var faults = new List<string>();
        foreach (TextLabel label in EngineObject.FindObjectsOfType<TextLabel>().Where(l => l.isActiveAndEnabled && !string.IsNullOrWhiteSpace(l.text) && l.color.a > 0.5f))
        {
            var drawn = new List<Graphic>();
            InDrawOrder(CanvasOf(label.transform), drawn);
            faults.AddRange(Unreadable(label, drawn.TakeWhile(g => g != label)));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    private static Transform CanvasOf(Transform t) =>
        t.gameObject.GetComponent<Canvas>() is { isRootCanvas: true } || t.parent is null ? t : CanvasOf(t.parent);

    private static IEnumerable<string> Unreadable(TextLabel label, IEnumerable<Graphic> under)
    {
        Rect area = InkArea(label);
        // The worst the scene behind a see-through plate can be: white under light type, black under dark.
        Color worstScene = Luminance(label.color) > 0.18 ? Color.white : Color.black;
        // From the topmost fill down, to the first opaque one that covers the whole text: nothing under it shows. A
        // see-through plate is read as laid over the worst scene; a faint tint (under a third opaque) is no plate.
        // The band of light that sweeps across a video offer now and then is a passing gleam, not what the text stands on.
        foreach (Image fill in under.OfType<Image>().Where(i => i.isActiveAndEnabled && i.name != "Shine").Reverse())
        {
            Rect shown = Shown(fill), shared = shown.Intersect(area);
            if (shared.width * shared.height <= 0f || FillColour(fill) is not { a: >= 0.33f } colour) continue;
            Color behind = Color.Lerp(worstScene, colour.WithAlpha(1f), colour.a);
            double ratio = Contrast(label.color, behind);
            if (ratio < 4.5) yield return $"{Path(label.transform)}: {ratio:0.00} against {Path(fill.transform)}";
            if (shared == area && colour.a >= 0.99f) yield break;
        }
    }

    // Where the text's lines are drawn on the screen, not its whole rectangle: a caption beside an icon is not over it.
    private static Rect InkArea(TextLabel label)
    {
        var lines = new List<TextLine>();
        label.GetLines(lines);
        Rect local = label.rectTransform.rect, screen = label.rectTransform.screenRect;
        if (lines.Count == 0 || local.width <= 0f || local.height <= 0f) return screen;
        float xMin = lines.Min(l => l.box.xMin), xMax = lines.Max(l => l.box.xMax), yMin = lines.Min(l => l.box.yMin), yMax = lines.Max(l => l.box.yMax);
        float ToX(float x) => screen.x + (x - local.x) / local.width * screen.width;
        float ToY(float y) => screen.y + (y - local.y) / local.height * screen.height;
        return Rect.MinMaxRect(MathF.Max(ToX(xMin), screen.xMin), MathF.Max(ToY(yMin), screen.yMin), MathF.Min(ToX(xMax), screen.xMax), MathF.Min(ToY(yMax), screen.yMax));
    }

    // The part of the screen a fill covers: a horizontally filled image only as far as it is filled.
    private static Rect Shown(Image fill)
    {
        Rect whole = fill.rectTransform.screenRect;
        return fill.type == ImageType.Filled ? new Rect(whole.x, whole.y, whole.width * fill.fillAmount, whole.height) : whole;
    }

    // The colour a fill shows in its middle.
    private static Color FillColour(Image fill)
    {
        Color colour = fill.color;
        if (fill.sprite is { } sprite)
        {
            Color32 middle = sprite.GetPixel(sprite.width / 2, sprite.height / 2);
            colour = new Color(colour.r * middle.r / 255f, colour.g * middle.g / 255f, colour.b * middle.b / 255f, colour.a * middle.a / 255f);
        }
        return colour;
    }

    private static void InDrawOrder(Transform at, List<Graphic> into)
    {
        if (at.gameObject.GetComponent<Graphic>() is { } graphic) into.Add(graphic);
        for (int i = 0; i < at.childCount; i++) InDrawOrder(at.GetChild(i), into);
    }

    private static double Contrast(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c) => 0.2126 * Linear(c.r) + 0.7152 * Linear(c.g) + 0.0722 * Linear(c.b);

    private static double Linear(float channel) => channel <= 0.03928 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);

    private static string Path(Transform t) => t.parent is null ? t.name : Path(t.parent) + "/" + t.name;
}
