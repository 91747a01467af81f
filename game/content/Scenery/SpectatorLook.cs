using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Game.Content.Scenery;

/// <summary>How one spectator is dressed; <see cref="Hat"/> is none for a bare head.</summary>
internal sealed record SpectatorLook(Color Skin, Color Hair, Color Shirt, Color Trousers, Color? Hat = null);
