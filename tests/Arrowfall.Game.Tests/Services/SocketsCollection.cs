namespace Arrowfall.Game.Tests.Services;

/// <summary>Tests that watch or open sockets run alone, so that one's connections never show in the other's watch.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SocketsCollection
{
    public const string Name = "Sockets";
}
