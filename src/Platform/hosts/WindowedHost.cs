namespace ZanyxMerge.Platform;

/// <summary>
/// Runs the game in a MonoGame window: real time at the target frame rate, mouse, keyboard, text and
/// gamepad input, resizable, full screen on F11 or Alt+Enter.
/// </summary>
public sealed class WindowedHost
{
    /// <summary>Printed, with exit code 2, when there is no display to open a window on.</summary>
    public const string NoDisplayMessage = "No display found: run with --headless, or start a display server (for example xvfb-run ./run.sh).";

    private readonly WindowedHostOptions _options;

    public WindowedHost(WindowedHostOptions options) => _options = options;

    /// <summary>
    /// Opens the window, calls <paramref name="setup"/> (register scenes, load the first), then runs frames
    /// until the window closes, the game quits or SIGTERM/SIGINT asks it to (the same orderly exit as a close). Returns the process exit code: 0, 1 when a requested screenshot failed, 2 without a display.
    /// </summary>
    public int Run(Action<GameRuntime> setup)
    {
        if (!WindowedHostSdl.DisplayConfigured())
        {
            Console.Error.WriteLine(NoDisplayMessage);
            return 2;
        }
        RenderResources.EnsureRegistered();

        using var signals = new QuitSignals();
        WindowedHostGame game;
        try
        {
            game = new WindowedHostGame(_options, setup, signals);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Console.Error.WriteLine(NoDisplayMessage);
            Debug.Log($"Window creation failed: {e.Message}");
            return 2;
        }
        using (game)
        {
            // SDL falls back to an invisible off-screen window when no display answers; only take that on request.
            if (WindowedHostSdl.IsOffscreen() && !WindowedHostSdl.OffscreenRequested())
            {
                Console.Error.WriteLine(NoDisplayMessage);
                return 2;
            }
            try
            {
                game.Run();
            }
            catch (Exception e) when (!game.Started && e is not OutOfMemoryException)
            {
                Console.Error.WriteLine(NoDisplayMessage);
                Debug.Log($"Graphics start-up failed: {e.Message}");
                return 2;
            }
            return game.ExitCode;
        }
    }
}
