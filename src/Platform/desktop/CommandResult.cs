namespace ZanyxMerge.Platform;

/// <summary>How a finished program went: its exit code (-1 when it did not start or did not end in time) and what it said on its error stream.</summary>
public readonly record struct CommandResult(int ExitCode, string Error)
{
    public bool Succeeded => ExitCode == 0;
}
