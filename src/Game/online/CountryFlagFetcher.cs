using System.Collections;
using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Online;

/// <summary>
/// Flag pictures by country code: from the run's cache, else the set shipped with the game, else the flag
/// service. Only pictures that arrived are cached, so a failed download is tried again next time.
/// </summary>
public static class CountryFlagFetcher
{
    public const int MinWidth = 20, MaxWidth = 640;

    /// <summary>A routine that calls <paramref name="onDone"/> once, with the flag or with null (and a warning).</summary>
    public static IEnumerator GetFlagSprite(string? iso2, int width, Action<Sprite?> onDone)
    {
        if (string.IsNullOrEmpty(iso2))
        {
            onDone(null);
            yield break;
        }
        var services = CountryServices.Current;
        var key = iso2.ToUpperInvariant();
        if (services.FlagCache.TryGetValue(key, out var cached))
        {
            onDone(cached);
            yield break;
        }
        if (!CountryDetector.IsValidIso2(iso2))
        {
            Debug.LogWarning($"Flag download failed ({iso2}): InvalidCode - not a two-letter country code");
            onDone(null);
            yield break;
        }
        width = Math.Clamp(width, MinWidth, MaxWidth);
        var code = iso2.ToLowerInvariant();

        var shipped = services.ShippedFlags.FetchAsync(code, width, CancellationToken.None);
        yield return new WaitUntil(() => shipped.IsCompleted);
        var result = Outcome(shipped);
        if (!result.IsSuccess)
        {
            var download = services.FlagService.FetchAsync(code, width, CancellationToken.None);
            yield return new WaitUntil(() => download.IsCompleted);
            result = Outcome(download);
        }
        if (result.Texture is not { } texture)
        {
            Debug.LogWarning($"Flag download failed ({iso2}): {result.Result} - {result.Error}");
            onDone(null);
            yield break;
        }
        var sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), 100f);
        services.FlagCache[key] = sprite;
        onDone(sprite);
    }

    private static FlagResult Outcome(Task<FlagResult> task) =>
        task.IsCompletedSuccessfully ? task.Result : FlagResult.Failed("ConnectionError", task.Exception?.GetBaseException().Message ?? "cancelled");
}
