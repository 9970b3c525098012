namespace ZanyxMerge.Platform.Tests.Desktop;

/// <summary>
/// A runner that starts nothing: it knows which programs are "installed" (under /usr/bin), keeps every
/// command line as its argument list, and answers runs with <see cref="Answer"/>.
/// </summary>
internal sealed class RecordingCommandRunner(params string[] installed) : ICommandRunner
{
    public List<(string Program, string[] Arguments)> Commands { get; } = new();

    public CommandResult Answer { get; set; } = new(0, "");

    public string? Locate(string program) => installed.Contains(program) ? "/usr/bin/" + program : null;

    public CommandResult Run(string program, IReadOnlyList<string> arguments, TimeSpan timeout)
    {
        Commands.Add((program, arguments.ToArray()));
        return Answer;
    }

    public bool Start(string program, IReadOnlyList<string> arguments)
    {
        Commands.Add((program, arguments.ToArray()));
        return Answer.Succeeded;
    }
}
