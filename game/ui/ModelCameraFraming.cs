using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Ui;

/// <summary>
/// On a wide screen, where the shop's list stands in a column on the right, moves the shop's camera sideways and up
/// (keeping its direction) so the model on its stand is seen in the middle of the free part on the left; on a tall
/// screen the camera stands where it was built.
/// </summary>
public class ModelCameraFraming : Component
{
    /// <summary>The canvas whose units <see cref="ReservedRight"/> is measured in.</summary>
    public Canvas? Canvas;

    /// <summary>Canvas units the list column takes from the screen's right edge.</summary>
    public float ReservedRight;

    /// <summary>Half the height the camera sees at the model's distance, metres.</summary>
    public float HalfHeightAtModel;

    /// <summary>How far the camera rises on a wide screen, metres, so the model stands in the middle of the height.</summary>
    public float Rise;

    private Vector3 _portraitPosition;
    private (int Width, int Height) _framedFor;

    protected override void Awake() => _portraitPosition = transform.position;

    protected override void OnEnable() => _framedFor = default;

    protected override void LateUpdate()
    {
        var screen = gameObject.world.Screen;
        if (_framedFor == (screen.width, screen.height) || Canvas is null) return;
        _framedFor = (screen.width, screen.height);
        transform.position = _portraitPosition + (screen.width > screen.height ? Shift(screen.height) : Vector3.Zero);
    }

    /// <summary>
    /// The free part's middle lies half the column's width left of the screen's middle; at the model's distance a canvas
    /// unit is the seen height over the screen's height in units.
    /// </summary>
    private Vector3 Shift(int screenHeight)
    {
        float heightInUnits = screenHeight / Canvas!.scaleFactor;
        // The camera moves to its own right, so what it sees moves left.
        return transform.right * (HalfHeightAtModel * ReservedRight / heightInUnits) + new Vector3(0f, Rise, 0f);
    }
}
