namespace ZanyxMerge.Platform;

/// <summary>
/// Starts the desktop's own programs with a list of arguments, each handed to the program as it is: no
/// shell ever reads them, so no text can become a second command.
/// </summary>
public interface ICommandRunner
{
    /// <summary>The full path of <paramref name="program"/> found on the search path, or null when it is not installed.</summary>
    string? Locate(string program);

    /// <summary>Runs the program to its end (at most <paramref name="timeout"/>) and tells how it went.</summary>
    CommandResult Run(string program, IReadOnlyList<string> arguments, TimeSpan timeout);

    /// <summary>Starts the program and leaves it running (a browser, a settings panel); false when it could not start.</summary>
    bool Start(string program, IReadOnlyList<string> arguments);
}
