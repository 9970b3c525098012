using System.ComponentModel;
using System.Diagnostics;

namespace ZanyxMerge.Platform;

/// <summary>
/// One run of an FFmpeg program with its pipes: the arguments go as a list (never through a shell), so a
/// file name cannot become an option or a command. Standard error is collected, bounded, for the log.
/// Disposing ends the program if it still runs.
/// </summary>
public sealed class FfmpegProcess : IDisposable
{
    private const int MaxErrorChars = 4000;

    private readonly Process _process;
    private readonly Task<string> _errors;

    private FfmpegProcess(Process process)
    {
        _process = process;
        _errors = CollectErrorsAsync(process.StandardError);
    }

    /// <summary>What the program writes: raw frames, or an encoded file.</summary>
    public Stream Output => _process.StandardOutput.BaseStream;

    /// <summary>What the program reads, when started with <c>writeInput</c>: raw frames to encode.</summary>
    public Stream Input => _process.StandardInput.BaseStream;

    /// <summary>
    /// Starts <paramref name="exe"/> with <paramref name="arguments"/>; null with the reason when it cannot be
    /// started. Without <paramref name="writeInput"/> its standard input is closed at once.
    /// </summary>
    public static FfmpegProcess? Start(string exe, IEnumerable<string> arguments, bool writeInput, out string? error)
    {
        var info = new ProcessStartInfo(exe)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        foreach (var a in arguments) info.ArgumentList.Add(a);
        try
        {
            var process = Process.Start(info);
            if (process is null)
            {
                error = $"{exe} did not start";
                return null;
            }
            if (!writeInput) process.StandardInput.Close();
            error = null;
            return new FfmpegProcess(process);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            error = $"{exe} could not be started ({e.Message})";
            return null;
        }
    }

    /// <summary>Waits for the end, at most <paramref name="timeout"/>; the exit code, or null when it is still running (it is then ended).</summary>
    public async Task<int?> WaitAsync(TimeSpan timeout)
    {
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            await _process.WaitForExitAsync(deadline.Token).ConfigureAwait(false);
            return _process.ExitCode;
        }
        catch (OperationCanceledException)
        {
            Kill();
            return null;
        }
    }

    /// <summary>The last lines the program wrote to standard error, once it has closed them.</summary>
    public Task<string> ErrorsAsync() => _errors;

    /// <summary>CPU time the program has used so far (both user and system).</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            try
            {
                return _process.TotalProcessorTime;
            }
            catch (Exception e) when (e is InvalidOperationException or Win32Exception or NotSupportedException)
            {
                return TimeSpan.Zero; // gone, or a platform that does not tell
            }
        }
    }

    private static async Task<string> CollectErrorsAsync(StreamReader reader)
    {
        var text = new System.Text.StringBuilder();
        string? line;
        while ((line = await reader.ReadLineAsync().ConfigureAwait(false)) is not null)
        {
            // Keep the end: the last lines say why it stopped.
            text.AppendLine(line);
            if (text.Length > MaxErrorChars) text.Remove(0, text.Length - MaxErrorChars);
        }
        return text.ToString().Trim();
    }

    private void Kill()
    {
        try
        {
            if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        }
        catch (Exception e) when (e is InvalidOperationException or Win32Exception or NotSupportedException)
        {
            // Already gone.
        }
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }
}
