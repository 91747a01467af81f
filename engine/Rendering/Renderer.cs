using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Rendering;

/// <summary>
/// Something the host draws for its object while this component is enabled and the object is active: a mesh, a line,
/// a trail. The object's layer decides which cameras see it (<see cref="Camera.cullingMask"/>).
/// </summary>
public abstract class Renderer : Component
{
    private Material? _sharedMaterial;

    // The copy .material made for this renderer; a clone of the object starts without one and makes its own.
    [NotCopied] private Material? _ownMaterial;

    /// <summary>The material as given, possibly shared with other renderers; null draws plain white.</summary>
    public Material? sharedMaterial
    {
        get => _sharedMaterial;
        set
        {
            _sharedMaterial = value;
            _ownMaterial = null;
        }
    }

    /// <summary>
    /// This renderer's own material: on first use a copy of <see cref="sharedMaterial"/> (or a new white one) is made and
    /// put in its place, so changing it (a hit flash) changes no other renderer. Assigning a material makes it this
    /// renderer's own as it is, without copying.
    /// </summary>
    public Material material
    {
        get
        {
            if (_ownMaterial is null)
            {
                _ownMaterial = _sharedMaterial is null ? new Material() : new Material(_sharedMaterial, _sharedMaterial.name + " (Instance)");
                _sharedMaterial = _ownMaterial;
            }
            return _ownMaterial;
        }
        set
        {
            _sharedMaterial = value;
            _ownMaterial = value;
        }
    }

    /// <summary>The layer of the renderer's object, 0..31.</summary>
    public int layer => gameObject.layer;

    protected override void OnEnable() => RenderScene.Of(World!).Add(this);

    protected override void OnDisable() => RenderScene.Of(World!).Remove(this);
}
