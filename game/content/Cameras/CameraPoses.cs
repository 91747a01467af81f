using System.Numerics;

namespace Arrowfall.Game.Content.Cameras;

/// <summary>
/// The camera's places in a stage, in world space, for the duel layout (the player on the origin facing +Z, the enemy
/// 12 m ahead): the duel overview, the close aiming pose, the bonus-level overview and aiming pose, and the circle of the scripted
/// flight, which starts at the overview and spirals in to <see cref="FlyRadius"/> around <see cref="FlyCentre"/>.
/// </summary>
public sealed record CameraPoses(CameraPose Overview, CameraPose Aim, CameraPose BonusOverview, CameraPose BonusAim, Vector3 FlyCentre, float FlyRadius, float FlyHeight)
{
    /// <summary>
    /// Poses framed for a portrait screen with a 39.5° horizontal view: the overview behind the player's right shoulder
    /// with the enemy in the middle of the view and the player low on the left; the aiming pose just over the shoulder;
    /// the bonus overview higher and centred on the lane; the bonus aiming pose further right and higher than the
    /// duel's, looking down over the player's head and bow arm at the middle of the barrel row, which stands left of
    /// the lane (from the duel's aiming pose the arm hid the left barrel on a tall screen, the head on a wide one).
    /// </summary>
    public static CameraPoses Portrait { get; } = new(
        Overview: new CameraPose(new Vector3(1.3f, 2.7f, -4.4f), new Vector3(9f, -4f, 0f)),
        Aim: new CameraPose(new Vector3(0.55f, 1.85f, -1.5f), new Vector3(4f, -2f, 0f)),
        BonusOverview: new CameraPose(new Vector3(0f, 3.6f, -5.5f), new Vector3(12f, 0f, 0f)),
        BonusAim: new CameraPose(new Vector3(1f, 2.2f, -1.8f), new Vector3(5.5f, -6f, 0f)),
        FlyCentre: new Vector3(0f, 1.2f, 8f),
        FlyRadius: 7f,
        FlyHeight: 3.2f);
}
