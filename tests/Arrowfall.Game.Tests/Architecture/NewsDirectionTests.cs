using ArchUnitNET.Domain;
using ArchUnitNET.Fluent;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using Arrowfall.Game.Duel;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace Arrowfall.Game.Tests.Architecture;

/// <summary>
/// News travels one way: the rules of the duel, the archery and the progression state what happened, and the screens,
/// cameras, services and scenery answer. A rule that names a presentation type would bring the loop back.
/// </summary>
public class NewsDirectionTests
{
    private static readonly ArchUnitNET.Domain.Architecture s_game = new ArchLoader().LoadAssemblies(typeof(FightManager).Assembly).Build();

    private const string Presentation = @"^Arrowfall\.Game\.(Ui|Cameras|Services|Scenery|Records)(\..*)?$";

    [Theory]
    [InlineData("Arrowfall.Game.Duel")]
    [InlineData("Arrowfall.Game.Archery")]
    [InlineData("Arrowfall.Game.Progression")]
    public void RuleCode_NamesNoTypeOfTheScreensCamerasServicesOrScenery(string rules)
    {
        IArchRule rule = Types().That().ResideInNamespace(rules)
            .Should().NotDependOnAny(Types().That().ResideInNamespaceMatching(Presentation))
            .Because("rules state facts on the world's news and the presentation listens");
        rule.Check(s_game);
    }
}
