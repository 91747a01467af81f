using System.Globalization;
using System.Numerics;
using Arrowfall.Engine.Animation;

namespace Arrowfall.Game.Content.Archery;

/// <summary>
/// The camera moves around a flying arrow for the finishing shot: four states "animation_cam_arrow 0" … "3", each
/// gliding the arrow's "PivotForCam" child from one side of the arrow to another. In the arrow's space the tip points
/// along −y and world up is −z while it flies level; the camera looks from the pivot at the arrow. The moves are timed
/// for the deep slow motion the shot plays in (a tenth of a second of game time is seconds on screen).
/// </summary>
internal static class ArrowCamera
{
    /// <summary>The child the camera rides on.</summary>
    public const string PivotName = "PivotForCam";

    /// <summary>The state name before the move's number.</summary>
    public const string StatePrefix = "animation_cam_arrow ";

    private const float MoveSeconds = 0.2f;

    // Start and end of each move: behind and above sliding out to the right; along the right side towards the tip;
    // from below on the left rising over to the right; from low behind swinging up to the left.
    private static readonly (Vector3 from, Vector3 to)[] s_moves =
    [
        (new Vector3(0.2f, 1.3f, -0.35f), new Vector3(0.55f, 0.55f, -0.25f)),
        (new Vector3(0.8f, 0.5f, -0.15f), new Vector3(0.75f, -0.45f, -0.2f)),
        (new Vector3(-0.55f, 0.9f, 0.25f), new Vector3(0.5f, 0.35f, -0.45f)),
        (new Vector3(0f, 1.1f, 0.15f), new Vector3(-0.6f, 0.2f, -0.35f)),
    ];

    private static readonly Lazy<AnimatorController> s_controller = new(Build);

    /// <summary>Where the pivot sits before any move has played.</summary>
    public static Vector3 RestPosition => s_moves[0].from;

    public static AnimatorController Controller => s_controller.Value;

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Arrow camera");
        for (int i = 0; i < s_moves.Length; i++)
        {
            string state = StatePrefix + i.ToString(CultureInfo.InvariantCulture);
            var clip = new AnimationClip(state)
                .AddPositionKey(PivotName, 0f, s_moves[i].from)
                .AddPositionKey(PivotName, MoveSeconds, s_moves[i].to);
            controller.AddState(state, clip);
        }
        return controller;
    }
}
