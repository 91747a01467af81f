using Arrowfall.Engine.Core;
using Arrowfall.Engine.Rendering;

namespace Tervalis.Tests;

internal static class MainCamera
{
    /// <summary>A camera tagged as main at the origin, looking along +Z over the whole screen.</summary>
    public static Camera Create()
    {
        var view = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        return view.AddComponent<Camera>();
    }
}
