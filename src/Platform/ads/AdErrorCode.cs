namespace ZanyxMerge.Platform;

/// <summary>Why a load or a show failed; the values follow the mediation service's codes.</summary>
public enum AdErrorCode
{
    Unspecified = -1,
    NoFill = 204,
    NetworkError = -1000,
    AlreadyShowing = -23,
    NotReady = -24,
    NotInitialized = -5601,
    DisplayFailed = -4205,
}
