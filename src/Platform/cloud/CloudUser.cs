namespace ZanyxMerge.Platform;

/// <summary>The outcome of a sign-in: the user's id, or why there is none.</summary>
public sealed record CloudUser(string? Id, string? Error)
{
    public bool IsSignedIn => Id is not null && Error is null;
}
