namespace ZanyxMerge.Platform;

/// <summary>The desktop's own way to open an address: xdg-open, open, or the Windows URL handler, each given the checked URL as one argument.</summary>
public sealed class SystemBrowser(ICommandRunner runner) : IBrowserOpener
{
    public bool Open(string url)
    {
        if (WebAddress.ParseHttp(url, "web address") is not { } uri) return false;
        var (program, arguments) = Command(uri.AbsoluteUri);
        if (runner.Locate(program) is not { } path)
        {
            Debug.LogWarning($"No browser opener ({program}) on this machine; the page {uri.AbsoluteUri} is not opened");
            return false;
        }
        return runner.Start(path, arguments);
    }

    private static (string Program, string[] Arguments) Command(string url)
    {
        if (OperatingSystem.IsWindows()) return ("rundll32", ["url.dll,FileProtocolHandler", url]);
        if (OperatingSystem.IsMacOS()) return ("open", [url]);
        return ("xdg-open", [url]);
    }
}
