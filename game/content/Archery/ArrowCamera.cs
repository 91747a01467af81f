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

    /// <summary>
    /// How far behind its pivot the camera trails a flying arrow, metres: each physics step closes 4% of the gap
    /// (0.0008 s steps at a time scale of 0.04) while the arrow flies on 0.08 m, so the gap settles at 2 m of the arrow's
    /// 100 m/s whatever the time scale.
    /// </summary>
    public const float FollowLag = 2f;

    // Start and end of each move. Every pivot sits beside the shaft's point or just ahead of it, so that the camera, trailing
    // FollowLag behind it, rides just behind the nock and off to one side, with the whole arrow in view and the target
    // ahead: on the right above, drifting back; along the right side towards the tip; over from the left to the right;
    // rising from below on the left.
    private static readonly (Vector3 from, Vector3 to)[] s_moves =
    [
        (new Vector3(0.45f, -1f, -0.3f), new Vector3(0.5f, -0.7f, -0.25f)),
        (new Vector3(0.6f, -0.8f, -0.1f), new Vector3(0.55f, -1f, -0.2f)),
        (new Vector3(-0.5f, -0.9f, -0.3f), new Vector3(0.45f, -0.8f, -0.35f)),
        (new Vector3(-0.4f, -1.1f, 0.15f), new Vector3(-0.5f, -0.8f, -0.35f)),
    ];

    /// <summary>The start and end of every move, in the arrow's space.</summary>
    public static IEnumerable<Vector3> MovePoints => s_moves.SelectMany(m => new[] { m.from, m.to });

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
