/*
 * Finds and starts operating-system programs. Callers usually pass a name to Locate and hand the
 * path it returns to Run, which waits and collects the error text, or to Start, which does not
 * wait. Both build their start settings in Info, and both turn a failed launch into a result
 * instead of an exception.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace ZanyxMerge.Platform;

/// <summary>The real <see cref="ICommandRunner"/>: operating-system processes, never through a shell.</summary>
public sealed class ProcessCommandRunner : ICommandRunner
{
    public string? Locate(string program)
    {
        if (Path.IsPathRooted(program)) return File.Exists(program) ? program : null;
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        // On Windows "powershell" is tried as "powershell.exe" first; the empty suffix then
        // matches a name that already has its extension.
        string[] suffixes = OperatingSystem.IsWindows() ? [".exe", ""] : [""];
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            foreach (var suffix in suffixes)
            {
                var candidate = Path.Combine(folder, program + suffix);
                if (File.Exists(candidate)) return candidate;
            }
        }
        return null;
    }

    public CommandResult Run(string program, IReadOnlyList<string> arguments, TimeSpan timeout)
    {
        var info = Info(program, arguments);
        info.RedirectStandardError = true;
        info.RedirectStandardOutput = true;
        try
        {
            using var process = Process.Start(info);
            if (process is null) return new CommandResult(-1, "the process did not start");
            // Both reads begin before the wait: a program that fills either pipe would otherwise
            // stall and look like a timeout.
            var error = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(timeout))
            {
                process.Kill(entireProcessTree: true);
                return new CommandResult(-1, $"no answer within {timeout.TotalSeconds:0.#} s");
            }
            // Drained so a chatty program never blocks on a full pipe.
            output.Wait(timeout);
            // A child that inherited the error pipe can hold it open after the exit, so this wait
            // is bounded too; the exit code then stands with an empty text.
            return new CommandResult(process.ExitCode, error.Wait(timeout) ? error.Result.Trim() : "");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return new CommandResult(-1, e.Message);
        }
    }

    public bool Start(string program, IReadOnlyList<string> arguments)
    {
        try
        {
            // Disposing releases only this side's handle; the program keeps running.
            using var process = Process.Start(Info(program, arguments));
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Debug.LogWarning($"Could not start {program}: {e.Message}");
            return false;
        }
    }

    private static ProcessStartInfo Info(string program, IReadOnlyList<string> arguments)
    {
        // Redirecting the streams in Run requires UseShellExecute to be false.
        var info = new ProcessStartInfo(program) { UseShellExecute = false, CreateNoWindow = true };
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        return info;
    }
}
