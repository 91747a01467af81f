/*
 * Checks how the game's content is registered: folders numbered without gaps, templates that can
 * be copied, one registration per world, and a cast and bonus level with the parts the duel relies
 * on. Each test makes its own ContentWorld, whose constructor already registers the content and
 * whose host is set to fail on exceptions. Templates are then looked up by path through the static
 * Resources class.
 */
using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Content;
using Arrowfall.Game.Duel;

namespace Arrowfall.Game.Tests.Content;

public class ContentRegistrationTests
{
    public static TheoryData<string, int> NumberedFolders => new()
    {
        { "Levels/Level_", 3 },
        { "Players/Player_", 3 },
        { "Enemies/Enemy_", 6 },
    };

    [Theory]
    [MemberData(nameof(NumberedFolders))]
    public void Register_NumbersEachFolderFromZero_WithAtLeastTheCountTheGameNeeds(string prefix, int atLeast)
    {
        using var content = new ContentWorld();
        // "Levels/Level_" gives "Levels", the part before the slash.
        var folder = prefix[..prefix.IndexOf('/')];

        var count = Resources.LoadAll(folder).Count;

        Assert.InRange(count, atLeast, 100);
        // Since the count is the number of templates in the folder, a gap shows up: with numbers
        // 0, 1 and 3 the count is 3, and loading number 2 finds nothing.
        for (var i = 0; i < count; i++)
        {
            Assert.NotNull(Resources.Load($"{prefix}{i}"));
        }
    }

    [Fact]
    public void Register_MakesEveryTemplateACopyableOne_ThatWakesWithoutComplaint()
    {
        using var content = new ContentWorld();
        // Builds paths such as "Enemies/Enemy_0" from the folder and the singular name; the bonus
        // level has no number, so it is added as it is.
        var paths = new[] { "Levels", "Players", "Enemies" }
            .SelectMany(folder => Enumerable.Range(0, Resources.LoadAll(folder).Count).Select(i => $"{folder}/{Singular(folder)}_{i}"))
            .Append("Level_Bonus")
            .ToList();

        foreach (var path in paths)
        {
            var template = content.Template(path);
            // A template active in the world would run and be drawn beside its own copies.
            Assert.False(template.activeInHierarchy, $"{path} is a dormant template");
            EngineObject.Instantiate(template);
        }

        // A second of running time lets the copies wake and update, so trouble in either shows in
        // the log or as an exception.
        content.Host.RunFor(1);

        // The copies wake in a scene without the game's managers, on purpose.
        Assert.DoesNotContain(content.World.Log.Recent, line => line.Level >= LogLevel.Warning && !line.Text.StartsWith(ManagerRegistry.MissingManagerWarning));
    }

    [Fact]
    public void Register_TwiceForOneWorld_RegistersOnce()
    {
        using var content = new ContentWorld();
        var first = content.Template("Enemies/Enemy_0");

        // The constructor above has already registered this world's content, so this is the second
        // call. It must keep the first templates and log no repeat.
        GameContent.Register(content.World);

        Assert.Same(first, content.Template("Enemies/Enemy_0"));
        Assert.False(content.World.Log.Contains("registered again"));
    }

    [Fact]
    public void Register_ForEachWorld_GivesEachItsOwnTemplates()
    {
        using var one = new ContentWorld();
        // This template is fetched before the second world is made, because the lookup is static
        // and does not take a world.
        var first = one.Template("Levels/Level_0");
        using var other = new ContentWorld();

        Assert.NotSame(first, other.Template("Levels/Level_0"));
        Assert.Same(other.World, other.Template("Levels/Level_0").world);
    }

    [Fact]
    public void Cast_HasAFemaleEnemy_AndOnlyEnemiesArePlayerless()
    {
        using var content = new ContentWorld();

        var enemies = Resources.LoadAll("Enemies").Select(t => t.GetComponent<Archer>()!).ToList();
        var players = Resources.LoadAll("Players").Select(t => t.GetComponent<Archer>()!).ToList();

        Assert.Contains(enemies, e => e.isFemale);
        Assert.Contains(enemies, e => !e.isFemale);
        Assert.All(enemies, e => Assert.False(e.isPlayer));
        Assert.All(players, p => Assert.True(p.isPlayer));
    }

    [Fact]
    public void BonusScenery_HasAPlayerAnchor_AndALevel()
    {
        using var content = new ContentWorld();

        var level = content.Template("Level_Bonus").GetComponent<Level>();

        Assert.NotNull(level);
        Assert.NotNull(level._playerRoot);
        // The anchor has to lie under the level, or a copy of the level would not bring its own
        // anchor along.
        Assert.True(level._playerRoot.IsChildOf(level.transform));
    }

    /// <summary>
    /// Folder names do not all lose just an "s", so they are mapped by hand; anything but the first
    /// two becomes "Enemy".
    /// </summary>
    private static string Singular(string folder) => folder switch
    {
        "Levels" => "Level",
        "Players" => "Player",
        _ => "Enemy",
    };
}
