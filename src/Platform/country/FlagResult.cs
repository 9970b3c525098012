namespace ZanyxMerge.Platform;

/// <summary>A flag picture, or why there is none: a result name (ConnectionError, ProtocolError, DataProcessingError, NotFound) and its detail.</summary>
public sealed class FlagResult
{
    public Texture? Texture { get; init; }

    public string Result { get; init; } = "Success";

    public string Error { get; init; } = "";

    public bool IsSuccess => Texture is not null;

    public static FlagResult Failed(string result, string error) => new() { Result = result, Error = error };
}
