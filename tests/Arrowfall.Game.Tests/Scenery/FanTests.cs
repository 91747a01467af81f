/*
 * Checks that a fan in the crowd turns into a ragdoll when a thrown arrow meets it, and for no
 * other reason. Each test stages a level in a ContentWorld, gathers its fans with Crowd, sets up a
 * contact and runs the simulation for 2.5 s before reading the fans' state. Shoot supplies the
 * real arrow, while the second test uses a falling crate and an arrow that is never thrown.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Simulation;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Scenery;
using Arrowfall.Game.Tests.Content;

namespace Arrowfall.Game.Tests.Scenery;

public class FanTests
{
    private static List<Fan> Crowd(Level level) => level.GetComponentsInChildren<Fan>().ToList();

    // A real arrow loosed from 1 m in front of the fan's chest (inside any fence before the crowd), at it.
    private static void Shoot(ContentWorld content, Fan fan)
    {
        Vector3 chest = fan.transform.position + new Vector3(0, 0.9f, 0);
        Vector3 from = chest + fan.transform.forward * 1f;
        // The rotation turns the arrow's local down axis towards the chest, so that end leads in
        // flight.
        Arrow arrow = EngineObject.Instantiate(content.Template("Prefabs/Arrow"), from, QuaternionMath.FromToRotation(-Vector3.UnitY, chest - from)).GetComponent<Arrow>()!;
        content.Host.Frame();
        // Throw is given the vector from the chest back to the arrow, the reverse of the way it is
        // to fly.
        arrow.Throw(from - chest);
    }

    [Theory]
    [InlineData("Levels/Level_0", 1)]
    [InlineData("Levels/Level_2", 4)]
    public void AnArrowFlyingIntoTheCrowd_TopplesOnlyTheFanItMeets_ForGood(string location, int target)
    {
        using var content = new ContentWorld();
        var (level, _, _) = content.Stage(location);
        List<Fan> fans = Crowd(level);
        Fan hit = fans[target];

        Shoot(content, hit);
        content.Host.RunFor(2.5);

        Assert.True(hit.RagdollActivate);
        Assert.All(hit.AllColliders, limb => Assert.True(limb.enabled));
        Assert.All(hit.AllRigidbody, limb => Assert.False(limb.isKinematic));
        Assert.False(hit.GetComponent<Engine.Animation.Animator>()!.enabled);
        Vector3 up = hit.transform.Find("Chest")!.up;
        // The dot product of two unit vectors is the cosine of the angle between them: 1 for an
        // upright chest, 0.5 at 60 degrees.
        Assert.True(Vector3.Dot(up, Vector3.UnitY) < 0.5f, $"the fan's chest lies more than 60 degrees over (its up is {up})");
        Assert.All(fans.Where(f => f != hit), other =>
        {
            Assert.False(other.RagdollActivate, $"{other.name} still stands");
            Assert.All(other.AllColliders, limb => Assert.False(limb.enabled));
        });

        // A second arrow at the same fan must neither stand it up again nor topple a neighbour.
        Shoot(content, hit);
        content.Host.RunFor(2.5);
        Assert.True(hit.RagdollActivate);
        Assert.All(fans.Where(f => f != hit), other => Assert.False(other.RagdollActivate));
    }

    [Fact]
    public void OnlyAFlyingArrow_TopplesAFan_NotTheFloorANeighbourOrAnArrowInTheHand()
    {
        using var content = new ContentWorld();
        var (level, _, _) = content.Stage("Levels/Level_0");
        List<Fan> fans = Crowd(level);

        var crate = new GameObject("Crate");
        crate.transform.position = fans[0].transform.position + new Vector3(0, 2.5f, 0);
        crate.AddComponent<BoxCollider>().size = new Vector3(0.3f, 0.3f, 0.3f);
        crate.AddComponent<Rigidbody>().mass = 1f;
        // This arrow sits at the second fan's chest height but is kinematic and never thrown, so
        // it touches without flying.
        var nocked = EngineObject.Instantiate(content.Template("Prefabs/Arrow"), fans[1].transform.position + new Vector3(0, 0.9f, 0), Quaternion.Identity);
        nocked.GetComponent<Rigidbody>()!.isKinematic = true;
        content.Host.RunFor(2.5);

        // The status proves the arrow never left its first state, so the standing fans really were
        // tested against an arrow not in flight.
        Assert.Equal(Arrow.Status.Created, nocked.GetComponent<Arrow>()!.MyStatus);
        Assert.All(fans, fan => Assert.False(fan.RagdollActivate, $"{fan.name} still stands"));
    }
}
