/*
 * Times the two UI paths separately: gathering draw items with their meshes and text lines, and a
 * single ray cast. Setup builds the canvas, keeps one panel in _moving and runs a frame before
 * anything is measured. DrawListAndMeshes shifts that panel on each call, then walks the collected
 * items using lists kept between calls.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.UI;
using BenchmarkDotNet.Attributes;

namespace Arrowfall.Bench.UI;

/// <summary>
/// A HUD of 20 panels, each with a background, 10 icons, 4 labels and a button (about 320 graphics): what the
/// renderer asks for every frame (the draw list and every image's triangles, with one panel moved so its subtree lays
/// out again) and one press's ray cast. Both should stay well under 0.1 ms.
/// </summary>
[MemoryDiagnoser]
public class UIBenchmark
{
    /// <summary>
    /// These lists live as long as the benchmark, so capacity they have already grown is reused by
    /// later calls.
    /// </summary>
    private readonly List<UIDrawItem> _items = new();
    private readonly List<UIVertex> _triangles = new();
    private readonly List<TextLine> _lines = new();
    private HeadlessHost _host = null!;
    private UISystem _ui = null!;
    private RectTransform _moving = null!;
    private float _offset;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HostOptions { ScreenWidth = 540, ScreenHeight = 960 });
        var canvas = new GameObject("HUD").AddComponent<Canvas>();
        for (int p = 0; p < 20; p++)
        {
            var panel = new GameObject("panel", canvas.transform).AddComponent<Image>();
            panel.rectTransform.sizeDelta = new Vector2(500, 90);
            // A step of 95 leaves 5 units between panels 90 high; y runs from -900 to 905.
            panel.rectTransform.anchoredPosition = new Vector2(0, -900 + p * 95);
            for (int i = 0; i < 10; i++)
            {
                var icon = new GameObject("icon", panel.transform).AddComponent<Image>();
                icon.rectTransform.sizeDelta = new Vector2(40, 40);
                icon.rectTransform.anchoredPosition = new Vector2(-225 + i * 50, 0);
            }
            for (int i = 0; i < 4; i++)
            {
                var label = new GameObject("label", panel.transform).AddComponent<TextLabel>();
                label.text = "LEVEL " + i;
                label.rectTransform.anchoredPosition = new Vector2(-150 + i * 100, 30);
            }
            var button = new GameObject("button", panel.transform).AddComponent<Image>();
            button.gameObject.AddComponent<Button>();
            // Only the buttons use a partial radial fill, so the mesh pass covers that case beside
            // the plain images.
            button.type = ImageType.Filled;
            button.fillMethod = FillMethod.Radial360;
            button.fillAmount = 0.6f;
            if (p == 10) _moving = panel.rectTransform;
        }
        _ui = _host.World.GetSystem<UISystem>();
        _host.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int DrawListAndMeshes()
    {
        // Alternates 1, 0, 1, 0, so the panel's x differs from the previous call every time and
        // never drifts.
        _offset = -_offset + 1f;
        _moving.anchoredPosition = new Vector2(_offset, _moving.anchoredPosition.Y);
        _ui.CollectDrawItems(_items);
        // Emptied once per call, not per image, so the returned count covers the whole HUD.
        _triangles.Clear();
        foreach (UIDrawItem item in _items)
        {
            if (item.graphic is Image image) image.PopulateMesh(_triangles);
            else if (item.graphic is TextLabel label) label.GetLines(_lines);
        }
        return _triangles.Count;
    }

    /// <summary>
    /// The point is the centre of the 540 by 960 screen.
    /// </summary>
    [Benchmark]
    public Graphic? RaycastOfAPress() => _ui.Raycast(new Vector2(270, 480));
}
