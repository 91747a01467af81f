using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Simulation;
using Arrowfall.Game.Content.Geometry;
using Arrowfall.Game.Duel;

namespace Arrowfall.Game.Content.Scenery;

/// <summary>
/// Builds one scenery template: the root with its <see cref="Level"/> and <see cref="LocationAtmosphere"/>, the archers'
/// anchors, the sun, the sky dome, the ground and an invisible room of colliders round it all, the colliders of the
/// props, and one merged mesh of everything static that the location adds to <see cref="Static"/>.
/// </summary>
internal sealed class SceneryBuilder
{
    /// <summary>Half the width of the sky dome at the horizon, metres: beyond the fog's end, so the horizon is pure haze.</summary>
    private const float SkyRadius = 150f;

    /// <summary>Height of the flattened dome; the low roof makes the haze thin out towards the zenith.</summary>
    private const float SkyHeight = 25f;

    // Only the upper half: the lower one lies under the ground, which hides it from every camera above it, and would
    // cost the window a screenful of hidden pixels each frame.
    private static readonly Lazy<Mesh> s_skyDome = new(() => MeshOps.Inverted(MeshOps.UpperHalf(MeshGenerators.Sphere(1f, 24, 12))));

    /// <summary>The invisible room's half width, how far it reaches behind the player and beyond the enemy, and its height, metres.</summary>
    private const float RoomHalfWidth = 30f;
    private const float RoomFront = 15f;
    private const float RoomBack = 45f;
    private const float RoomHeight = 40f;

    /// <summary>The side, metres, of the squares of ground whose scenery the window draws (or leaves out) together.</summary>
    private const float DrawnSquareSize = 3f;

    /// <summary>The tag of visible solid scenery, in which a missed arrow sticks.</summary>
    public const string SolidTag = "Floor";

    /// <summary>The tag of the invisible walls and roof round the level, which leave no arrow behind.</summary>
    public const string BoundaryTag = "Wall";

    private readonly LocationStyle _style;
    private readonly Transform _colliders;
    private Material? _propMaterial;

    public SceneryBuilder(string name, LocationStyle style, bool withEnemy = true)
    {
        _style = style;
        Root = GameObject.CreateTemplate(name);
        var level = Root.AddComponent<Level>();
        level.ColorForUI = style.UiColor;
        level._playerRoot = Anchor("PlayerRoot", ArenaLayout.PlayerSpot, 0f);
        if (withEnemy)
        {
            level._enemyRoot = Anchor("EnemyRoot", ArenaLayout.EnemySpot, 180f);
        }

        var atmosphere = Root.AddComponent<LocationAtmosphere>();
        atmosphere.HorizonColor = style.Horizon;
        atmosphere.AmbientLight = style.Ambient;
        _colliders = new GameObject("Colliders", Root.transform).transform;
        Crowd = new GameObject("Fans", Root.transform).transform;
        AddSun();
        AddSky();
        AddBounds();
    }

    public GameObject Root { get; }

    /// <summary>The parent of the location's spectators.</summary>
    public Transform Crowd { get; }

    /// <summary>The material the location's moving pieces share, its spectators, banner cloths and roulette (their colours are in their vertices).</summary>
    public Material PropMaterial => _propMaterial ??= new Material(Root.name + " props");

    /// <summary>Static pieces, placed in the scenery's space, merged into one mesh by <see cref="Finish"/>.</summary>
    public ShapeBatch Static { get; } = new();

    /// <summary>The colour of the ground, once <see cref="Ground"/> has laid it; props darken it for the shade under them.</summary>
    public Color GroundColor { get; private set; } = Color.gray;

    /// <summary>The ground far out to the horizon in <paramref name="color"/> (its collider is part of the level's bounds).</summary>
    public void Ground(Color color)
    {
        GroundColor = color;
        Static.Add(Shapes.Cylinder, color, Placement.Of(new Vector3(0, -0.5f, ArenaLayout.DuelDistance / 2), Quaternion.Identity, new Vector3(300, 1, 300)));
    }

    /// <summary>A darker round patch of ground under a prop, standing in for its shadow.</summary>
    public void Shade(Vector3 at, float radius) => Props.Patch(Static, at, radius, Palette.Darker(GroundColor, 0.16f), 0.009f, 0.8f);

    /// <summary>A worn lane from just behind the player to just beyond the enemy, with a round patch where each archer stands.</summary>
    public void Lane(Color color, Color spots)
    {
        Static.Add(Shapes.Box, color, Placement.Of(new Vector3(0, 0.005f, ArenaLayout.DuelDistance / 2), Quaternion.Identity, new Vector3(2.4f, 0.01f, ArenaLayout.DuelDistance + 7)));
        Props.Patch(Static, ArenaLayout.PlayerSpot, 1.4f, spots, 0.012f, 1f);
        Props.Patch(Static, ArenaLayout.EnemySpot, 1.4f, spots, 0.012f, 1f);
    }

