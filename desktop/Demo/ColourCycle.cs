using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.UI;

namespace Arrowfall.Desktop.Demo;

/// <summary>
/// Gives its graphic (and, when set, a 3D shape's material) the next colour of a small palette each time
/// <see cref="Next"/> is called.
/// </summary>
internal sealed class ColourCycle : Component
{
    private static readonly Color[] Palette =
    [
        new(0.9f, 0.3f, 0.25f),
        new(0.3f, 0.75f, 0.4f),
        new(0.25f, 0.55f, 0.95f),
        new(0.95f, 0.8f, 0.2f),
    ];

    private int _index;

    /// <summary>A shape that takes the same colour.</summary>
    public MeshRenderer? Shape { get; set; }

    protected override void Start() => Apply();

    public void Next()
    {
        _index = (_index + 1) % Palette.Length;
        Apply();
    }

    private void Apply()
    {
        if (GetComponent<Graphic>() is { } graphic)
            graphic.color = Palette[_index];
        if (Shape.Exists())
            Shape.material.color = Palette[_index];
    }
}
