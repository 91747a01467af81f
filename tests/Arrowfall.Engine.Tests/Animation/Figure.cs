using System.Numerics;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;

namespace Arrowfall.Engine.Tests.Animation;

/// <summary>A small rig (Figure / Hips / Head) with an animator, and the clips and checks the animation tests share.</summary>
internal sealed class Figure
{
    /// <summary>Frames of 1/8 s keep normalized times exact in binary.</summary>
    public const double FrameTime = 0.125;

    public Figure(AnimatorController? controller, string name = "Figure")
    {
        Root = new GameObject(name);
        Hips = new GameObject("Hips", Root.transform).transform;
        Head = new GameObject("Head", Hips).transform;
        Animator = Root.AddComponent<Animator>();
        Animator.runtimeAnimatorController = controller;
        Animator.SetBoneTransform(HumanBone.Hips, Hips);
        Animator.SetBoneTransform(HumanBone.Head, Head);
    }

    public GameObject Root { get; }
    public Transform Hips { get; }
    public Transform Head { get; }
    public Animator Animator { get; }

    public AnimatorStateInfo State => Animator.GetCurrentAnimatorStateInfo(0);

    public static HeadlessHost Host() => new(new HostOptions { FrameTime = FrameTime });

    /// <summary>A clip that slides the hips along x from 0 to <paramref name="length"/>, so the hips' x reads the clip time.</summary>
    public static AnimationClip Ramp(string name, float length = 1f) =>
        new AnimationClip(name).AddPositionKey("Hips", 0f, Vector3.Zero).AddPositionKey("Hips", length, new Vector3(length, 0f, 0f));

    /// <summary>A clip of <paramref name="length"/> seconds that holds the hips at <paramref name="position"/>, turned <paramref name="yawDegrees"/> about the vertical.</summary>
    public static AnimationClip Hold(string name, Vector3 position, float yawDegrees, float length = 1f)
    {
        Quaternion rotation = Yaw(yawDegrees);
        return new AnimationClip(name)
            .AddPositionKey("Hips", 0f, position).AddPositionKey("Hips", length, position)
            .AddRotationKey("Hips", 0f, rotation).AddRotationKey("Hips", length, rotation);
    }

    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
}
