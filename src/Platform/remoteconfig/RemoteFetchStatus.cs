/*
 * Stages of a RemoteConfigService fetch; Success means values are stored, not yet activated.
 */
namespace ZanyxMerge.Platform;

public enum RemoteFetchStatus
{
    NoFetchYet,
    Pending,
    Success,
    Failure,
}
