using System.Runtime.CompilerServices;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Online;

/// <summary>
/// The outside sources of the player's country and of flags, one set per runtime: made from the settings on
/// first use, or handed in (a test points them at loopback servers). The run's flag cache lives here too.
/// </summary>
public sealed class CountryServices
{
    public const string ShippedFlagFolder = "Flags";

    private static readonly ConditionalWeakTable<GameRuntime, CountryServices> s_byRuntime = new();

    public CountryServices(ILocaleSource locale, ICountryLookup ipCountry, IFlagSource shippedFlags, IFlagSource flagService)
    {
        Locale = locale;
        IpCountry = ipCountry;
        ShippedFlags = shippedFlags;
        FlagService = flagService;
    }

    public ILocaleSource Locale { get; }

    public ICountryLookup IpCountry { get; }

    /// <summary>Asked first, so flags show offline.</summary>
    public IFlagSource ShippedFlags { get; }

    /// <summary>Asked for the flags the shipped set lacks.</summary>
    public IFlagSource FlagService { get; }

    /// <summary>Flags by upper-case code, for the whole run; only pictures that arrived enter it.</summary>
    internal Dictionary<string, Sprite> FlagCache { get; } = new(StringComparer.Ordinal);

    public static CountryServices Current => s_byRuntime.GetValue(GameRuntime.Current, _ => FromSettings(GameSettings.Load(Application.DataPath)));

    /// <summary>Makes <paramref name="services"/> the current runtime's, from now until it ends.</summary>
    public static void Use(CountryServices services) => s_byRuntime.AddOrUpdate(GameRuntime.Current, services);

    public static CountryServices FromSettings(GameSettings settings)
    {
        var http = new HttpService();
        ICountryLookup ipCountry = string.IsNullOrWhiteSpace(settings.ipCountryUrl) ? new OfflineCountryLookup() : new HttpCountryLookup(http, settings.ipCountryUrl);
        IFlagSource service = string.IsNullOrWhiteSpace(settings.flagServiceUrl)
            ? new OfflineFlagSource()
            : new HttpFlagSource(http, settings.flagServiceUrl, settings.flagServiceWidths, TimeSpan.FromSeconds(Math.Max(0.1f, settings.flagTimeoutSeconds)));
        return new CountryServices(new SystemLocale(), ipCountry, new ShippedFlagSource(ShippedFlagFolder), service);
    }
}
