namespace ZanyxMerge.CloudSupport;

/// <summary>What the loopback server does instead of answering a database request properly.</summary>
public enum CloudFault
{
    None,

    /// <summary>500 with an error body.</summary>
    ServerError,

    /// <summary>200 with a body that is not JSON.</summary>
    NotJson,

    /// <summary>200 with a 50 MB body.</summary>
    HugeBody,

    /// <summary>Holds the request open and never answers.</summary>
    Silent,
}
