using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// Runs the game with no window and no GPU on a virtual clock: tests, autoplay and benchmarks.
/// Every frame lasts <see cref="FrameTime"/> seconds; input is scripted as a window's events in screen
/// pixels (origin top-left) and takes effect on the next frame. Errors logged by this host's runtime are
/// kept in <see cref="Errors"/> so a test can assert a clean run.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly List<string> _errors = new();
    private readonly List<string> _warnings = new();

    private readonly bool _ownsDataPath;

    /// <param name="dataPath">The player's data folder; by default a fresh temporary one, removed on dispose.</param>
    /// <param name="services">
    /// Installs replacements (a manual clock, recording sinks, fakes of outside services) in the runtime's
    /// services before anything of the game runs; the host's own (the prefs store of the data folder) are in already.
    /// </param>
    /// <param name="console">False keeps this run's log lines off the console; <see cref="Errors"/> and the log file still get them.</param>
    public HeadlessHost(int width = 540, int height = 960, float frameTime = 1f / 60f, string? dataPath = null,
        Action<ServiceContext>? services = null, bool console = true)
    {
        // No sound device is opened for a run that nobody hears; sounds keep their timing.
        Environment.SetEnvironmentVariable("ALSOFT_DRIVERS", "null");
        RenderResources.EnsureRegistered(); // fonts and pictures load for their metrics and sizes
        FrameTime = frameTime;
        Runtime = new GameRuntime();
        Runtime.Host.IsHeadless = true;
        Runtime.Log.WriteToConsole = console;
        // Subscribed before the store opens: a store that cannot save says so while it opens, and that counts as an error.
        Runtime.Log.MessageLogged += OnLogged;
        _ownsDataPath = dataPath is null;
        Runtime.DataPath = dataPath ?? Path.Combine(Path.GetTempPath(), "zanyx-headless-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(Runtime.DataPath);
        Prefs = PreferenceStore.Open(DataPaths.Prefs(Runtime.DataPath));
        Runtime.Services.Set(Prefs);
        Runtime.Host.SetSize(width, height);
        // The game's own draws start from one seed, so a headless run plays the same every time.
        GameRandom.Seed(1);
        services?.Invoke(Runtime.Services);
        // Unless a test brings its own: this machine only, and the time sites answer with the run's clock.
        if (!Runtime.Services.Has<IHttpClient>()) LoopbackOnlyHttp.InstallIn(Runtime);
        // The creating thread is the game's main thread: awaits begun between frames resume in a frame too.
        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Runtime.SyncContext);
    }

    private readonly SynchronizationContext? _previousContext;

    public GameRuntime Runtime { get; }

    /// <summary>The runtime's services: a test may also install or swap one between frames.</summary>
    public ServiceContext Services => Runtime.Services;

    /// <summary>The player-preference store in the data folder, in use by this runtime.</summary>
    public PreferenceStore Prefs { get; }

    public float FrameTime { get; }

    public IReadOnlyList<string> Errors => _errors;

    public IReadOnlyList<string> Warnings => _warnings;

    public int Frames { get; private set; }

    private InputState InputState => Runtime.Input;

    /// <summary>Runs one frame (as many game frames as <see cref="Application.TicksPerFrame"/> asks).</summary>
    public void Frame()
    {
        for (int i = 0, ticks = Runtime.Host.TicksPerFrame; i < ticks; i++) Runtime.Tick(FrameTime);
        Frames++;
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of virtual time have passed (at least one frame).</summary>
    public void Step(float seconds)
    {
        int frames = Math.Max(1, (int)MathF.Ceiling(seconds / FrameTime - 1e-4f));
        for (int i = 0; i < frames; i++) Frame();
    }

    /// <summary>Runs frames until the condition holds or <paramref name="timeoutSeconds"/> pass; returns whether it held.</summary>
    public bool StepUntil(Func<bool> condition, float timeoutSeconds)
    {
        int frames = (int)MathF.Ceiling(timeoutSeconds / FrameTime);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    /// <summary>
    /// Waits, without running a frame, until <paramref name="task"/> ends or <paramref name="realTimeout"/> of
    /// wall-clock time passes, running the continuations it posts to the main thread meanwhile. Real I/O then
    /// ends at the same frame of every run, however long it took. True when the task ended.
    /// </summary>
    public bool AwaitBetweenFrames(Task task, TimeSpan realTimeout)
    {
        var deadline = DateTime.UtcNow + realTimeout;
        while (!task.IsCompleted && DateTime.UtcNow < deadline)
        {
            Runtime.SyncContext.Pump();
            if (!task.IsCompleted) Thread.Sleep(1);
        }
        return task.IsCompleted;
    }

    /// <summary>
    /// Runs frames until the condition holds or <paramref name="realTimeout"/> of wall-clock time passes:
    /// for waits on real I/O (a loopback server, a file), which the virtual clock cannot hurry.
    /// </summary>
    public bool RunUntil(Func<bool> condition, TimeSpan realTimeout)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (!condition())
        {
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start) > realTimeout) return false;
            Frame();
            Thread.Sleep(1);
        }
        return true;
    }

    public void LoadScene(string name)
    {
        Runtime.MakeCurrent();
        SceneManager.LoadScene(name);
        Frame();
    }

    public void Resize(int width, int height) => Runtime.Host.SetSize(width, height);

    // ---- scripted input, screen pixels with the origin at the top left ----
    // Each call is an event between frames, as a window reports them: a press and a release with no
    // frame between is a click shorter than a frame (a touchpad tap), read as down on the next frame and
    // up on the one after.

    /// <summary>Moves the pointer; a point beyond the screen's edges is outside the window.</summary>
    public void PointerMove(float x, float y) =>
        InputState.Post(InputEvent.PointerAt(new Vector2(x, y), x >= 0 && y >= 0 && x < Screen.Width && y < Screen.Height));

    public void PointerDown(float x, float y, int button = 0)
    {
        PointerMove(x, y);
        InputState.Post(new InputEvent(InputEventKind.ButtonDown, button));
    }

    public void PointerUp(float x, float y, int button = 0)
    {
        PointerMove(x, y);
        InputState.Post(new InputEvent(InputEventKind.ButtonUp, button));
    }

    /// <summary>Press, one frame, release, one frame.</summary>
    public void Click(float x, float y, int button = 0)
    {
        PointerDown(x, y, button);
        Frame();
        PointerUp(x, y, button);
        Frame();
    }

    /// <summary>Press and release inside one frame, then the two frames that read it.</summary>
    public void Tap(float x, float y, int button = 0)
    {
        PointerDown(x, y, button);
        PointerUp(x, y, button);
        Frame();
        Frame();
    }

    /// <summary>Press at one point, move in steps over frames, release at the other.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10) =>
        Stroke(from, to, frames, (x, y) => PointerDown(x, y), PointerMove, (x, y) => PointerUp(x, y));

    private void Stroke(Vector2 from, Vector2 to, int frames, Action<float, float> down, Action<float, float> move, Action<float, float> up)
    {
        down(from.X, from.Y);
        Frame();
        for (int i = 1; i <= frames; i++)
        {
            move(from.X + (to.X - from.X) * i / frames, from.Y + (to.Y - from.Y) * i / frames);
            Frame();
        }
        up(to.X, to.Y);
        Frame();
    }

    /// <summary>A finger touches, moves to, or lifts at a point.</summary>
    public void TouchDown(float x, float y, int finger = 0) => InputState.SetTouch(finger, new Vector2(x, y), true);

    public void TouchMove(float x, float y, int finger = 0) => InputState.SetTouch(finger, new Vector2(x, y), true);

    public void TouchUp(float x, float y, int finger = 0) => InputState.SetTouch(finger, new Vector2(x, y), false);

    /// <summary>A finger down at one point, moved in steps over frames, lifted at the other.</summary>
    public void Swipe(Vector2 from, Vector2 to, int frames = 10) =>
        Stroke(from, to, frames, (x, y) => TouchDown(x, y), (x, y) => TouchMove(x, y), (x, y) => TouchUp(x, y));

    public void KeyDown(KeyCode key) => InputState.Post(new InputEvent(InputEventKind.KeyDown, (int)key));

    public void KeyUp(KeyCode key) => InputState.Post(new InputEvent(InputEventKind.KeyUp, (int)key));

    /// <summary>Key down for one frame, then up for one frame.</summary>
    public void PressKey(KeyCode key)
    {
        KeyDown(key);
        Frame();
        KeyUp(key);
        Frame();
    }

    public void Type(string text)
    {
        foreach (var c in text) InputState.AddText(c);
    }

    public void Paste(string text) => InputState.Paste(text);

    public void Scroll(float notches) => InputState.AddScroll(notches);

    public void GamepadButton(GamepadButton button, bool held) => InputState.SetPadButton(button, held);

    public void SetFocus(bool focused) => Runtime.SetFocus(focused);

    // ---- inspection ----

    public GameObject? Find(string name) => Runtime.FindByName(name);

    public T? FindObject<T>(bool includeInactive = false) where T : class => Runtime.FindObjectOfType<T>(includeInactive);

    public T[] FindObjects<T>(bool includeInactive = false) where T : class => Runtime.FindObjectsOfType<T>(includeInactive);

    public IReadOnlyList<GameObject> Objects => Runtime.AllObjects;

    private void OnLogged(LogLevel level, string message)
    {
        if (level == LogLevel.Error) _errors.Add(message);
        else if (level == LogLevel.Warning) _warnings.Add(message);
    }

    private bool _disposed;

    /// <summary>Closes the game as a window's closing does; a second call does nothing.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Runtime.Dispose();
        Prefs.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        if (_ownsDataPath && Directory.Exists(Runtime.DataPath))
        {
            try
            {
                Directory.Delete(Runtime.DataPath, true);
            }
            catch (IOException)
            {
                // A file still open elsewhere: the temporary folder is left for the system to clean.
            }
        }
    }
}
