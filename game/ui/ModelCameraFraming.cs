using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Ui;

/// <summary>
/// Frames a model into a part of the screen: every frame it moves its camera (keeping the camera's direction) so that
/// a box of <see cref="SubjectSize"/> around the model fills <see cref="Fill"/> of <see cref="Area"/> and stands in its
/// middle, whatever the window's shape and wherever the screen's layout has put the area.
/// </summary>
public class ModelCameraFraming : Component
{
    /// <summary>The part of the screen the model must be seen in.</summary>
    public RectTransform? Area;

    /// <summary>The model's stand; the box is measured from it.</summary>
    public Transform? Subject;

    /// <summary>The box's middle, metres above the stand.</summary>
    public float SubjectMiddle = 1.15f;

    /// <summary>The box's width and height, metres, as the camera sees it.</summary>
    public Vector2 SubjectSize = new(2.2f, 2.8f);

    /// <summary>The share of the area's width or height (whichever is tighter) the box takes.</summary>
    public float Fill = 0.9f;

    /// <summary>The nearest the camera comes to the model, metres, so a huge area never puts it inside the model.</summary>
    private const float NearestDistance = 4f;

    private Camera? _camera;

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (Area is null || Subject is null || _camera is null) return;
        var screen = gameObject.world.Screen;
        Rect area = Area.screenRect;
        if (area.width <= 0f || area.height <= 0f || screen.height <= 0) return;
        float tan = MathF.Tan(_camera.fieldOfView * MathF.PI / 360f);
        float distance = DistanceToFill(area, screen.height, tan);
        // At that distance one pixel is this many metres across.
        float metresPerPixel = 2f * distance * tan / screen.height;
        Vector2 offset = new Vector2(area.center.X - screen.width / 2f, area.center.Y - screen.height / 2f) * metresPerPixel;
        Vector3 middle = Subject.position + new Vector3(0f, SubjectMiddle, 0f);
        transform.position = middle - transform.forward * distance - transform.right * offset.X - transform.up * offset.Y;
    }

    // The distance at which the box fills the area's height, or its width where that is the tighter of the two.
    private float DistanceToFill(Rect area, int screenHeight, float tan)
    {
        float byHeight = SubjectSize.Y * screenHeight / (2f * tan * Fill * area.height);
        float byWidth = SubjectSize.X * screenHeight / (2f * tan * Fill * area.width);
        return MathF.Max(NearestDistance, MathF.Max(byHeight, byWidth));
    }
}
