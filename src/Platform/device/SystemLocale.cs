using System.Runtime.InteropServices;

namespace ZanyxMerge.Platform;

/// <summary>
/// The real <see cref="ILocaleSource"/>. The game runs with invariant globalization, so the runtime's culture
/// never carries a region: the user's locale is read from the environment (POSIX order: LC_ALL, LC_MESSAGES,
/// LANG) or, on Windows, from the user's settings.
/// </summary>
public sealed partial class SystemLocale : ILocaleSource
{
    private readonly Func<string, string?> _environment;
    private readonly bool _windows;
    private readonly string _zoneTable;
    private readonly string _localTime;

    public SystemLocale()
        : this(Environment.GetEnvironmentVariable, OperatingSystem.IsWindows(), "/usr/share/zoneinfo/zone.tab", "/etc/localtime")
    {
    }

    internal SystemLocale(Func<string, string?> environment, bool windows, string zoneTable, string localTime)
    {
        _environment = environment;
        _windows = windows;
        _zoneTable = zoneTable;
        _localTime = localTime;
    }

    public string LocaleName => _windows ? WindowsLocaleName() : FirstSet("LC_ALL", "LC_MESSAGES", "LANG") ?? "";

    public IEnumerable<string> RegionCodes
    {
        get
        {
            if (_windows)
            {
                if (WindowsRegion() is { } region) yield return region;
                yield break;
            }
            foreach (var name in new[] { "LC_ADDRESS", "LC_TELEPHONE", "LC_MONETARY" })
            {
                if (LocaleRegion(_environment(name)) is { } region) yield return region;
            }
            if (ZoneCountry() is { } country) yield return country;
        }
    }

    /// <summary>The region part of a locale name: "fr_FR.UTF-8@euro" and "sr-Latn-RS" give FR and RS; "en" and "C" none.</summary>
    public static string? LocaleRegion(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return null;
        var bare = locale.Split('.', '@')[0];
        foreach (var part in bare.Split('-', '_').Skip(1))
        {
            if (part.Length == 2 && part.All(char.IsAsciiLetter)) return part.ToUpperInvariant();
        }
        return null;
    }

    private string? FirstSet(params string[] names) =>
        names.Select(_environment).FirstOrDefault(value => !string.IsNullOrWhiteSpace(value));

    // The time zone's country from the system's zone table: a desktop's nearest thing to a phone's network country.
    private string? ZoneCountry()
    {
        var zone = _environment("TZ")?.TrimStart(':');
        if (string.IsNullOrEmpty(zone))
        {
            try
            {
                var target = new FileInfo(_localTime).LinkTarget;
                if (target is null) return null;
                int at = target.IndexOf("zoneinfo/", StringComparison.Ordinal);
                zone = at < 0 ? null : target[(at + "zoneinfo/".Length)..];
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        if (string.IsNullOrEmpty(zone) || !File.Exists(_zoneTable)) return null;
        try
        {
            foreach (var line in File.ReadLines(_zoneTable))
            {
                if (line.StartsWith('#')) continue;
                var columns = line.Split('\t');
                if (columns.Length >= 3 && columns[2] == zone) return columns[0];
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The time zone table {_zoneTable} cannot be read ({e.Message})");
        }
        return null;
    }

    private static unsafe string WindowsLocaleName()
    {
        // LOCALE_NAME_MAX_LENGTH
        char* buffer = stackalloc char[85];
        try
        {
            int length = GetUserDefaultLocaleName(buffer, 85);
            return length > 1 ? new string(buffer, 0, length - 1) : "";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }

    // The "Country or region" of the user's settings, apart from the language (Windows 10 1709 and later).
    private static unsafe string? WindowsRegion()
    {
        char* buffer = stackalloc char[16];
        try
        {
            int length = GetUserDefaultGeoName(buffer, 16);
            return length > 1 ? new string(buffer, 0, length - 1) : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("kernel32.dll")]
    private static unsafe partial int GetUserDefaultLocaleName(char* name, int length);

    [LibraryImport("kernel32.dll")]
    private static unsafe partial int GetUserDefaultGeoName(char* name, int length);
}
