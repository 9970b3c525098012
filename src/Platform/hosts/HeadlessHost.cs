using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// Runs the game with no window and no GPU on a virtual clock: tests, autoplay and benchmarks.
/// Every frame lasts <see cref="FrameTime"/> seconds; input is scripted in screen pixels (origin
/// top-left, like a window) and takes effect on the next frame. Errors logged on this thread are kept
/// in <see cref="Errors"/> so a test can assert a clean run.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly List<string> _errors = new();
    private readonly List<string> _warnings = new();
    private readonly int _threadId = Environment.CurrentManagedThreadId;

    private readonly bool _ownsDataPath;

    /// <param name="dataPath">The player's data folder; by default a fresh temporary one, removed on dispose.</param>
    public HeadlessHost(int width = 540, int height = 960, float frameTime = 1f / 60f, string? dataPath = null)
    {
        Application.IsHeadless = true;
        // No sound device is opened for a run that nobody hears; sounds keep their timing.
        Environment.SetEnvironmentVariable("ALSOFT_DRIVERS", "null");
        RenderResources.EnsureRegistered(); // fonts and pictures load for their metrics and sizes
        FrameTime = frameTime;
        Runtime = new GameRuntime();
        _ownsDataPath = dataPath is null;
        Runtime.DataPath = dataPath ?? Path.Combine(Path.GetTempPath(), "zanyx-headless-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(Runtime.DataPath);
        // Subscribed first: a store that cannot save says so while it opens, and that counts as an error.
        Debug.MessageLogged += OnLogged;
        Prefs = PreferenceStore.Open(DataPaths.Prefs(Runtime.DataPath));
        PlayerPrefs.Use(Prefs);
        Screen.SetSize(width, height);
        // The creating thread is the game's main thread: awaits begun between frames resume in a frame too.
        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Runtime.SyncContext);
    }

    private readonly SynchronizationContext? _previousContext;

    public GameRuntime Runtime { get; }

    /// <summary>The player-preference store in the data folder, in use on this thread.</summary>
    public PreferenceStore Prefs { get; }

    public float FrameTime { get; }

    public IReadOnlyList<string> Errors => _errors;

    public IReadOnlyList<string> Warnings => _warnings;

    public int Frames { get; private set; }

    private InputState InputState => Runtime.Input;

    /// <summary>Runs one frame.</summary>
    public void Frame()
    {
        Runtime.Tick(FrameTime);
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
        var deadline = DateTime.UtcNow + realTimeout;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) return false;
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

    public void Resize(int width, int height) => Screen.SetSize(width, height);

    // ---- scripted input, screen pixels with the origin at the top left ----

    /// <summary>Moves the pointer; a point beyond the screen's edges is outside the window.</summary>
    public void PointerMove(float x, float y) => InputState.SetPointer(new Vector2(x, y), x >= 0 && y >= 0 && x < Screen.Width && y < Screen.Height);

    public void PointerDown(float x, float y, int button = 0)
    {
        PointerMove(x, y);
        InputState.SetButton(button, true);
    }

    public void PointerUp(float x, float y, int button = 0)
    {
        PointerMove(x, y);
        InputState.SetButton(button, false);
    }

    /// <summary>Press, one frame, release, one frame.</summary>
    public void Click(float x, float y, int button = 0)
    {
        PointerDown(x, y, button);
        Frame();
        PointerUp(x, y, button);
        Frame();
    }

    /// <summary>Press at one point, move in steps over frames, release at the other.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        PointerDown(from.X, from.Y);
        Frame();
        for (int i = 1; i <= frames; i++)
        {
            PointerMove(from.X + (to.X - from.X) * i / frames, from.Y + (to.Y - from.Y) * i / frames);
            Frame();
        }
        PointerUp(to.X, to.Y);
        Frame();
    }

    public void KeyDown(KeyCode key) => InputState.SetKey(key, true);

    public void KeyUp(KeyCode key) => InputState.SetKey(key, false);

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
        if (Environment.CurrentManagedThreadId != _threadId) return;
        if (level == LogLevel.Error) _errors.Add(message);
        else if (level == LogLevel.Warning) _warnings.Add(message);
    }

    public void Dispose()
    {
        Debug.MessageLogged -= OnLogged;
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
