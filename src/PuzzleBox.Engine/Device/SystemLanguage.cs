using System.Globalization;

namespace PuzzleBox.Engine.Device;

/// <summary>The system setting a language is read from, what it says, and the game's language it maps to.</summary>
public sealed record SystemLanguage(string Setting, string Value, string Language)
{
    /// <summary>The variables a POSIX system reads for the language of messages, strongest first.</summary>
    public static readonly IReadOnlyList<string> PosixVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>
    /// Reads the system's language: on Linux and the BSDs the first of <see cref="PosixVariables"/> that is
    /// set, elsewhere (or when none is) the UI culture. The C and POSIX locales, which name no language,
    /// and the invariant culture map to English; a language the game does not speak to <see cref="LanguageMap.Unknown"/>.
    /// </summary>
    public static SystemLanguage Read(Func<string, string?> environment, string uiCultureName, bool posix)
    {
        if (posix)
        {
            foreach (var variable in PosixVariables)
            {
                if (environment(variable) is { Length: > 0 } value)
                    return new SystemLanguage(variable, value, Map(value));
            }
        }

        return new SystemLanguage("the UI culture", uiCultureName, Map(uiCultureName));
    }

    /// <summary>The current process's setting.</summary>
    public static SystemLanguage Current() =>
        Read(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture.Name, !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS());

    /// <summary>A line for the log: where the language came from and what it became.</summary>
    public string Describe()
    {
        var shown = Value.Length == 0 ? "(invariant)" : Value;
        var became = Language == LanguageMap.Unknown ? "not a language of the game" : Language;
        return $"System language: {Setting} = {shown} -> {became}";
    }

    private static string Map(string locale) =>
        IsNeutral(locale) ? "English" : LanguageMap.FromLocale(locale);

    // "C", "POSIX", "C.UTF-8" and the invariant culture carry no language: the system's own is English.
    private static bool IsNeutral(string locale)
    {
        var cut = locale.IndexOfAny(['.', '@']);
        var name = cut >= 0 ? locale[..cut] : locale;
        return name.Length == 0 || name is "C" or "POSIX";
    }
}
