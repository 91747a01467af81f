namespace Arrowfall.Game.Content.Scenery;

/// <summary>What the player reads as each location's name, in location order.</summary>
internal static class LocationNames
{
    public const string Meadow = "SUNNY MEADOW";
    public const string Canyon = "SANDSTONE CANYON";
    public const string Castle = "SNOWY CASTLE";
    public const string Garden = "BLOSSOM GARDEN";

    public static readonly string[] InOrder = [Meadow, Canyon, Castle, Garden];
}
