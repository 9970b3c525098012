namespace ZanyxMerge.Game.App;

/// <summary>Keeps a windowed benchmark's log lines off the console, so the benchmark's own line is what it prints.</summary>
public static class BenchmarkConsole
{
    public static T Quietly<T>(Func<T> run)
    {
        var (output, error) = (Console.Out, Console.Error);
        Console.SetOut(TextWriter.Null);
        Console.SetError(TextWriter.Null);
        try
        {
            return run();
        }
        finally
        {
            Console.SetOut(output);
            Console.SetError(error);
        }
    }
}
