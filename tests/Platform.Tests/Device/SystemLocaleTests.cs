/*
 * Checks how SystemLocale gets a locale name and a list of region codes from environment
 * variables, a zone table and a local-time link. The parsing test calls the static method
 * directly. The other two build an instance through Linux, which answers variable lookups from a
 * dictionary and keeps the table and link in a temporary folder, so the machine's own settings do
 * not decide the result.
 */
using ZanyxMerge.Platform.Tests.Storage;

namespace ZanyxMerge.Platform.Tests.Device;

public class SystemLocaleTests
{
    [Theory]
    [InlineData("fr_FR.UTF-8", "FR")]
    [InlineData("de_AT.UTF-8@euro", "AT")]
    [InlineData("sr-Latn-RS", "RS")]
    [InlineData("en-gb", "GB")]
    [InlineData("en", null)]
    [InlineData("C.UTF-8", null)]
    [InlineData("POSIX", null)]
    [InlineData("es_419", null)]
    [InlineData("", null)]
    public void The_region_of_a_locale_name_is_its_two_letter_part(string locale, string? region) =>
        Assert.Equal(region, SystemLocale.LocaleRegion(locale));

    private static SystemLocale Linux(TempFolder folder, Dictionary<string, string?> environment, string? zoneLink = null)
    {
        File.WriteAllText(folder.File("zone.tab"), "# comment\nFR\t+4852+00220\tEurope/Paris\nNZ\t-3652+17446\tPacific/Auckland\n");
        var localTime = folder.File("localtime");
        // The link's target need not exist, so a made-up zone such as Mars/Olympus can be linked
        // too. Without a zoneLink the path stays absent.
        if (zoneLink is not null) File.CreateSymbolicLink(localTime, "/usr/share/zoneinfo/" + zoneLink);
        return new SystemLocale(name => environment.GetValueOrDefault(name), windows: false, folder.File("zone.tab"), localTime);
    }

    [Theory]
    [InlineData("de_DE.UTF-8", "en_US.UTF-8", "it_IT", "de_DE.UTF-8")]
    [InlineData(null, "en_US.UTF-8", "it_IT", "en_US.UTF-8")]
    [InlineData("", "", "it_IT.UTF-8", "it_IT.UTF-8")]
    [InlineData(null, null, null, "")]
    public void The_locale_is_LC_ALL_then_LC_MESSAGES_then_LANG(string? all, string? messages, string? lang, string expected)
    {
        using var folder = new TempFolder();
        var locale = Linux(folder, new() { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang });
        Assert.Equal(expected, locale.LocaleName);
    }

    [Theory]
    [InlineData("en_CA.UTF-8", null, null, "CA,FR")]
    [InlineData(null, ":Pacific/Auckland", null, "NZ")]
    [InlineData(null, null, "Europe/Paris", "FR")]
    [InlineData(null, null, "Mars/Olympus", "")]
    [InlineData(null, null, null, "")]
    public void The_region_settings_are_the_address_locale_then_the_time_zones_country(string? address, string? tz, string? zoneLink, string expected)
    {
        using var folder = new TempFolder();
        // TZ falls back to Europe/Paris only when an address is given, so the first row gives CA
        // from the address and then FR from the zone. In the rows with neither, TZ is null and
        // only the link can name a zone.
        var environment = new Dictionary<string, string?> { ["LC_ADDRESS"] = address, ["TZ"] = tz ?? (address is null ? null : "Europe/Paris") };
        var locale = Linux(folder, environment, zoneLink);
        Assert.Equal(expected, string.Join(",", locale.RegionCodes));
    }
}
