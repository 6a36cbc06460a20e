using System.Globalization;

namespace Palisade.Desktop;

/// <summary>The name of the language that the system speaks to its user, such as "de_DE.UTF-8" or "ja-JP".</summary>
public static class SystemLanguage
{
    /// <summary>
    /// On Linux and macOS the first of LC_ALL, LC_MESSAGES and LANG that is set to a language; an empty one counts as unset,
    /// as the C library takes it, and the C and POSIX locales name none. Otherwise, and on Windows, the user's culture.
    /// </summary>
    public static string Name() => OperatingSystem.IsWindows()
        ? CultureInfo.CurrentUICulture.Name
        : Of(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture.Name);

    /// <param name="variable">The environment, by the name of a variable.</param>
    /// <param name="culture">The language when no variable names one.</param>
    public static string Of(Func<string, string?> variable, string culture) =>
        new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(variable).FirstOrDefault(value => !string.IsNullOrEmpty(value)) is { } set
            ? set.Split('.', '@')[0] is "C" or "POSIX" ? culture : set
            : culture;
}
