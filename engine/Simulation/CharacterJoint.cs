using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using JitterWorld = Jitter2.World;

namespace Arrowfall.Engine.Simulation;

/// <summary>
/// A ball-and-socket joint for ragdoll limbs: the limb may swing up to <see cref="swingLimit"/> degrees away from its
/// rest direction along <see cref="Joint.axis"/> and twist about that axis between <see cref="lowTwistLimit"/> and
/// <see cref="highTwistLimit"/> degrees.
/// </summary>
public sealed class CharacterJoint : Joint
{
    private float _swingLimit = 40f;
    private float _lowTwistLimit = -20f;
    private float _highTwistLimit = 70f;

    /// <summary>The widest swing away from the rest direction, in degrees (1 to 179).</summary>
    public float swingLimit
    {
        get => _swingLimit;
        set { _swingLimit = CheckedAngle(value, _swingLimit, 1f, 179f, "swingLimit"); MarkChanged(); }
    }

    /// <summary>The furthest twist one way about the axis, in degrees (−180 to 0).</summary>
    public float lowTwistLimit
    {
        get => _lowTwistLimit;
        set { _lowTwistLimit = CheckedAngle(value, _lowTwistLimit, -180f, 0f, "lowTwistLimit"); MarkChanged(); }
    }

    /// <summary>The furthest twist the other way, in degrees (0 to 180).</summary>
    public float highTwistLimit
    {
        get => _highTwistLimit;
        set { _highTwistLimit = CheckedAngle(value, _highTwistLimit, 0f, 180f, "highTwistLimit"); MarkChanged(); }
    }

    /// <summary>Adds a ball joint to <paramref name="limb"/>'s object that holds it to <paramref name="to"/> (null: to the world).</summary>
    public static CharacterJoint Join(Rigidbody limb, Rigidbody? to, Vector3 anchor, Vector3 axis, float swingLimit)
    {
        var joint = limb.gameObject.AddComponent<CharacterJoint>();
        joint.connectedBody = to;
        joint.anchor = anchor;
        joint.axis = axis;
        joint.swingLimit = swingLimit;
        return joint;
    }

    internal override void Build(JitterWorld world, RigidBody body, RigidBody connected, Vector3 pivot, Vector3 mainAxis)
    {
        var socket = world.CreateConstraint<BallSocket>(body, connected);
        socket.Initialize(pivot);
        var cone = world.CreateConstraint<ConeLimit>(body, connected);
        cone.Initialize(mainAxis, Degrees(0f, _swingLimit));
        var twist = world.CreateConstraint<TwistAngle>(body, connected);
        twist.Initialize(mainAxis, mainAxis, Degrees(_lowTwistLimit, _highTwistLimit));
        Constraints.Add(socket);
        Constraints.Add(cone);
        Constraints.Add(twist);
    }
}
