namespace ZanyxMerge.Platform;

/// <summary>
/// The children of a node ordered by one of their own children and cut to the last <see cref="LimitToLast"/>
/// (the highest). Order is the database's: children without that child first, then false, true, numbers
/// ascending, text, objects; ties by key. The answer is an object and keeps no order: the reader sorts.
/// </summary>
public sealed record CloudQuery(string OrderByChild, int LimitToLast);
