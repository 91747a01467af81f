namespace Arrowfall.Engine.Animation;

/// <summary>The bones of a humanoid rig that content can map on an <see cref="Animator"/> (see <see cref="Animator.SetBoneTransform"/>).</summary>
public enum HumanBone
{
    Hips,
    Spine,
    Chest,
    Neck,
    Head,
    LeftUpperArm,
    LeftLowerArm,
    LeftHand,
    RightUpperArm,
    RightLowerArm,
    RightHand,
    LeftUpperLeg,
    LeftLowerLeg,
    LeftFoot,
    RightUpperLeg,
    RightLowerLeg,
    RightFoot,
}
