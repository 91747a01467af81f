using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.UI;

namespace Tervalis;

/// <summary>
/// Per-object presets for special screens, and a simpler height for a layout without an advert banner: with
/// <see cref="UseNoAdsSettings"/> the object takes the local height <see cref="NoAdsHeight"/> when it is created and
/// whenever <see cref="ScreenController.UpdateAdapters"/> runs. The device presets apply on no screen this build
/// knows (<see cref="ScreenController.ThisIsXScreen"/> and <see cref="ScreenController.ThisIsIPad"/> are false).
/// </summary>
public class ScreenAdapter : Component
{
    /// <summary>Which property a device preset adapts.</summary>
    public enum AdaptationType
    {
        Transform = 0,
        Rect = 1,
        Camera = 2,
        Anchored = 3,
    }

    /// <summary>The special screens a preset can be for.</summary>
    public enum AdaptationDevice
    {
        iPhoneX = 0,
        iPad = 1,
    }

    /// <summary>When true the object takes <see cref="NoAdsHeight"/>.</summary>
    public bool UseNoAdsSettings;

    /// <summary>The local height the object takes without an advert banner.</summary>
    public float NoAdsHeight;

    /// <summary>The special screen the presets below are for.</summary>
    public AdaptationDevice MyDevice;

    /// <summary>Which property the presets adapt.</summary>
    public AdaptationType MyType;

    /// <summary>Preset local position; its y follows <see cref="NoAdsHeight"/> whenever that height is applied.</summary>
    public Vector3 TransformPosition;

    /// <summary>Preset local rotation.</summary>
    public Quaternion TransformRotation = Quaternion.Identity;

    /// <summary>Preset local scale.</summary>
    public Vector3 TransformSize = Vector3.One;

    /// <summary>Preset rectangle of a UI element.</summary>
    public Vector4 RectValue;

    /// <summary>Preset camera field of view, degrees.</summary>
    public float CameraFieldOfView;

    /// <summary>Preset anchored position of a UI element.</summary>
    public Vector2 AnchoredPosition;

    /// <summary>The object's own transform, UI rectangle and camera, found on creation (each may be absent).</summary>
    public Arrowfall.Engine.Core.Transform? myTransform;
    public RectTransform? myRect;
    public Camera? myCamera;

    protected override void Awake()
    {
        myTransform = transform;
        myRect = GetComponent<RectTransform>();
        myCamera = GetComponent<Camera>();
        ScreenController.AddAdapter(this);
        Adapt();
    }

    // A destroyed adapter leaves the registry, so re-applying all of them never reaches a removed object.
    protected override void OnDestroy() => ScreenController.RemoveAdapter(this);

    /// <summary>Moves the object to local height <see cref="NoAdsHeight"/>, keeping x and z, when <see cref="UseNoAdsSettings"/> is set.</summary>
    public void Adapt()
    {
        if (!UseNoAdsSettings) return;
        if (!myTransform.Exists()) myTransform = this.Exists() ? transform : null;
        if (myTransform is null) return;
        TransformPosition.Y = NoAdsHeight;
        Vector3 local = myTransform.localPosition;
        myTransform.localPosition = new Vector3(local.X, NoAdsHeight, local.Z);
    }
}
