namespace Arrowfall.Game.Texts;

/// <summary>A language the game speaks: its code on the command line and in the store, and its name in itself.</summary>
public sealed record Language(string Code, string NativeName)
{
    public static readonly Language English = new("en", "English");

    /// <summary>Every language, in the order the options card steps through them.</summary>
    public static readonly IReadOnlyList<Language> All =
    [
        English,
        new("de", "Deutsch"),
        new("es", "Español"),
        new("fr", "Français"),
        new("pt-BR", "Português (Brasil)"),
        new("ru", "Русский"),
    ];

    /// <summary>The codes, for help and error lines.</summary>
    public static string Codes => string.Join(", ", All.Select(l => l.Code));

    /// <summary>The language with <paramref name="code"/> (any letter case, '_' for '-'); null when the game does not speak it.</summary>
    public static Language? Find(string? code)
    {
        if (string.IsNullOrWhiteSpace(code)) return null;
        string wanted = code.Trim().Replace('_', '-');
        return All.FirstOrDefault(l => string.Equals(l.Code, wanted, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The language after this one on the options card, English again after the last.</summary>
    public Language Next()
    {
        int index = All.ToList().IndexOf(this);
        return All[(index + 1) % All.Count];
    }

    public override string ToString() => Code;
}
