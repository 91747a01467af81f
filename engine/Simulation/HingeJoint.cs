using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using JitterWorld = Jitter2.World;

namespace Arrowfall.Engine.Simulation;

/// <summary>A hinge (a knee, an elbow, a door): the body turns only about <see cref="Joint.axis"/>, within <see cref="minAngle"/>..<see cref="maxAngle"/> degrees of its rest pose.</summary>
public sealed class HingeJoint : Joint
{
    private float _minAngle = -180f;
    private float _maxAngle = 180f;

    /// <summary>The furthest turn one way from the rest pose, in degrees (−180 to 0; −180 with 180 is a free hinge).</summary>
    public float minAngle
    {
        get => _minAngle;
        set { _minAngle = CheckedAngle(value, _minAngle, -180f, 0f, "minAngle"); MarkChanged(); }
    }

    /// <summary>The furthest turn the other way, in degrees (0 to 180).</summary>
    public float maxAngle
    {
        get => _maxAngle;
        set { _maxAngle = CheckedAngle(value, _maxAngle, 0f, 180f, "maxAngle"); MarkChanged(); }
    }

    /// <summary>Adds a hinge to <paramref name="limb"/>'s object that holds it to <paramref name="to"/> (null: to the world).</summary>
    public static HingeJoint Join(Rigidbody limb, Rigidbody? to, Vector3 anchor, Vector3 axis, float minAngle, float maxAngle)
    {
        var joint = limb.gameObject.AddComponent<HingeJoint>();
        joint.connectedBody = to;
        joint.anchor = anchor;
        joint.axis = axis;
        joint.minAngle = minAngle;
        joint.maxAngle = maxAngle;
        return joint;
    }

    internal override void Build(JitterWorld world, RigidBody body, RigidBody connected, Vector3 pivot, Vector3 mainAxis)
    {
        var socket = world.CreateConstraint<BallSocket>(body, connected);
        socket.Initialize(pivot);
        var hinge = world.CreateConstraint<HingeAngle>(body, connected);
        hinge.Initialize(mainAxis, Degrees(_minAngle, _maxAngle));
        Constraints.Add(socket);
        Constraints.Add(hinge);
    }
}
