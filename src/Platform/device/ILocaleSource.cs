namespace ZanyxMerge.Platform;

/// <summary>The operating system's language and region settings, read at each call.</summary>
public interface ILocaleSource
{
    /// <summary>The user's locale as the system writes it ("fr_FR.UTF-8", "en-GB"); empty when none is set.</summary>
    string LocaleName { get; }

    /// <summary>
    /// Country codes, most telling first, from the system's region settings other than the language: the
    /// user's region on Windows; on Linux the address, telephone and money locales, then the time zone's country.
    /// Unchecked: a caller validates each.
    /// </summary>
    IEnumerable<string> RegionCodes { get; }
}
