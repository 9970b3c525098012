namespace ZanyxMerge.Game.Tests.App;

/// <summary>The console is one per process: tests that capture it take turns.</summary>
internal static class ConsoleGate
{
    public static readonly object Lock = new();
}
