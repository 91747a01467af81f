using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Rendering;

namespace Arrowfall.Game.Scenery;

/// <summary>
/// The outfits one spectator can wear, by index (0 the everyday one); it registers with the crowd on its first frame so
/// that the crowd can dress it. The outfit covers its own mesh and the <see cref="Sleeves"/>.
/// </summary>
public class SetRandomMats : Component
{
    /// <summary>The outfits by index; set in the scenery.</summary>
    public List<Material> AllMats = new();

    /// <summary>Other meshes of the figure that wear the same outfit (the arms); set in the scenery.</summary>
    public List<MeshRenderer> Sleeves = new();

    /// <summary>The index of the outfit worn.</summary>
    public int CurrentMat { get; private set; }

    private Resolved<FansController> _crowd;

    protected override void Start() => _crowd.Value?.AddFans(this);

    /// <summary>Dresses the figure in outfit <paramref name="id"/>; an index it has no outfit for dresses it in outfit 0, with a warning.</summary>
    public void SetMat(int id)
    {
        Debug.Log(id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (AllMats.Count == 0) return;
        if (id < 0 || id >= AllMats.Count)
        {
            Debug.LogWarning($"SetRandomMats: '{name}' has no outfit {id} (it has {AllMats.Count}); it wears outfit 0.");
            id = 0;
        }
        CurrentMat = id;
        Dress(GetComponent<MeshRenderer>(), AllMats[id]);
        foreach (MeshRenderer sleeve in Sleeves) Dress(sleeve, AllMats[id]);
    }

    private static void Dress(MeshRenderer? renderer, Material outfit)
    {
        if (renderer.Exists()) renderer.sharedMaterial = outfit;
    }
}
