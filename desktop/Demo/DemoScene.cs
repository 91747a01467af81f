/*
 * Builds the demo in one pass: DemoWorld makes the 3D half first, because the ball's renderer it
 * returns is what the button recolours, then a canvas is filled with panels, labels, a ring, a
 * swatch and a button. Element places a rectangle, and Panel and Label add an image or text to it.
 * After Build the scene runs by itself: FillPulse drives the ring, and a click reaches ColourCycle
 * and the speaker through the button's listeners.
 */
using System.Numerics;
using Arrowfall.Desktop.Hosting;
using Arrowfall.Desktop.Reporting;
using Arrowfall.Engine.Audio;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;

namespace Arrowfall.Desktop.Demo;

/// <summary>
/// A small scene that shows the window, renderer, input and audio at work until the game's own scene exists:
/// a lit, fogged meadow with a few shapes, moving things, a trail and sparks; over it a title, a ring that fills and
/// empties, and a button that gives the ball and the swatch beside it the next colour with a click, over a soft loop of chords.
/// </summary>
internal sealed class DemoScene : ISceneBuilder
{
    private static readonly Color Ink = new(0.97f, 0.96f, 0.92f);
    private static readonly Color Accent = new(0.96f, 0.65f, 0.14f);

    public IRunProgressSource Build(World world)
    {
        var shape = DemoWorld.Build();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        // The canvas's own rectangle must exist before its elements are laid out against it.
        _ = canvas.rectTransform;
        var root = canvas.gameObject;

        // One sprite serves both panels; it is white so that the colour set on each image decides
        // the tint, and Sliced drawing lets 96 pixels stretch to 980 without distorting the
        // corners.
        var panel = SpriteBuilders.RoundedRectangle(96, 96, 36, Color.white);
        Panel(root, "Banner", panel, new Vector2(0.5f, 1f), new Vector2(0, -230), new Vector2(980, 300));
        Label(root, "Title", "Arrowfall", 120, new Vector2(0.5f, 1f), new Vector2(0, -185), new Vector2(1000, 160), Ink);
        Label(root, "Subtitle", "Desktop demo: tap the button to change the colour", 44,
            new Vector2(0.5f, 1f), new Vector2(0, -300), new Vector2(900, 80), Ink.WithAlpha(0.85f));
        Panel(root, "Dock", panel, new Vector2(0.5f, 0f), new Vector2(0, 305), new Vector2(980, 470));

        var ring = Element(root, "Ring", new Vector2(0.5f, 0f), new Vector2(-260, 420), new Vector2(200, 200)).AddComponent<Image>();
        ring.sprite = SpriteBuilders.Ring(200, 28, Color.white);
        ring.color = Accent;
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillOrigin = FillOrigin.Top;
        // FillPulse looks up the Image in Awake and does nothing without one, so the Image goes on
        // first. It also sets the fill direction: at 3 seconds the phase is 1.5, which gives a
        // half-full ring that is emptying.
        ring.gameObject.AddComponent<FillPulse>();

        var swatch = Element(root, "Swatch", new Vector2(0.5f, 0f), new Vector2(260, 420), new Vector2(200, 200)).AddComponent<Image>();
        swatch.sprite = SpriteBuilders.Circle(200, Color.white);
        var colours = swatch.gameObject.AddComponent<ColourCycle>();
        // Set before ColourCycle's Start runs, so the first palette colour reaches the ball as
        // well as the swatch; neither gets its colour here. With four colours, the fourth click
        // returns to the first.
        colours.Shape = shape;

        var buttonObject = Element(root, "Button", new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(640, 170));
        var face = buttonObject.AddComponent<Image>();
        face.sprite = SpriteBuilders.RoundedRectangle(96, 96, 40, Color.white);
        face.type = ImageType.Sliced;
        face.color = new Color(0.2f, 0.45f, 0.85f);
        var button = buttonObject.AddComponent<Button>();
        button.onClick.AddListener(colours.Next);
        var speaker = root.AddComponent<AudioSource>();
        // Synthesised once and captured by the listener, so a click plays the finished clip
        // instead of computing the samples again.
        var click = DemoSounds.Click();
        button.onClick.AddListener(() => speaker.PlayOneShot(click));
        // The music has its own source, so its volume and looping do not touch the click played by
        // the speaker.
        var music = new GameObject("Music").AddComponent<AudioSource>();
        music.volume = 0.35f;
        music.loop = true;
        music.clip = DemoSounds.Loop();
        music.Play();
        Label(buttonObject, "Caption", "Change colour", 60, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640, 170), Color.white);

        // The demo has no stages to complete, so there is no progress to report.
        return NoRunProgress.Instance;
    }

    private static void Panel(GameObject parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Element(parent, name, anchor, position, size).AddComponent<Image>();
        image.sprite = sprite;
        image.type = ImageType.Sliced;
        image.color = new Color(0.08f, 0.1f, 0.16f, 0.55f);
        // The dock lies behind the button, so its panel must not catch the taps meant for it.
        image.raycastTarget = false;
    }

    /// <summary>
    /// Both anchors get the same point, so the element hangs from one spot of its parent at a fixed
    /// size instead of stretching with it. Offsets run upwards: things anchored to the top (y = 1)
    /// need a negative y, those anchored to the bottom a positive one.
    /// </summary>
    private static GameObject Element(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var element = new GameObject(name, parent.transform);
        var rect = RectTransform.Of(element);
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return element;
    }

    private static TextLabel Label(
        GameObject parent, string name, string text, float size, Vector2 anchor, Vector2 position, Vector2 box, Color color)
    {
        var label = Element(parent, name, anchor, position, box).AddComponent<TextLabel>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        return label;
    }
}
