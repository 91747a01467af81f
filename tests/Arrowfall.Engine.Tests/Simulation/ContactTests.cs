/*
 * Runs small physics scenes on a headless host and checks which collision and trigger callbacks
 * their objects hear, and what those callbacks carry. Each test creates the host first, because
 * GameObjects and the Scene helpers are never handed a world. It then places colliders and bodies,
 * attaches a ContactLog or Lander as recorder, advances the clock and compares the recorded lists.
 * The recorders hear only enter events, so they have to be attached before the objects meet.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Simulation;
using static Arrowfall.Engine.Tests.Simulation.Scene;

namespace Arrowfall.Engine.Tests.Simulation;

public class ContactTests
{
    [Fact]
    public void Collision_IsReportedOnceToBothSides_WithPointNormalAndRelativeVelocity()
    {
        using var host = new HeadlessHost();
        var floor = Floor();
        var floorLog = floor.gameObject.AddComponent<ContactLog>();
        var ball = new GameObject("ball");
        // Off-centre in x, so the contact point is expected at (1, 0, 0); a point given relative
        // to the ball would not match.
        ball.transform.position = new Vector3(1, 2, 0);
        var sphere = ball.AddComponent<SphereCollider>();
        sphere.radius = 0.25f;
        var body = ball.AddComponent<Rigidbody>();
        var ballLog = ball.AddComponent<ContactLog>();

        host.RunFor(3);

        Collision seenByBall = Assert.Single(ballLog.Collisions);
        Assert.Same(floor, seenByBall.collider);
        // The floor has no Rigidbody, so that field is null while the collider and its object are
        // still filled in.
        Assert.Null(seenByBall.rigidbody);
        Assert.Same(floor.gameObject, seenByBall.gameObject);
        Assert.True(seenByBall.contactCount >= 1);
        Near(new Vector3(1, 0, 0), seenByBall.GetContact(0).point, 0.05f);
        Near(Vector3.UnitY, seenByBall.GetContact(0).normal, 1e-3f);
        Assert.Same(sphere, seenByBall.GetContact(0).thisCollider);
        // Positive because it is the other side's velocity minus the listener's own: 0 - (-5.9)
        // for a ball falling on a still floor.
        Assert.InRange(seenByBall.relativeVelocity.Y, 5.5f, 6.6f); // the floor rises at the ball at about √(2 g 1.75)

        // The floor hears of the same contact from its own side: the ball is now the other party,
        // and normal and relative velocity change sign.
        Collision seenByFloor = Assert.Single(floorLog.Collisions);
        Assert.Same(sphere, seenByFloor.collider);
        Assert.Same(body, seenByFloor.rigidbody);
        Near(-Vector3.UnitY, seenByFloor.contacts[0].normal, 1e-3f);
        Near(-seenByBall.relativeVelocity, seenByFloor.relativeVelocity, 1e-4f);
    }

    [Fact]
    public void Collision_ReachesTheStruckCollidersObject_AndItsBodysObject()
    {
        using var host = new HeadlessHost();
        Floor();
        // The torso's underside is at 2 - 0.25 = 1.75 and the foot's at 1.5 - 0.15 = 1.35, so the
        // foot lands first. The foot has no Rigidbody of its own and moves as part of the torso's
        // body.
        var torso = Box("torso", new Vector3(0, 2, 0), new Vector3(0.5f, 0.5f, 0.5f));
        Body(torso);
        var foot = Box("foot", new Vector3(0, 1.5f, 0), new Vector3(0.3f, 0.3f, 0.3f), torso.transform);
        var torsoLog = torso.gameObject.AddComponent<ContactLog>();
        var footLog = foot.gameObject.AddComponent<ContactLog>();

        host.RunFor(2);

        Assert.Contains(footLog.Collisions, c => c.collider.name == "floor" && c.GetContact(0).thisCollider == foot);
        // The body's object hears of the foot's contact too, with the foot as thisCollider; the
        // reverse does not hold, so the foot is not told of contacts made by the torso's box.
        Assert.Contains(torsoLog.Collisions, c => c.collider.name == "floor" && c.GetContact(0).thisCollider == foot);
        Assert.DoesNotContain(footLog.Collisions, c => c.GetContact(0).thisCollider == torso);
    }

    [Fact]
    public void Collision_NeverHappens_BetweenLayersTheMatrixKeepsApart()
    {
        using var host = new HeadlessHost();
        Floor();
        var crate = Box("crate", new Vector3(0, 1, 0), Vector3.One);
        crate.gameObject.layer = 9;
        Body(crate);
        var log = crate.gameObject.AddComponent<ContactLog>();
        Physics.IgnoreLayerCollision(9, 0);

        host.RunFor(1.5);

        Assert.Empty(log.Collisions);
        // Falling below the floor shows that the pair is not solved at all, rather than solved but
        // left unreported.
        Assert.True(crate.transform.position.Y < -2f);
        // Set as (9, 0) and read as (0, 9): the order of the two layers does not matter.
        Assert.True(Physics.GetIgnoreLayerCollision(0, 9));
    }

    [Fact]
    public void Trigger_ReportsABodyOnceWhileItStaysInside_ToBothSides()
    {
        using var host = new HeadlessHost();
        Floor();
        var zone = Box("zone", new Vector3(0, 1, 0), new Vector3(3, 2, 3));
        zone.isTrigger = true;
        var zoneLog = zone.gameObject.AddComponent<ContactLog>();
        var crate = Box("crate", new Vector3(0, 4, 0), Vector3.One * 0.5f);
        Body(crate);
        var crateLog = crate.gameObject.AddComponent<ContactLog>();

        host.RunFor(4); // falls in, comes to rest on the floor inside the zone and falls asleep

        Assert.Same(crate, Assert.Single(zoneLog.Triggers));
        Assert.Same(zone, Assert.Single(crateLog.Triggers));
        Assert.Single(crateLog.Collisions); // the floor; the trigger never pushes
        Assert.Equal(0.25f, crate.transform.position.Y, 1);

        // The crate has to leave the zone completely, past x = 1.5 + 0.25 = 1.75, before it is put
        // back; only then is its return a second entry.
        crate.attachedRigidbody!.velocity = new Vector3(12, 0, 0);
        host.RunFor(1);
        crate.transform.position = new Vector3(0, 0.25f, 0);
        host.RunFor(1);
        Assert.Equal(2, zoneLog.Triggers.Count);
    }

    [Fact]
    public void Trigger_CatchesAnArrowFlyingThroughIt_InOneStep()
    {
        using var host = new HeadlessHost();
        // Only 0.5 deep, while the arrow covers over 100 m in half a second, which is more than 4
        // m in a 0.02 s step. Its positions at the step ends can therefore lie on either side of
        // the box without one inside it.
        var crowd = Box("crowd", new Vector3(0, 0, -10), new Vector3(1, 2, 0.5f));
        crowd.isTrigger = true;
        var log = crowd.gameObject.AddComponent<ContactLog>();
        var arrow = Arrows.Launch(new Vector3(0, 0, 0), -Vector3.UnitZ, mass: 0.1f);

        host.RunFor(0.5);

        Assert.Same(arrow, Assert.Single(log.Triggers));
        Assert.True(arrow.transform.position.Z < -100f);
    }

    /// <summary>
    /// Records like ContactLog, then changes its own object from inside the callback. The contact
    /// is stored before the reaction, so the one that sets it off is counted too.
    /// </summary>
    private sealed class Lander : Component
    {
        public readonly List<Collision> Collisions = new();
        public string Reaction = "";

        protected override void OnCollisionEnter(Collision collision)
        {
            Collisions.Add(collision);
            // The strings must match those of the theory's rows; "does nothing" matches no case
            // and leaves the plank as it is.
            switch (Reaction)
            {
                case "switches its collider off": GetComponent<BoxCollider>()!.enabled = false; break;
                case "is switched off": gameObject.SetActive(false); break;
                case "is destroyed": Destroy(gameObject); break;
                case "loses its collider": Destroy(GetComponent<BoxCollider>()); break;
            }
        }
    }

    [Theory]
    [InlineData("does nothing", 2)]
    [InlineData("switches its collider off", 1)]
    [InlineData("is switched off", 1)]
    [InlineData("is destroyed", 1)]
    [InlineData("loses its collider", 1)]
    public void Collision_WithTwoContactsInOneStep_WhenTheFirstHandlerRemovesTheBody_TheSecondIsNotDelivered(string reaction, int contactsHeard)
    {
        using var host = new HeadlessHost();
        // The slabs leave a gap from x = -0.05 to 0.05 and both have their top at y = 0. The level
        // plank spans -1.5 to 1.5, so it meets both in the same step.
        var left = Box("left slab", new Vector3(-1, -0.5f, 0), new Vector3(1.9f, 1, 4));
        var right = Box("right slab", new Vector3(1, -0.5f, 0), new Vector3(1.9f, 1, 4));
        var leftLog = left.gameObject.AddComponent<ContactLog>();
        var rightLog = right.gameObject.AddComponent<ContactLog>();
        var plank = Box("plank", new Vector3(0, 1, 0), new Vector3(3, 0.2f, 1));
        Body(plank);
        var lander = plank.gameObject.AddComponent<Lander>();
        lander.Reaction = reaction;

        host.RunFor(1.5);

        Assert.Equal(contactsHeard, lander.Collisions.Count);
        // The slabs' logs are added up because either contact may be delivered first; a contact
        // withheld from the plank is withheld from its slab as well.
        Assert.Equal(contactsHeard, leftLog.Collisions.Count + rightLog.Collisions.Count);
        // Distinct names show that two contacts mean two slabs, not one slab reported twice.
        Assert.Equal(contactsHeard, lander.Collisions.Select(c => c.collider.name).Distinct().Count());
    }
}
