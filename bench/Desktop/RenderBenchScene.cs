/*
 * Fills the world with a fixed scene for measuring drawing: a camera, a light, a grid of meshes,
 * and a canvas of images and labels. Positions, colours and sizes come from loop indices alone, so
 * each build lays out the same scene. The window benchmark calls Build once its world and host
 * exist, and Turn then keeps some meshes moving while frames run.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.UI;

namespace Arrowfall.Bench.Desktop;

/// <summary>
/// The scene the window benchmark draws: 300 lit meshes (a fifth of them turning every frame, the rest still scenery),
/// and over them 50 images and 20 text labels on a canvas.
/// </summary>
internal static class RenderBenchScene
{
    public const int Meshes = 300;
    public const int MovingMeshes = 60;
    public const int Images = 50;
    public const int Labels = 20;

    public static void Build()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 12f, -22f);
        camera.transform.LookAt(new Vector3(0f, 0f, 8f));
        new GameObject("Sun").AddComponent<Light>().transform.rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 1f, 0f);
        Mesh[] meshes = [MeshGenerators.Box(Vector3.One), MeshGenerators.Sphere(0.5f, 16, 8), MeshGenerators.Cylinder(0.4f, 1f, 16)];
        for (var i = 0; i < Meshes; i++)
        {
            var shape = new GameObject($"Mesh{i}");
            // Twenty columns 1.5 apart, with integer division giving the row: i = 45 is column 5,
            // row 2, so x = -6.5 and z = 3.6.
            shape.transform.position = new Vector3(-14f + i % 20 * 1.5f, 0.5f, i / 20 * 1.8f);
            shape.AddComponent<MeshFilter>().sharedMesh = meshes[i % meshes.Length];
            // Each mesh gets a material instance of its own, so none is shared between renderers.
            shape.AddComponent<MeshRenderer>().sharedMaterial = new Material($"Material{i}") { color = new Color(i % 7 / 7f, 0.5f, 1f - i % 5 / 5f) };
            // 300 / 60 is 5, so every fifth mesh turns, 60 in all. The count is exact only while
            // MovingMeshes divides Meshes, and it must not exceed Meshes or the divisor becomes
            // zero.
            if (i % (Meshes / MovingMeshes) == 0)
                shape.AddComponent<Turn>();
        }

        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        _ = canvas.rectTransform;
        var icon = SpriteBuilders.RoundedRectangle(64, 64, 16, Color.white);
        for (var i = 0; i < Images; i++)
        {
            // Ten images to a row, 100 apart and 90 wide, so neighbours don't overlap: i = 23
            // lands at (-150, -460).
            var image = Element(canvas.gameObject, $"Image{i}", new Vector2(-450 + i % 10 * 100, -700 + i / 10 * 120), new Vector2(90, 90))
                .AddComponent<Image>();
            image.sprite = icon;
            image.color = Color.Lerp(Color.red, Color.blue, i / (float)Images);
            if (i % 5 == 0)
            {
                image.type = ImageType.Filled;
                image.fillMethod = FillMethod.Radial360;
                image.fillAmount = 0.7f;
            }
        }
        for (var i = 0; i < Labels; i++)
        {
            // Labels step down from y = 900 to -240 while the font grows from 24 to 62, so no two
            // share a size.
            var label = Element(canvas.gameObject, $"Label{i}", new Vector2(0, 900 - i * 60), new Vector2(1000, 60)).AddComponent<TextLabel>();
            label.text = $"Label number {i}: the quick brown fox";
            label.fontSize = 24 + i * 2;
        }
    }

    private sealed class Turn : Component
    {
        /// <summary>
        /// The angle in radians is the clock itself, not a running sum, so the turning meshes stay
        /// in step and complete a turn each 6.28 units of time.
        /// </summary>
        protected override void Update() => transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Arrowfall.Engine.Timing.Time.time);
    }

    private static GameObject Element(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var element = new GameObject(name, parent.transform);
        var rect = RectTransform.Of(element);
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return element;
    }
}
