namespace ZanyxMerge.Platform;

/// <summary>
/// One house advert: the game advertising itself with one of its themes. The art is a merge of two
/// characters of a level into the next (resource paths, null when the theme table was not found).
/// </summary>
internal sealed record HouseAdCreative(
    string Id,
    string Title,
    string ThemeName,
    string Headline,
    string Body,
    string CallToAction,
    string Advertiser,
    string? IconPath,
    string? FromPath,
    string? ToPath,
    float Hue);
