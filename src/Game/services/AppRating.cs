using DesignPattern;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Services;

/// <summary>
/// The rating prompt's owner for the whole run. A desktop has no in-app review service, so the review is
/// the store page in the default browser. Whether the player has already answered is the preference
/// "TimeToOpenRating": once it is there, the prompt never comes back.
/// </summary>
public sealed class AppRating : SingletonComponent<AppRating>
{
    public const string RatedKey = "TimeToOpenRating";

    public string? storeUrl;
    public string? storeAppId;

    public static AppRating Create(GameSettings settings)
    {
        var rating = new GameObject(nameof(AppRating)).AddComponent<AppRating>();
        rating.storeUrl = settings.storeUrl;
        rating.storeAppId = settings.storeAppId;
        return rating;
    }

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    public static bool IsRated => PlayerPrefs.HasKey(RatedKey);

    /// <summary>Ends the prompting for good.</summary>
    public static void MarkRated()
    {
        PlayerPrefs.SetString(RatedKey, "1");
        PlayerPrefs.Save();
    }

    /// <summary>Shows the rating popup unless the player has answered it already; true when it was shown or queued.</summary>
    public static bool TryShowPrompt()
    {
        if (IsRated || !PopupManager.Exists) return false;
        return PopupManager.Instance!.ShowPopup<NativeAppRatingPopup>() is not null;
    }

    /// <summary>
    /// For the login popup when it hides: the prompt comes once the player has seen the tournament popup
    /// and has not answered the prompt yet.
    /// </summary>
    public static bool TryShowAfterLogin() =>
        SaveGameController.Exists && SaveGameController.Instance!.GameSaveData.IsShowTournamentPopup() && TryShowPrompt();

    /// <summary>The review: the store's page of the game, in the browser.</summary>
    public void RateAndReview() => OpenStorePage();

    /// <summary>The store's app-details address with the game's identifier as its "id"; false (logged) when the address is unusable.</summary>
    public bool OpenStorePage()
    {
        if (StorePageUrl() is not { } url) return false;
        if (GameRuntime.Current.Services.Get<IBrowserOpener>() is not { } browser)
        {
            Debug.Log($"No browser in this run; the store page {url} is not opened");
            return false;
        }
        return browser.Open(url);
    }

    public string? StorePageUrl()
    {
        if (WebAddress.ParseHttp(storeUrl, "store address") is not { } store) return null;
        if (string.IsNullOrWhiteSpace(storeAppId))
        {
            Debug.LogWarning("The store's app identifier (storeAppId) is not set; the store page is not opened");
            return null;
        }
        var query = "id=" + Uri.EscapeDataString(storeAppId);
        var builder = new UriBuilder(store) { Query = store.Query.Length > 1 ? store.Query[1..] + "&" + query : query };
        return builder.Uri.AbsoluteUri;
    }
}
