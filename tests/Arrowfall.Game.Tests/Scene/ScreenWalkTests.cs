using System.Text;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Texts;

namespace Arrowfall.Game.Tests.Scene;

// Every screen of the game, put up the way a player meets it, at every window shape from a tall phone to an ultra-wide
// monitor and in every language: its panels stay whole on the screen with room to spare, each button it shows takes
// a tap at its middle, and every text it shows fits its box, measured with the game's own font.
public class ScreenWalkTests
{
    /// <summary>Pixels a panel keeps clear of every edge of the screen, at the least.</summary>
    private const float Margin = 8f;

    /// <summary>
    /// The text tables a screen is read in: every language the game speaks, chosen by the player, and English made
    /// 40 % longer (the most German and Russian run over it), for a language yet to come.
    /// </summary>
    private static readonly Dictionary<string, (string Language, Func<string, string> Rewrite)> s_textTables =
        Language.All.ToDictionary(l => l.Code, l => (l.Code, (Func<string, string>)(text => text)))
            .Append(new("en, 40% longer", ("en", Longer))).ToDictionary();

    public static TheoryData<string, string> Walk() => Rows(Screens.All);

    [Theory]
    [MemberData(nameof(Walk))]
    public void EveryScreen_StaysWholeOnEveryWindowShape_WithEachButtonTakingATap_AndEachTextFittingItsBox(string screen, string table) =>
        WalkThrough(screen, table);

    private static TheoryData<string, string> Rows(IEnumerable<string> screens)
    {
        var data = new TheoryData<string, string>();
        foreach (string screen in screens)
        {
            foreach (string table in s_textTables.Keys) data.Add(screen, table);
        }
        return data;
    }

    private static void WalkThrough(string screen, string table)
    {
        (string language, Func<string, string> rewrite) = s_textTables[table];
        using MainSceneHost scene = Screens.Scene(screen, language);
        Assert.Equal(language, GameLanguage.Current.Code);
        scene.World.GetSystem<UISystem>().TextMeasurer = BundledFontMeasurer.Instance;
        ShownScreen shown = Screens.Open(scene, screen);
        var faults = new List<string>();

        foreach ((int width, int height) in Screens.Shapes)
        {
            scene.World.Screen.Resize(width, height);
            scene.Host.Frame();
            string shape = $"{width}×{height}";
            foreach (GameObject panel in shown.Panels) CheckInside(panel, width, height, shape, faults);
            CheckButtons(scene, shown, width, height, shape, faults);
            CheckTexts(shown, rewrite, width, height, shape, faults);
        }

        Assert.True(faults.Count == 0, $"{screen} in {table}:\n" + string.Join("\n", faults.Distinct()));
    }

    private static void CheckInside(GameObject panel, int width, int height, string shape, List<string> faults)
    {
        Rect area = RectTransform.Of(panel).screenRect;
        if (area.xMin < Margin || area.yMin < Margin || area.xMax > width - Margin || area.yMax > height - Margin)
            faults.Add($"at {shape} the panel {panel.name} lies at {area}, not inside the screen");
    }

    // A button slid wholly off the screen is put away; every other one lies wholly on it and is enabled, and the
    // pointer's routing takes a tap at its middle to it.
    private static void CheckButtons(MainSceneHost scene, ShownScreen shown, int width, int height, string shape, List<string> faults)
    {
        var screenRect = new Rect(0, 0, width, height);
        Button[] active = shown.Parts.SelectMany(p => p.GetComponentsInChildren<Button>()).Where(b => b.gameObject.activeInHierarchy).Distinct().ToArray();
        Button[] onScreen = active.Where(b => RectTransform.Of(b.gameObject).screenRect.Overlaps(screenRect)).ToArray();
        foreach (string name in shown.Buttons)
        {
            if (!onScreen.Any(b => b.name == name)) faults.Add($"at {shape} the button {name} is not shown");
        }
        foreach (Button button in onScreen)
        {
            Rect face = RectTransform.Of(button.gameObject).screenRect;
            if (!Inside(face, width, height))
                faults.Add($"at {shape} {button.name} lies at {face}, partly off the screen");
            Graphic? hit = scene.World.GetSystem<UISystem>().Raycast(face.center);
            if (hit is null || ClickTargetOf(hit) != button) faults.Add($"at {shape} a tap on {button.name} reaches {hit?.name ?? "nothing"}");
        }
    }

    // Each text fits its box, and a text not put away wholly off the screen has all its letters on it.
    private static void CheckTexts(ShownScreen shown, Func<string, string> rewrite, int width, int height, string shape, List<string> faults)
    {
        TextLabel[] labels = shown.Parts.SelectMany(p => p.GetComponentsInChildren<TextLabel>()).Where(l => l.isActiveAndEnabled).Distinct().ToArray();
        string[] written = labels.Select(l => l.text).ToArray();
        try
        {
            foreach (TextLabel label in labels)
            {
                label.text = rewrite(label.text);
                if (!label.textFits)
                {
                    Rect box = label.rectTransform.rect;
                    faults.Add($"at {shape} \"{label.text}\" ({label.name}) does not fit its {box.width:0}×{box.height:0} box even at size {label.fittedFontSize:0.#}");
                }
                Rect[] ink = Ink(label);
                if (ink.Any(line => line.Overlaps(new Rect(0, 0, width, height))) && !ink.All(line => Inside(line, width, height)))
                    faults.Add($"at {shape} \"{label.text}\" ({label.name}) runs off the screen");
            }
        }
        finally
        {
            for (int i = 0; i < labels.Length; i++) labels[i].text = written[i];
        }
    }

    // Every word of letters grows by two fifths of its length; numbers stay as they are.
    private static string Longer(string text)
    {
        var longer = new StringBuilder();
        foreach (string word in text.Split(' '))
        {
            if (longer.Length > 0) longer.Append(' ');
            longer.Append(word);
            int letters = word.Count(char.IsLetter);
            if (letters > 0) longer.Append('x', (int)MathF.Ceiling(letters * 0.4f));
        }
        return longer.ToString();
    }

    // The letters of each line on the screen: the line's box less the leading above and below them.
    private static Rect[] Ink(TextLabel label)
    {
        var lines = new List<TextLine>();
        label.GetLines(lines);
        Rect local = label.rectTransform.rect, onScreen = RectTransform.Of(label.gameObject).screenRect;
        if (local.width <= 0f) return [];
        float scale = onScreen.width / local.width;
        float leading = (BundledFontMeasurer.Instance.LineHeight(label.fittedFontSize) - label.fittedFontSize) / 2f;
        return lines.Where(l => l.text.Trim().Length > 0).Select(l => new Rect(
            onScreen.x + (l.box.x - local.x) * scale, onScreen.y + (l.box.y + leading - local.y) * scale,
            l.box.width * scale, (l.box.height - 2f * leading) * scale)).ToArray();
    }

    private static bool Inside(Rect area, int width, int height) =>
        area.xMin >= -0.5f && area.yMin >= -0.5f && area.xMax <= width + 0.5f && area.yMax <= height + 0.5f;


    // The component a click at the hit would go to, found as the pointer's routing finds it: the first enabled click
    // handler from the hit up through its parents.
    private static Component? ClickTargetOf(Graphic hit)
    {
        for (Transform? t = hit.transform; t is not null; t = t.parent)
        {
            foreach (IPointerClickHandler handler in t.gameObject.GetComponents<IPointerClickHandler>())
            {
                if (handler is Component { isActiveAndEnabled: true } component) return component;
            }
        }
        return null;
    }
}
