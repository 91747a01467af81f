using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Platform;

namespace Tervalis;

/// <summary>
/// Moves its object down by <see cref="_height"/> world units when the scene starts, to clear a notch at the top of
/// the screen. Only a screen with a notch (a top safe-area inset) moves it: on a screen without one, the desktop's
/// window among them, the object stays where the scene put it.
/// </summary>
public class AndroidNotch : Component
{
    /// <summary>How far the object moves down on a screen with a notch, world units; set in the scene.</summary>
    public float _height;

    protected override void Start()
    {
        if (Screen.safeAreaTopInset <= 0) return;
        transform.position -= new Vector3(0, _height, 0);
    }
}
