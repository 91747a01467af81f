using System.Numerics;
using Arrowfall.Engine.Animation;

namespace Arrowfall.Game.Content.Archers;

/// <summary>One bone of the archer rig: its name, its parent's name (null for the hips), its rest offset from the parent and its humanoid role.</summary>
internal sealed record ArcherBone(string Name, string? Parent, Vector3 Offset, HumanBone Human);
