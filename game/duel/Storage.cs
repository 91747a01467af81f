using Tervalis.Saves.Variables;

namespace Arrowfall.Game.Duel;

/// <summary>Stored values of the duel flow.</summary>
public static class Storage
{
    /// <summary>
    /// Which location, player skin and enemy come next. The three saved variables are created, and load their
    /// values, the first time the current world uses them; their writers keep them within the template counts.
    /// </summary>
    public static class Saves
    {
        private static readonly WorldLocal<Slots> s_slots = new(Load);

        /// <summary>Index of the current location: selects "Levels/Level_{0}".</summary>
        public static sint LocationId => s_slots.Value.LocationId;

        /// <summary>Index of the chosen player skin: selects "Players/Player_{0}".</summary>
        public static sint PlayerId => s_slots.Value.PlayerId;

        /// <summary>Index of the next enemy: selects "Enemies/Enemy_{0}".</summary>
        public static sint EnemyId => s_slots.Value.EnemyId;

        /// <summary>Saves the location, the skin and the enemy, in this order (each flushes the store).</summary>
        public static void Save()
        {
            LocationId.Save();
            PlayerId.Save();
            EnemyId.Save();
        }

        private static Slots Load() => new(new sint("LocationId", 0), new sint("PlayerId", 0), new sint("EnemyId", 0));

        private sealed record Slots(sint LocationId, sint PlayerId, sint EnemyId);
    }
}
