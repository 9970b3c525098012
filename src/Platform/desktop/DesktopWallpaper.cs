using System.Runtime.InteropServices;

namespace ZanyxMerge.Platform;

/// <summary>
/// The desktop's own way to set a wallpaper: on Windows the system call, on GNOME, KDE Plasma and Xfce their
/// settings tool (the command of each is a setting, an argument list with "{file}" and "{uri}" in place of the
/// picture, run without a shell). Other desktops, and a desktop whose tool is missing, get
/// <see cref="WallpaperResult.Unsupported"/>, for the game to say so.
/// </summary>
public sealed partial class DesktopWallpaper : IWallpaperSetter
{
    private static readonly TimeSpan CommandTimeout = TimeSpan.FromSeconds(10);

    private readonly string _desktop;
    private readonly IReadOnlyDictionary<string, string[]> _commands;
    private readonly ICommandRunner _runner;

    /// <param name="desktop">The desktop's names, as in XDG_CURRENT_DESKTOP ("ubuntu:GNOME", "KDE"); "windows" on Windows.</param>
    /// <param name="commands">By desktop ("gnome", "kde", "xfce"): the program and its arguments.</param>
    /// <param name="runner">Runs the desktop's tool; tests record instead.</param>
    public DesktopWallpaper(string desktop, IReadOnlyDictionary<string, string[]> commands, ICommandRunner runner)
    {
        _desktop = desktop;
        _commands = commands;
        _runner = runner;
    }

    /// <summary>The desktop this session runs under: "windows", else XDG_CURRENT_DESKTOP.</summary>
    public static string CurrentDesktop() =>
        OperatingSystem.IsWindows() ? "windows" : Environment.GetEnvironmentVariable("XDG_CURRENT_DESKTOP") ?? "";

    /// <summary>Which of the known desktops <paramref name="desktop"/> names: "gnome" (also Unity, Budgie, Cinnamon's GNOME settings), "kde", "xfce", "windows", or null.</summary>
    public static string? Family(string desktop)
    {
        foreach (var part in desktop.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            switch (part.ToUpperInvariant())
            {
                case "WINDOWS": return "windows";
                case "GNOME" or "UNITY" or "BUDGIE" or "GNOME-CLASSIC" or "GNOME-FLASHBACK": return "gnome";
                case "KDE": return "kde";
                case "XFCE": return "xfce";
            }
        }
        return null;
    }

    public WallpaperResult SetWallpaper(string imagePath, out string? reason)
    {
        var family = Family(_desktop);
        if (family is null)
        {
            reason = $"this desktop ({(_desktop.Length == 0 ? "unknown" : _desktop)}) offers no way to set a wallpaper";
            return WallpaperResult.Unsupported;
        }
        var full = Path.GetFullPath(imagePath);
        if (family == "windows") return SetOnWindows(full, out reason);
        if (!_commands.TryGetValue(family, out var template) || template.Length == 0)
        {
            reason = $"no wallpaper command is set for {family}";
            return WallpaperResult.Unsupported;
        }
        var uri = new Uri(full).AbsoluteUri;
        var args = template.Skip(1).Select(a => a.Replace("{file}", full, StringComparison.Ordinal).Replace("{uri}", uri, StringComparison.Ordinal)).ToArray();
        if (_runner.Locate(template[0]) is not { } program)
        {
            reason = $"{template[0]} is not installed";
            return WallpaperResult.Unsupported;
        }
        var result = _runner.Run(program, args, CommandTimeout);
        if (!result.Succeeded)
        {
            reason = $"{template[0]} failed ({result.ExitCode}){(result.Error.Length > 0 ? $": {result.Error}" : "")}";
            return WallpaperResult.Failed;
        }
        reason = null;
        return WallpaperResult.Set;
    }

    private static WallpaperResult SetOnWindows(string path, out string? error)
    {
        if (!OperatingSystem.IsWindows())
        {
            error = "the Windows wallpaper call is only there on Windows";
            return WallpaperResult.Unsupported;
        }
        const uint SetDesktopWallpaper = 0x0014, UpdateIniFile = 0x01, SendChange = 0x02;
        if (SystemParametersInfo(SetDesktopWallpaper, 0, path, UpdateIniFile | SendChange))
        {
            error = null;
            return WallpaperResult.Set;
        }
        error = $"SystemParametersInfo failed ({Marshal.GetLastPInvokeError()})";
        return WallpaperResult.Failed;
    }

    [LibraryImport("user32.dll", EntryPoint = "SystemParametersInfoW", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SystemParametersInfo(uint action, uint param, string value, uint flags);
}
