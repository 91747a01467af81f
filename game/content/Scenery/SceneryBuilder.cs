using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Game.Content.Geometry;
using Arrowfall.Game.Duel;

namespace Arrowfall.Game.Content.Scenery;

/// <summary>
/// Builds one scenery template: the root with its <see cref="Level"/> and <see cref="LocationAtmosphere"/>, the archers'
/// anchors, the sun, the sky dome, and one merged mesh of everything static that the location adds to <see cref="Static"/>.
/// </summary>
internal sealed class SceneryBuilder
{
    /// <summary>Half the width of the sky dome at the horizon, metres: beyond the fog's end, so the horizon is pure haze.</summary>
    private const float SkyRadius = 150f;

    /// <summary>Height of the flattened dome; the low roof makes the haze thin out towards the zenith.</summary>
    private const float SkyHeight = 25f;

    private static readonly Lazy<Mesh> s_skyDome = new(() => MeshOps.Inverted(MeshGenerators.Sphere(1f, 24, 12)));

    private readonly LocationStyle _style;

    public SceneryBuilder(string name, LocationStyle style, bool withEnemy = true)
    {
        _style = style;
        Root = GameObject.CreateTemplate(name);
        Level = Root.AddComponent<Level>();
        Level.ColorForUI = style.UiColor;
        Level._playerRoot = Anchor("PlayerRoot", ArenaLayout.PlayerSpot, 0f);
        if (withEnemy)
        {
            Level._enemyRoot = Anchor("EnemyRoot", ArenaLayout.EnemySpot, 180f);
        }

        var atmosphere = Root.AddComponent<LocationAtmosphere>();
        atmosphere.HorizonColor = style.Horizon;
        atmosphere.AmbientLight = style.Ambient;
        AddSun();
        AddSky();
    }

    public GameObject Root { get; }

    public Level Level { get; }

    /// <summary>Static pieces, placed in the scenery's space, merged into one mesh by <see cref="Finish"/>.</summary>
    public ShapeBatch Static { get; } = new();

    /// <summary>Merges the static pieces into the "Scenery" object and answers the finished template.</summary>
    public GameObject Finish()
    {
        Child("Scenery", Static.Build(Root.name + " scenery"), new Material(Root.name + " scenery"));
        return Root;
    }

    /// <summary>A new object under the root drawing <paramref name="mesh"/> with <paramref name="material"/>.</summary>
    public GameObject Child(string name, Mesh mesh, Material material)
    {
        var child = new GameObject(name, Root.transform);
        child.AddComponent<MeshFilter>().sharedMesh = mesh;
        child.AddComponent<MeshRenderer>().sharedMaterial = material;
        return child;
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
