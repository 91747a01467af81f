/*
 * Builds every arrow, shell and hit-flash template at once when called, rather than on first load,
 * and hands each to the registry under its path.
 */
using Arrowfall.Engine.Content;

namespace Arrowfall.Game.Content.Archery;

/// <summary>Registers the arrows, the shells and the hit flash under the paths the archers and arrows load them by.</summary>
internal static class ArcheryContent
{
    public static void Register(ResourceRegistry resources)
    {
        resources.Register("Prefabs/Arrow", ArrowTemplates.Arrow(ArrowTemplates.Plain, super: false));
        resources.Register("Prefabs/Arrow_player", ArrowTemplates.Arrow(ArrowTemplates.Player, super: false));
        resources.Register("Prefabs/Arrow_enemy", ArrowTemplates.Arrow(ArrowTemplates.Enemy, super: false));
        // The flag, not the look, picks the gold trail and shows the flames; false leaves them
        // built but inactive.
        resources.Register("Prefabs/SuperArrow", ArrowTemplates.Arrow(ArrowTemplates.Super, super: true));
        resources.Register("Prefabs/ArrowShell", ArrowTemplates.Shell("ArrowShell", ArrowTemplates.Stuck, super: false));
        // Shares the flying arrow's look, whose name is "SuperArrow", so the root's name is passed
        // separately.
        resources.Register("Prefabs/SuperArrowShell", ArrowTemplates.Shell("SuperArrowShell", ArrowTemplates.Super, super: true));
        resources.Register("Prefabs/HitEffect", ArcheryEffects.HitEffect());
    }
}
