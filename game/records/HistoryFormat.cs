/*
 * Turns a stage record or a year's totals into one line of JSON and back again. Both Line
 * overloads hand their fields to Write, which wraps them in an object; TryRead parses a line,
 * chooses ReadRecord or ReadYear by its kind, and turns what the small field readers throw into
 * false and a message. The field names are spelled out once for writing and once for reading, and
 * the two must agree: a name changed on one side only reads as zero for most fields, without an
 * error. No state is kept between calls.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Arrowfall.Game.Records;

/// <summary>
/// The history file's lines: one JSON object each, told apart by "kind" ("duel", "bonus" or "year"). Fields a line does
/// not know are ignored, so a file written by a newer version still reads; a missing field reads as its zero.
/// </summary>
public static class HistoryFormat
{
    /// <summary>
    /// These serve the writers, the switch in TryRead and the pattern in IsOtherKind. A new kind
    /// belongs in TryRead as well as here: if only IsOtherKind knew it, HistoryFile would neither
    /// read such a line nor keep it in a rewrite.
    /// </summary>
    private const string Duel = "duel", Bonus = "bonus", Year = "year";

    /// <summary>The line of <paramref name="record"/>, without a line break.</summary>
    public static string Line(DuelRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return Write(json =>
        {
            // Won and lost duels share one kind; the "result" field below tells them apart.
            json.WriteString("kind", record.Result == DuelResult.Bonus ? Bonus : Duel);
            // The Z is copied as a plain letter, so the time has to be converted to UTC first.
            // Fractions of a second are dropped: 12:00:00.750 reads back as 12:00:00.
            json.WriteString("when", record.When.UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture));
            json.WriteNumber("level", record.Level);
            json.WriteNumber("stage", record.Stage);
            json.WriteNumber("location", record.Location);
            if (record.IsDuel)
            {
                json.WriteNumber("enemy", record.Enemy);
                // ReadRecord refuses a "duel" line without a result, so this field can't be left
                // out as a zero count could.
                json.WriteString("result", record.Result == DuelResult.Won ? "won" : "lost");
            }
            json.WriteNumber("shots", record.Shots);
            json.WriteNumber("hits", record.Hits);
            if (record.IsDuel)
            {
                json.WriteNumber("weakPointHits", record.WeakPointHits);
                json.WriteStartObject("words");
                foreach ((string word, int count) in record.Words) json.WriteNumber(word, count);
                json.WriteEndObject();
                json.WriteNumber("damageDealt", record.DamageDealt);
                json.WriteNumber("damageTaken", record.DamageTaken);
                json.WriteNumber("bestHit", record.BestHit);
                json.WriteNumber("superShots", record.SuperShots);
                json.WriteNumber("shields", record.Shields);
            }
            json.WriteNumber("videos", record.Videos);
            json.WriteNumber("money", record.MoneyEarned);
            if (record.IsDuel)
            {
                json.WriteNumber("playerMaxHealth", record.PlayerMaxHealth);
                json.WriteNumber("enemyMaxHealth", record.EnemyMaxHealth);
                // Each step is a pair with the player first, for example [[100,100],[100,80]]
                // after one hit of 20 on the enemy. Steps reads the pairs by position, so the
                // order is part of the format.
                json.WriteStartArray("health");
                foreach (HealthStep step in record.Health)
                {
                    json.WriteStartArray();
                    json.WriteNumberValue(step.Player);
                    json.WriteNumberValue(step.Enemy);
                    json.WriteEndArray();
                }
                json.WriteEndArray();
            }
            else
            {
                json.WriteNumber("barrelsHit", record.BarrelsHit);
                json.WriteBoolean("jackpot", record.Jackpot);
            }
        });
    }

    /// <summary>The line of <paramref name="year"/>, without a line break.</summary>
    public static string Line(YearTotals year)
    {
        ArgumentNullException.ThrowIfNull(year);
        return Write(json =>
        {
            json.WriteString("kind", Year);
            json.WriteNumber("year", year.Year);
            json.WriteString("lastWhen", year.LastWhen.UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture));
            json.WriteNumber("duelsWon", year.DuelsWon);
            json.WriteNumber("duelsLost", year.DuelsLost);
            json.WriteNumber("bonusLevels", year.BonusLevels);
            json.WriteNumber("shots", year.Shots);
            json.WriteNumber("hits", year.Hits);
            json.WriteNumber("weakPointHits", year.WeakPointHits);
            json.WriteNumber("damageDealt", year.DamageDealt);
            json.WriteNumber("damageTaken", year.DamageTaken);
            json.WriteNumber("bestHit", year.BestHit);
            json.WriteNumber("money", year.MoneyEarned);
            json.WriteNumber("barrelsHit", year.BarrelsHit);
            json.WriteNumber("jackpots", year.Jackpots);
            json.WriteNumber("bestStreak", year.BestStreak);
            json.WriteNumber("streakAtEnd", year.StreakAtEnd);
            // JSON names are text, so levels become names such as "12", which ByLevel parses back
            // to numbers.
            WriteByLevel(json, "wonByLevel", year.WonByLevel);
            WriteByLevel(json, "lostByLevel", year.LostByLevel);
        });
    }

    /// <summary>
    /// Reads one line: a record or a year's totals (the other left null), or false with <paramref name="problem"/> saying
    /// why the line is no entry (not JSON, an unknown kind, a field of the wrong type or out of range).
    /// </summary>
    public static bool TryRead(string line, out DuelRecord? record, out YearTotals? year, out string problem)
    {
        // Both are cleared first and set only once a reader has returned in full, so a failed line
        // never yields a half-filled entry.
        record = null;
        year = null;
        try
        {
            using JsonDocument document = JsonDocument.Parse(line);
            JsonElement root = document.RootElement;
            // Caught at the end of this same method, where the message becomes the problem
            // reported to the caller.
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("it is not a JSON object");
            // A missing kind and one that is not a string both become empty text and end in the
            // default case.
            string kind = root.TryGetProperty("kind", out JsonElement k) && k.ValueKind == JsonValueKind.String ? k.GetString()! : "";
            switch (kind)
            {
                case Duel:
                case Bonus:
                    record = ReadRecord(root, kind == Bonus);
                    break;
                case Year:
                    year = ReadYear(root);
                    break;
                default:
                    problem = kind.Length == 0 ? "it has no kind" : $"its kind \"{kind}\" is unknown";
                    return false;
            }
            problem = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or OverflowException)
        {
            // JsonException comes from text that is not JSON, InvalidOperationException from a
            // value of the wrong JSON type, FormatException from a bad number, time or result, and
            // OverflowException from a level name too large for an int. One bad field refuses the
            // whole line.
            problem = e.Message;
            return false;
        }
    }

    /// <summary>Whether <paramref name="line"/> is a JSON object of a kind this version does not know (a newer version's), which a rewrite keeps.</summary>
    public static bool IsOtherKind(string line)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(line);
            JsonElement root = document.RootElement;
            // A damaged line of a known kind gives false: {"kind":"duel","level":-1} is not kept
            // by a rewrite, while {"kind":"quest"} is.
            return root.ValueKind == JsonValueKind.Object && root.TryGetProperty("kind", out JsonElement kind)
                && kind.ValueKind == JsonValueKind.String && kind.GetString() is not (Duel or Bonus or Year);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static DuelRecord ReadRecord(JsonElement root, bool bonus)
    {
        // A bonus line's result follows from its kind, and a "result" field on it is not looked
        // at.
        DuelResult result = bonus ? DuelResult.Bonus : Text(root, "result") switch
        {
            "won" => DuelResult.Won,
            "lost" => DuelResult.Lost,
            var other => throw new FormatException($"the result \"{other}\" is unknown"),
        };
        // One reader serves both kinds. Fields that the kind does not write fall back to zero,
        // empty or false, so a bonus level has no enemy and no health steps, and a duel has no
        // barrels.
        return new DuelRecord
        {
            When = Time(root, "when"),
            Level = Count(root, "level"),
            Stage = Count(root, "stage"),
            Location = Count(root, "location"),
            Enemy = Count(root, "enemy"),
            Result = result,
            Shots = Count(root, "shots"),
            Hits = Count(root, "hits"),
            WeakPointHits = Count(root, "weakPointHits"),
            Words = Words(root),
            DamageDealt = Amount(root, "damageDealt"),
            DamageTaken = Amount(root, "damageTaken"),
            BestHit = Amount(root, "bestHit"),
            SuperShots = Count(root, "superShots"),
            Shields = Count(root, "shields"),
            Videos = Count(root, "videos"),
            MoneyEarned = Amount(root, "money"),
            PlayerMaxHealth = Amount(root, "playerMaxHealth"),
            EnemyMaxHealth = Amount(root, "enemyMaxHealth"),
            Health = Steps(root),
            BarrelsHit = Count(root, "barrelsHit"),
            Jackpot = root.TryGetProperty("jackpot", out JsonElement jackpot) && jackpot.GetBoolean(),
        };
    }

    private static YearTotals ReadYear(JsonElement root) => new()
    {
        Year = Count(root, "year"),
        LastWhen = Time(root, "lastWhen"),
        DuelsWon = Count(root, "duelsWon"),
        DuelsLost = Count(root, "duelsLost"),
        BonusLevels = Count(root, "bonusLevels"),
        Shots = Count(root, "shots"),
        Hits = Count(root, "hits"),
        WeakPointHits = Count(root, "weakPointHits"),
        DamageDealt = Amount(root, "damageDealt"),
        DamageTaken = Amount(root, "damageTaken"),
        BestHit = Amount(root, "bestHit"),
        MoneyEarned = Amount(root, "money"),
        BarrelsHit = Count(root, "barrelsHit"),
        Jackpots = Count(root, "jackpots"),
        BestStreak = Count(root, "bestStreak"),
        StreakAtEnd = Count(root, "streakAtEnd"),
        WonByLevel = ByLevel(root, "wonByLevel"),
        LostByLevel = ByLevel(root, "lostByLevel"),
    };

    /// <summary>
    /// The default writer options add no indentation, and line breaks inside strings are escaped,
    /// so the result stays on one line, as a file read line by line requires.
    /// </summary>
    private static string Write(Action<Utf8JsonWriter> fields)
    {
        using var buffer = new MemoryStream();
        // The writer holds text back until it is flushed, which its disposal does; the buffer may
        // be read only after this block, or the end of the line would be missing.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            fields(json);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteByLevel(Utf8JsonWriter json, string name, IReadOnlyDictionary<int, int> counts)
    {
        json.WriteStartObject(name);
        // Sorted by level, so equal counts give the same text whatever order the dictionary holds
        // them in.
        foreach ((int level, int count) in counts.OrderBy(pair => pair.Key)) json.WriteNumber(level.ToString(CultureInfo.InvariantCulture), count);
        json.WriteEndObject();
    }

    /// <summary>
    /// A missing field and a JSON null both read as empty text; a number or an object throws.
    /// </summary>
    private static string Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out JsonElement value) ? value.GetString() ?? "" : "";

    /// <summary>
    /// A time without an offset is taken as UTC and one with an offset is converted: 12:00:00+02:00
    /// becomes 10:00:00 UTC. Unlike a count, a missing time has no zero to fall back on: parsing
    /// the empty text throws and the line is refused.
    /// </summary>
    private static DateTimeOffset Time(JsonElement root, string name) =>
        DateTimeOffset.Parse(Text(root, name), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);

    private static int Count(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out JsonElement value)) return 0;
        // Throws for a fraction such as 2.5 and for a number beyond the range of an int, rather
        // than rounding or cutting it.
        int count = value.GetInt32();
        return count >= 0 ? count : throw new FormatException($"\"{name}\" is below 0");
    }

    private static float Amount(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out JsonElement value)) return 0f;
        float amount = value.GetSingle();
        // A number too large for a float, such as 1e39, can come back as infinity instead of
        // throwing, and one such value would spoil each sum it enters.
        return float.IsFinite(amount) && amount >= 0f ? amount : throw new FormatException($"\"{name}\" is below 0 or not finite");
    }

    private static Dictionary<string, int> Words(JsonElement root)
    {
        var words = new Dictionary<string, int>();
        if (!root.TryGetProperty("words", out JsonElement value)) return words;
        // Assigning by name lets the last of two equal words win instead of throwing.
        foreach (JsonProperty word in value.EnumerateObject())
            words[word.Name] = word.Value.GetInt32() is var n and >= 0 ? n : throw new FormatException($"the count of \"{word.Name}\" is below 0");
        return words;
    }

    private static Dictionary<int, int> ByLevel(JsonElement root, string name)
    {
        var counts = new Dictionary<int, int>();
        if (!root.TryGetProperty(name, out JsonElement value)) return counts;
        foreach (JsonProperty level in value.EnumerateObject())
        {
            int count = level.Value.GetInt32();
            if (count < 0) throw new FormatException($"a count in \"{name}\" is below 0");
            // NumberStyles.None admits digits only, so "-3", "+3" and " 3" refuse the line. "7"
            // and "07" are the same level, and the later one replaces the earlier.
            counts[int.Parse(level.Name, NumberStyles.None, CultureInfo.InvariantCulture)] = count;
        }
        return counts;
    }

    private static List<HealthStep> Steps(JsonElement root)
    {
        var steps = new List<HealthStep>();
        if (!root.TryGetProperty("health", out JsonElement value)) return steps;
        foreach (JsonElement step in value.EnumerateArray())
        {
            // The length is checked before indexing; a step that is not an array already throws
            // here.
            if (step.GetArrayLength() != 2) throw new FormatException("a health step is not a pair");
            steps.Add(new HealthStep(step[0].GetSingle(), step[1].GetSingle()));
        }
        return steps;
    }
}