    /// <summary>
    /// A solid box that arrows and aim rays meet, tagged <see cref="SolidTag"/>: the visible scenery, where a missed
    /// arrow sticks. <paramref name="yaw"/> turns it about the vertical, in degrees.
    /// </summary>
    public void SolidBox(Vector3 centre, Vector3 size, float yaw = 0f) =>
        Collider<BoxCollider>(SolidTag, centre, yaw).size = size;

    /// <summary>A solid ball (a crown of leaves, a boulder), tagged <see cref="SolidTag"/>.</summary>
    public void SolidSphere(Vector3 centre, float radius) =>
        Collider<SphereCollider>(SolidTag, centre, 0f).radius = radius;

    /// <summary>A solid upright capsule (a trunk, a pole, a tower), tagged <see cref="SolidTag"/>.</summary>
    public void SolidCapsule(Vector3 centre, float radius, float height)
    {
        var capsule = Collider<CapsuleCollider>(SolidTag, centre, 0f);
        capsule.radius = radius;
        capsule.height = height;
    }

    /// <summary>
    /// Merges the static pieces into the "Scenery" object and answers the finished template. The window draws the merged
    /// mesh in squares of <see cref="DrawnSquareSize"/>, leaving out those outside the view.
    /// </summary>
    public GameObject Finish()
    {
        Child("Scenery", SharedAssets.Get(Root.name + " scenery", () => Static.BuildInPieces(Root.name + " scenery", DrawnSquareSize)), new Material(Root.name + " scenery"));
        return Root;
    }

    /// <summary>A new object under the root drawing <paramref name="mesh"/> with <paramref name="material"/>.</summary>
    private GameObject Child(string name, Mesh mesh, Material material)
    {
        var child = new GameObject(name, Root.transform);
        child.AddComponent<MeshFilter>().sharedMesh = mesh;
        child.AddComponent<MeshRenderer>().sharedMaterial = material;
        return child;
    }

    /// <summary>
    /// The ground and an invisible room around the whole location: side, back and front walls and a roof far out,
    /// tagged <see cref="BoundaryTag"/>, so that no aim ray leaves the level and no arrow flies for ever.
    /// </summary>
    private void AddBounds()
    {
        var ground = Collider<BoxCollider>(SolidTag, new Vector3(0, -1f, ArenaLayout.DuelDistance / 2), 0f);
        ground.gameObject.name = "Ground";
        ground.size = new Vector3(2 * RoomHalfWidth + 20, 2f, RoomFront + RoomBack + 20);
        var middleZ = (RoomBack - RoomFront) / 2;
        var depth = RoomFront + RoomBack;
        foreach (var (centre, size) in new[]
        {
            (new Vector3(-RoomHalfWidth - 1, RoomHeight / 2, middleZ), new Vector3(2, RoomHeight + 4, depth + 4)),
            (new Vector3(RoomHalfWidth + 1, RoomHeight / 2, middleZ), new Vector3(2, RoomHeight + 4, depth + 4)),
            (new Vector3(0, RoomHeight / 2, RoomBack + 1), new Vector3(2 * RoomHalfWidth + 4, RoomHeight + 4, 2)),
            (new Vector3(0, RoomHeight / 2, -RoomFront - 1), new Vector3(2 * RoomHalfWidth + 4, RoomHeight + 4, 2)),
            (new Vector3(0, RoomHeight + 1, middleZ), new Vector3(2 * RoomHalfWidth + 4, 2, depth + 4)),
        })
        {
            var wall = Collider<BoxCollider>(BoundaryTag, centre, 0f);
            wall.gameObject.name = "Boundary";
            wall.size = size;
        }
    }

    private T Collider<T>(string tag, Vector3 centre, float yaw) where T : Collider, new()
    {
        var holder = new GameObject(tag == SolidTag ? "Solid" : "Boundary", _colliders) { tag = tag };
        holder.transform.localPosition = centre;
        holder.transform.localRotation = QuaternionMath.Euler(0, yaw, 0);
        return holder.AddComponent<T>();
    }

    private Transform Anchor(string name, Vector3 position, float yaw)
    {
        var anchor = new GameObject(name, Root.transform).transform;
        anchor.localPosition = position;
        anchor.localRotation = QuaternionMath.Euler(0, yaw, 0);
        return anchor;
    }

    private void AddSun()
    {
        var sun = new GameObject("Sun", Root.transform);
        sun.transform.localRotation = QuaternionMath.Euler(_style.SunEuler);
        var light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = _style.Sun;
        light.intensity = _style.SunIntensity;
    }

    /// <summary>An inside-out dome lit by nothing: it glows in the zenith colour and the fog turns it to haze near the horizon.</summary>
    private void AddSky()
    {
        var material = new Material(Root.name + " sky") { color = Color.black, emissionColor = _style.Zenith };
        var sky = Child("Sky", s_skyDome.Value, material);
        sky.transform.localPosition = new Vector3(0, -2f, ArenaLayout.DuelDistance / 2);
        sky.transform.localScale = new Vector3(SkyRadius, SkyHeight, SkyRadius);
    }
}
