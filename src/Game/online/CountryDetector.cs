using System.Collections;
using System.Globalization;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Online;

/// <summary>
/// Works out the player's two-letter country. The first source with a valid code wins: the language
/// settings (the runtime's culture, which under invariant globalization is the system's locale), then the
/// system's other region settings, then, when asked for, the IP-country service; else "US".
/// </summary>
public static class CountryDetector
{
    public const string LastResort = "US";

    /// <summary>A routine that calls <paramref name="onDone"/> exactly once with a valid upper-case code.</summary>
    public static IEnumerator GetCountryCode(Action<string> onDone, bool tryGeoIpFallback)
    {
        var services = CountryServices.Current;
        var code = GetFromSystemLocale() ?? FromRegionSettings(services.Locale);
        if (code is null && tryGeoIpFallback)
        {
            var lookup = services.IpCountry.LookupAsync(CancellationToken.None);
            yield return new WaitUntil(() => lookup.IsCompleted);
            code = FromLookup(lookup, services.IpCountry);
        }
        onDone((code ?? LastResort).ToUpperInvariant());
    }

    /// <summary>The region of the runtime's culture, or of the system's locale when the culture is the invariant one; none without a region.</summary>
    public static string? GetFromSystemLocale()
    {
        try
        {
            var name = CultureInfo.CurrentCulture.Name;
            if (string.IsNullOrEmpty(name)) name = CountryServices.Current.Locale.LocaleName;
            var region = SystemLocale.LocaleRegion(name);
            return IsValidIso2(region) ? region!.ToUpperInvariant() : null;
        }
        catch (Exception e) when (e is CultureNotFoundException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Exactly two letters.</summary>
    public static bool IsValidIso2(string? text) => text is { Length: 2 } && char.IsLetter(text[0]) && char.IsLetter(text[1]);

    // The desktop's stand-in for a phone's SIM, network and configuration countries.
    private static string? FromRegionSettings(ILocaleSource locale)
    {
        try
        {
            return locale.RegionCodes.FirstOrDefault(IsValidIso2);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Debug.LogWarning($"The system's region settings cannot be read ({e.Message})");
            return null;
        }
    }

    private static string? FromLookup(Task<(string? Code, string? Error)> lookup, ICountryLookup service)
    {
        if (lookup.IsFaulted)
        {
            Debug.LogWarning($"The IP-country service {service.Describe()} failed: {lookup.Exception!.GetBaseException().Message}");
            return null;
        }
        var (code, error) = lookup.Result;
        if (IsValidIso2(code)) return code;
        if (code is not null)
        {
            var shown = code.Length > 16 ? code[..16] + "..." : code;
            Debug.LogWarning($"The IP-country service {service.Describe()} answered \"{shown}\", not a country code; it is ignored");
        }
        else Debug.Log($"No country from {service.Describe()}: {error}");
        return null;
    }
}
