/*
 * Checks the short caller label that CallerName.Describe builds from a runtime type name and a
 * method name, where namespaces, type arguments and generated wrappers have to drop out.
 */
using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Engine.Tests.Diagnostics;

public class CallerNameTests
{
    /// <summary>
    /// An iterator body runs as MoveNext on a nested type, so "Shoot" has to come from the type's
    /// angle brackets; with a null type the method name stands alone.
    /// </summary>
    [Theory]
    [InlineData("Arrowfall.Game.Duel.Arrow", "Resolve", "Arrow.Resolve")]
    [InlineData("Arrowfall.Game.Duel.Arrow+<Shoot>d__4", "MoveNext", "Arrow.Shoot")]
    [InlineData("Arrowfall.Game.Duel.Arrow+<>c__DisplayClass5_0", "<Awake>b__0", "Arrow.Awake")]
    [InlineData("Tervalis.Singleton`1[[Arrowfall.Game.Duel.FightManager, Arrowfall.Game]]", "Find", "Singleton.Find")]
    [InlineData("Tervalis.Singleton`1<Arrowfall.Game.Duel.FightManager+Inner>+<>c", "<Awake>b__3_0", "Singleton.Awake")]
    [InlineData("Program", "<Main>$", "Program.Main")]
    [InlineData(null, "Shoot", "Shoot")]
    public void AFrameKnownOnlyByItsDiagnosticNames_IsNamedAsItsAuthorWroteIt(string? typeName, string method, string expected) =>
        Assert.Equal(expected, CallerName.Describe(typeName, method));
}
