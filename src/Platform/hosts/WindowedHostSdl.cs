using System.Runtime.InteropServices;

namespace ZanyxMerge.Platform;

/// <summary>
/// The few SDL calls MonoGame does not expose: the clipboard, the video driver in use and a watch on
/// the window's events. SDL is already
/// loaded by MonoGame; this only looks up its exports.
/// </summary>
internal static unsafe class WindowedHostSdl
{
    private static readonly Lazy<nint> s_library = new(Open);

    /// <summary>False on Linux when neither X11 nor Wayland is announced, nor an SDL video driver chosen.</summary>
    public static bool DisplayConfigured()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
               || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
               || OffscreenRequested();
    }

    public static bool OffscreenRequested() => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"));

    public static bool IsOffscreen()
    {
        var fn = Export("SDL_GetCurrentVideoDriver");
        if (fn == 0) return false;
        var name = Marshal.PtrToStringUTF8(((delegate* unmanaged[Cdecl]<nint>)fn)());
        return name is "offscreen" or "dummy";
    }

    /// <summary>The clipboard's text, or null when it is empty or unreadable.</summary>
    public static string? ClipboardText()
    {
        nint get = Export("SDL_GetClipboardText"), free = Export("SDL_free");
        if (get == 0 || free == 0) return null;
        nint text = ((delegate* unmanaged[Cdecl]<nint>)get)();
        if (text == 0) return null;
        try
        {
            var value = Marshal.PtrToStringUTF8(text);
            return string.IsNullOrEmpty(value) ? null : value;
        }
        finally
        {
            ((delegate* unmanaged[Cdecl]<nint, void>)free)(text);
        }
    }

    /// <summary>Has SDL call <paramref name="watch"/> with each event as it is queued, before MonoGame reads it; false when SDL offers no watch.</summary>
    /// <summary>Calls <paramref name="watch"/> with <paramref name="userData"/> for every event SDL queues.</summary>
    public static bool AddEventWatch(delegate* unmanaged[Cdecl]<nint, byte*, int> watch, nint userData)
    {
        var fn = Export("SDL_AddEventWatch");
        if (fn == 0) return false;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, byte*, int>, nint, void>)fn)(watch, userData);
        return true;
    }

    public static void DeleteEventWatch(delegate* unmanaged[Cdecl]<nint, byte*, int> watch, nint userData)
    {
        var fn = Export("SDL_DelEventWatch");
        if (fn != 0) ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, byte*, int>, nint, void>)fn)(watch, userData);
    }

    private static nint Export(string name) =>
        s_library.Value != 0 && NativeLibrary.TryGetExport(s_library.Value, name, out var address) ? address : 0;

    private static nint Open()
    {
        string[] names = OperatingSystem.IsWindows() ? ["SDL2.dll"]
            : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
            : ["libSDL2-2.0.so.0", "libSDL2.so"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, typeof(WindowedHostSdl).Assembly, null, out var handle)) return handle;
            if (NativeLibrary.TryLoad(Path.Combine(AppContext.BaseDirectory, name), out handle)) return handle;
        }
        return 0;
    }
}
