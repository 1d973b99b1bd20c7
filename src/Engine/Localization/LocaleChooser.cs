namespace Engine.Localization;

/// <summary>The supported locales and the choice of one from the system's language.</summary>
public static class LocaleChooser
{
    public const string English = "en";
    public const string Korean = "ko";
    public const string SimplifiedChinese = "zh-CN";

    public static IReadOnlyList<string> Supported { get; } = [English, Korean, SimplifiedChinese];

    public static bool IsSupported(string code) => Supported.Contains(code);

    /// <summary>"ko…"/"Korean" gives "ko", any "zh…"/"Chinese…" gives "zh-CN", everything else "en".</summary>
    public static string FromSystemLanguage(string? language)
    {
        var lang = (language ?? "").Trim();
        if (lang.StartsWith("ko", StringComparison.OrdinalIgnoreCase))
            return Korean;
        if (lang.StartsWith("zh", StringComparison.OrdinalIgnoreCase) || lang.StartsWith("chinese", StringComparison.OrdinalIgnoreCase))
            return SimplifiedChinese;
        return English;
    }

    /// <summary>The system language from the POSIX locale variables (LANGUAGE, LC_ALL, LC_MESSAGES, LANG); null when unset.</summary>
    public static string? SystemLanguage(Func<string, string?> env)
    {
        foreach (var name in (string[])["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var value = env(name);
            if (string.IsNullOrWhiteSpace(value))
                continue;
            var first = value.Split(':', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (first is not null && first != "C" && first != "POSIX" && !first.StartsWith("C.", StringComparison.Ordinal))
                return first;
        }
        return null;
    }

    /// <summary>The locale for this machine's language.</summary>
    public static string ForThisSystem() => FromSystemLanguage(SystemLanguage(Environment.GetEnvironmentVariable));
}
