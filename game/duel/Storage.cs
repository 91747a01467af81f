using Arrowfall.Engine.Store;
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

        /// <summary>Saves the location, the skin and the enemy together, with one flush of the store.</summary>
        public static void Save()
        {
            WriteWithoutSaving();
            Prefs.Save();
        }

        /// <summary>Writes the three indices into the store without flushing it (the progress snapshot flushes).</summary>
        public static void WriteWithoutSaving()
        {
            LocationId.WriteWithoutSaving();
            PlayerId.WriteWithoutSaving();
            EnemyId.WriteWithoutSaving();
        }

        private static Slots Load() => new(Loaded("LocationId"), Loaded("PlayerId"), Loaded("EnemyId"));

        // An index past the templates falls back to the first template when loaded; one below zero is taken as 0.
        private static sint Loaded(string key)
        {
            var index = new sint(key, 0);
            index.value = StoredRange.Clamp(key, index.value, 0, int.MaxValue);
            return index;
        }

        private sealed record Slots(sint LocationId, sint PlayerId, sint EnemyId);
    }
}
