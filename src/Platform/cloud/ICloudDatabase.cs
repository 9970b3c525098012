namespace ZanyxMerge.Platform;

/// <summary>
/// A JSON tree database read and written by path, as the Realtime Database's REST protocol defines it:
/// a path such as <c>users/abc</c> names one node; a missing node reads as JSON <c>null</c>; writing null
/// or an empty object removes it. Values are JSON text both ways. Never throws for a failed call: the
/// result carries the error. Calls may be made from any thread.
/// </summary>
public interface ICloudDatabase
{
    /// <summary>Where the data lives, for the log (never a key or token).</summary>
    string Describe();

    /// <summary>Signs in anonymously, or keeps the session already held; the signed-in user's id.</summary>
    Task<CloudUser> SignInAsync(CancellationToken cancellation = default);

    /// <summary>The node at <paramref name="path"/>, or the children a query picks from it (an object, in no particular order).</summary>
    Task<CloudResult> GetAsync(string path, CloudQuery? query = null, CancellationToken cancellation = default);

    /// <summary>Replaces the node at <paramref name="path"/> with <paramref name="json"/>.</summary>
    Task<CloudResult> SetAsync(string path, string json, CancellationToken cancellation = default);

    /// <summary>Writes each child of the object <paramref name="json"/> under <paramref name="path"/>, leaving the other children as they are.</summary>
    Task<CloudResult> UpdateAsync(string path, string json, CancellationToken cancellation = default);

    /// <summary>
    /// Compare-and-set on one node: <paramref name="update"/> gets the current value as JSON text ("null"
    /// when missing) and answers the new value, or null to leave it as it is. When another writer changed the
    /// node in between, the node is read again and <paramref name="update"/> runs again, a bounded number of
    /// times. The result holds the value the node has afterwards.
    /// </summary>
    Task<CloudResult> TransactionAsync(string path, Func<string, string?> update, CancellationToken cancellation = default);
}
