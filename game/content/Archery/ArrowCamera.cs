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

    // Start and end of each move. Every pivot sits a little behind the nock and off to one side: the follow snaps
    // onto it looking forward past the arrow at the target, then trails about 2 m further back (each physics step
    // closes 4% of the gap while the arrow flies on 0.08 m, at any time scale), still close enough for the arrow to
    // read. On the right above, drifting in; along the right side, rising; over from the left to the
    // right; rising from below on the left.
    private static readonly (Vector3 from, Vector3 to)[] s_moves =
    [
        (new Vector3(0.3f, 0.55f, -0.3f), new Vector3(0.35f, 0.4f, -0.2f)),
        (new Vector3(0.4f, 0.5f, -0.05f), new Vector3(0.3f, 0.45f, -0.2f)),
        (new Vector3(-0.35f, 0.5f, -0.25f), new Vector3(0.3f, 0.4f, -0.25f)),
        (new Vector3(-0.25f, 0.55f, 0.15f), new Vector3(-0.35f, 0.4f, -0.2f)),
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
