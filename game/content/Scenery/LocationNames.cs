namespace Arrowfall.Game.Content.Scenery;

/// <summary>The keys of the texts that name each location to the player, in location order.</summary>
internal static class LocationNames
{
    public static readonly string[] InOrder = ["Location_Meadow", "Location_Canyon", "Location_Castle", "Location_Garden"];
}
