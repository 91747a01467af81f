/*
 * Checks the effects an archer carries: the glows on its bow, the shield and the level-up
 * sparkles. The first test reads the templates and needs no running scene, while the others stage
 * a level, switch an effect on and let frames pass before they measure particles or positions.
 * Those measurements are in world space, taken against the player's feet, head or bow grip.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Rendering;
using Arrowfall.Game.Archery;

namespace Arrowfall.Game.Tests.Content;

public class ArcherEffectsTests
{
    [Theory]
    [MemberData(nameof(ArcherTemplateTests.Archers), MemberType = typeof(ArcherTemplateTests))]
    public void Archer_CarriesItsEffectsAndBoosterLooks_AllHiddenUntilShown(string path)
    {
        using var content = new ContentWorld();
        var archer = content.Template(path).GetComponent<Archer>()!;
        Transform bow = archer.BowMeshRenderer!.transform;
        ParticleSystem power = archer._bowPowerEffect!, levelUp = archer.LevelUpEffect!;
        GameObject superBow = archer.BowForSuperShoot!, shield = archer.Shield!;
        MeshFilter restingArrow = archer.ArrowBowMeshRenderer!;

        foreach (GameObject hidden in new[] { power.gameObject, superBow, shield, levelUp.gameObject, restingArrow.gameObject })
        {
            // The object's own flag is read, so each one has to be switched off itself and can't
            // pass merely because a parent is hidden. SuperShootParticle is not in the list
            // because it sits below the hidden superBow.
            Assert.False(hidden.activeSelf, $"{hidden.name} is shown in the template");
        }

        Assert.True(power.transform.IsChildOf(bow));
        Assert.True(superBow.transform.IsChildOf(bow));
        Assert.True(archer.SuperShootParticle!.transform.IsChildOf(superBow.transform));
        Assert.True(restingArrow.transform.IsChildOf(bow));
        Assert.Same(archer.transform, shield.transform.parent);
        Assert.Same(archer.transform, levelUp.transform.parent);
        foreach (ParticleSystem onTheBow in new[] { power, archer.SuperShootParticle })
        {
            Assert.Equal(ParticleSystemShapeType.Mesh, onTheBow.shape.shapeType);
            // The particles have to be emitted from the very mesh the bow is drawn with, compared
            // by reference, so an equal copy would fail.
            Assert.Same(archer.BowMeshRenderer.sharedMesh, onTheBow.shape.mesh);
        }
    }

    [Fact]
    public void TheLevelUpEffect_RisesInGoldSparklesFromTheArchersFeet_AndGoesOnceItHasPlayed()
    {
        using var content = new ContentWorld();
        var (_, player, _) = content.Stage("Levels/Level_0");
        Vector3 feet = player.transform.position;

        player.CreateUpgradeEffect();
        // Requires exactly one direct child with the clone's name, so the effect must be a copy
        // parented to the player; the template's own hidden LevelUpEffect does not match.
        Transform copy = Assert.Single(Enumerable.Range(0, player.transform.childCount).Select(player.transform.GetChild), t => t.name == "LevelUpEffect(Clone)");
        var sparkles = copy.GetComponent<ParticleSystem>()!;
        content.Host.RunFor(0.3);
        float early = MeanHeight(sparkles) - feet.Y;
        // The second sample is taken at 0.7 s in all, and the mean height has to gain more than
        // 0.2 m between the two.
        content.Host.RunFor(0.4);
        float later = MeanHeight(sparkles) - feet.Y;

        Assert.InRange(early, 0.05f, 1.2f);
        Assert.True(later > early + 0.2f, $"the sparkles rose only from {early} m to {later} m");
        foreach (Particle particle in sparkles.particles)
        {
            // Height is left out of the distance, because the sparkles are meant to rise; only
            // sideways drift is limited.
            Assert.True(Vector2.Distance(new(particle.position.X, particle.position.Z), new(feet.X, feet.Z)) < 1f, $"a sparkle strayed to {particle.position}");
            Assert.True(particle.color.r > particle.color.b, $"a sparkle is not gold but {particle.color}");
        }

        // By now 3.2 s have run. The variable still holds a reference, so Exists is asked whether
        // the object itself is gone.
        content.Host.RunFor(2.5);
        Assert.False(copy.Exists());
    }

    [Fact]
    public void TheShield_WhenShown_EnclosesTheWholeArcher()
    {
        using var content = new ContentWorld();
        var (_, player, _) = content.Stage("Levels/Level_0");
        player.Shield!.SetActive(true);
        content.Host.Frame();

        Transform dome = player.Shield.transform.Find("Dome")!;
        Mesh mesh = dome.GetComponent<MeshFilter>()!.sharedMesh!;
        float radius = mesh.bounds.extents.X;
        Vector3 top = player.Head.position + new Vector3(0, 0.15f, 0);
        foreach (Vector3 point in new[] { top, player.transform.position + new Vector3(0, 0.1f, 0), player._bowPoints.Top!.position, player._bowPoints.Bottom!.position })
        {
            // Moving the point into the dome's local space takes out its scale, so the length can
            // be compared with the unscaled mesh radius. With a mesh radius of 1 and a scale of
            // 1.2, a point 1.08 m from the centre gives 0.9 and is inside.
            float inside = dome.InverseTransformPoint(point).Length();
            Assert.True(inside < radius, $"{point} lies outside the shield ({inside} of {radius})");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBowsGlow_StreamsOffTheBow_WhenShown(bool superShot)
    {
        using var content = new ContentWorld();
        var (_, player, _) = content.Stage("Levels/Level_0");
        // For the super shot the object to switch on is the parent that holds the particles; for
        // the power glow it is the particle system's own object.
        GameObject shown = superShot ? player.BowForSuperShoot! : player._bowPowerEffect!.gameObject;
        ParticleSystem glow = superShot ? player.SuperShootParticle! : player._bowPowerEffect!;

        shown.SetActive(true);
        content.Host.RunFor(0.4);

        // The count comes first because the loop below would pass without checking anything if
        // there were no particles.
        Assert.True(glow.particleCount > 10, $"only {glow.particleCount} particles");
        Vector3 grip = player._bowPoints.Bow!.position;
        foreach (Particle particle in glow.particles)
        {
            Assert.True(Vector3.Distance(particle.position, grip) < 0.9f, $"a particle strayed to {particle.position}, the bow is at {grip}");
        }
    }

    private static float MeanHeight(ParticleSystem system)
    {
        // Guards the average as well: with no particles the division below would yield NaN.
        Assert.True(system.particleCount > 5, $"only {system.particleCount} sparkles");
        float sum = 0f;
        foreach (Particle particle in system.particles) sum += particle.position.Y;
        return sum / system.particleCount;
    }
}
