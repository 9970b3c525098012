namespace ZanyxMerge.CloudSupport;

/// <summary>The variables one rule is evaluated with.</summary>
internal sealed record RuleContext(string? AuthUid, double Now, RuleSnapshot Root, RuleSnapshot Data, RuleSnapshot NewData, IReadOnlyDictionary<string, string> Wildcards);
