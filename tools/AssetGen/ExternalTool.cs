using System.ComponentModel;
using System.Diagnostics;

namespace ZanyxMerge.AssetGen;

/// <summary>Runs a command-line tool the generator needs (the Debian packages listed in the README).</summary>
internal static class ExternalTool
{
    /// <summary>Runs <paramref name="exe"/> with <paramref name="args"/>, feeding <paramref name="stdin"/>, and returns what it printed.</summary>
    public static byte[] Run(string exe, IEnumerable<string> args, byte[]? stdin = null)
    {
        var info = new ProcessStartInfo(exe)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in args)
        {
            info.ArgumentList.Add(a);
        }
        Process process;
        try
        {
            process = Process.Start(info)!;
        }
        catch (Win32Exception e)
        {
            throw new InvalidOperationException($"{exe} is needed by the generator and was not found ({e.Message}); see tools/AssetGen/README.md", e);
        }
        using (process)
        {
            // Feed and drain at once: a tool that fills its output pipe before reading all its input would wait forever.
            var feed = Task.Run(() =>
            {
                using var input = process.StandardInput.BaseStream;
                if (stdin != null)
                {
                    input.Write(stdin);
                }
            });
            var error = process.StandardError.ReadToEndAsync();
            using var output = new MemoryStream();
            process.StandardOutput.BaseStream.CopyTo(output);
            feed.Wait();
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                throw new InvalidOperationException($"{exe} {string.Join(' ', args)} failed ({process.ExitCode}): {error.Result.Trim()}");
            }
            return output.ToArray();
        }
    }
}
