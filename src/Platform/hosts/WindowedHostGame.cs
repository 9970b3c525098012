using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace ZanyxMerge.Platform;

/// <summary>
/// The MonoGame game behind <see cref="WindowedHost"/>. Each Update feeds input, the screen size and
/// focus to the runtime and ticks it; each Draw runs the render pipeline.
/// </summary>
internal sealed class WindowedHostGame : Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly WindowedHostOptions _options;
    private readonly Action<GameRuntime> _setup;
    private readonly QuitSignals _signals;
    private readonly WindowedHostInput _input = new();
    private GameRuntime? _runtime;
    private RenderPipeline? _pipeline;
    private DrawContext? _context;
    private Point _windowedSize;
    private double _seconds;
    private bool _toggleHeld;
    private bool _resizing;
    private bool _disposedRuntime;
    private long _nextFrame; // Stopwatch timestamp at which the next frame is due

    private float _frameSeconds = 1f / 60f; // the period of the frame rate in force

    /// <summary>Missed frames a late frame still plays; a longer stall is not played back.</summary>
    private const int MaxCatchUpFrames = 4;

    public WindowedHostGame(WindowedHostOptions options, Action<GameRuntime> setup, QuitSignals signals)
    {
        _options = options;
        _setup = setup;
        _signals = signals;
        _windowedSize = new Point(Math.Max(1, options.Width), Math.Max(1, options.Height));
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = _windowedSize.X,
            PreferredBackBufferHeight = _windowedSize.Y,
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
            IsFullScreen = options.FullScreen,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
        Window.TextInput += (_, e) =>
        {
            if (_runtime is not null) WindowedHostInput.OnTextInput(_runtime.Input, e.Character);
        };
        Activated += (_, _) => _runtime?.SetFocus(true);
        Deactivated += (_, _) => _runtime?.SetFocus(false);
        IsMouseVisible = true;
        // The library's fixed step waits in 1 ms sleeps and then spins on the clock; the host paces the
        // frames itself (see Pace) and the runtime keeps its own fixed steps for physics.
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
    }

    /// <summary>True once the device exists and the game's setup has run.</summary>
    public bool Started { get; private set; }

    /// <summary>0, or 1 when a requested screenshot could not be written.</summary>
    public int ExitCode { get; private set; }

    protected override void Initialize()
    {
        base.Initialize();
        if (_graphics.IsFullScreen)
        {
            var size = DisplaySize();
            _graphics.PreferredBackBufferWidth = size.X;
            _graphics.PreferredBackBufferHeight = size.Y;
            _graphics.ApplyChanges();
        }
        // The window opens at the library's default size and is resized after; the software renderer
        // learns the new size of its surface only at a swap. One empty swap here, before any frame, so
        // the first frame drawn fills the whole window instead of its lower part.
        GraphicsDevice.Clear(XnaColor.Black);
        GraphicsDevice.Present();
        _context = new DrawContext(GraphicsDevice);
        _runtime = new GameRuntime();
        _runtime.Host.SetSize(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        _runtime.Host.FullScreen = _graphics.IsFullScreen;
        _runtime.Host.DrawsOnScreen = true;
        // Through an adapter: the services dispose what they hold, and the game is not theirs to dispose.
        _runtime.Services.Set<IRumble>(new GamepadRumble(this));
        _pipeline = _runtime.GetSystem<RenderPipeline>();
        _input.Attach(_runtime.Input, Window);
        Started = true;
        _setup(_runtime);
    }

    private readonly System.Diagnostics.Stopwatch _frameWatch = new();
    private int _frames;

    protected override void Update(GameTime gameTime)
    {
        int owed = Pace();
        _frameWatch.Restart();
        var runtime = _runtime!;
        if (_signals.Requested)
        {
            Debug.Log($"{_signals.Signal}: closing as if the window were closed");
            Exit();
            return;
        }
        if (runtime.Host.QuitRequested)
        {
            Exit();
            return;
        }
        var size = BackBufferSize;
        _input.Gather(runtime.Input, size, IsActive);
        HandleFullScreenToggle(_input.Keyboard);
        runtime.Host.SetSize(size.X, size.Y);
        // Every game frame is as long as the schedule's period, whatever the clock says, so runs and replays
        // play the same frames; a late frame plays the ones it missed (see Pace).
        float dt = runtime.Host.FrameSeconds ?? _frameSeconds;
        // A fast-forward runs whole frames of the same length, so it plays as at 1×, only sooner.
        for (int i = 0, ticks = owed * runtime.Host.TicksPerFrame; i < ticks && !runtime.Host.QuitRequested; i++) runtime.Tick(dt);
        _seconds += dt * owed;
        if (_rumbleUntil > 0 && _seconds >= _rumbleUntil) Rumble(0, 0f);
        if (runtime.Host.QuitRequested) Exit();
    }

    private double _rumbleUntil;

    private sealed class GamepadRumble(WindowedHostGame game) : IRumble
    {
        public void Rumble(int milliseconds, float strength) => game.Rumble(milliseconds, strength);
    }

    // Desktop stand-in for a phone's vibrator: the first gamepad's motors, for the asked time.
    private void Rumble(int milliseconds, float strength)
    {
        try
        {
            GamePad.SetVibration(PlayerIndex.One, strength, strength);
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException)
        {
            return;
        }
        // The deadline is on the game clock: 250 ms asked at 12.0 seconds gives 12.25, and the
        // first Update to reach that stops the motors.
        _rumbleUntil = milliseconds > 0 ? _seconds + milliseconds / 1000.0 : 0;
    }

    protected override void Draw(GameTime gameTime)
    {
        var size = BackBufferSize;
        // Drawing happens outside Tick, so the runtime is made current here before the pipeline
        // runs.
        _runtime!.MakeCurrent();
        _pipeline!.Render(_context!, size.X, size.Y);
        if (_options.FrameMeasured is { } measured)
        {
            // Milliseconds from the start of the latest Update to the end of rendering, before the
            // frame is presented. ExitAfterFrames counts only when this callback is set, and zero
            // or less sets no limit.
            measured(_frameWatch.Elapsed.TotalMilliseconds);
            if (_options.ExitAfterFrames > 0 && ++_frames >= _options.ExitAfterFrames) Exit();
        }
        // Taken after rendering, so the back buffer holds the finished frame.
        if (_options.ScreenshotPath is { } path && _seconds >= _options.ScreenshotAfterSeconds)
        {
            SaveScreenshot(path, size);
            Exit();
        }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        ShutDownRuntime();
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            // The runtime goes first, while the draw context and graphics device still exist. This
            // call does nothing if OnExiting has already shut it down, and covers a game disposed
            // without a normal exit.
            ShutDownRuntime();
            _input.Dispose();
            _context?.Dispose();
        }
        base.Dispose(disposing);
    }

    private Point BackBufferSize => new(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    // Components hear OnApplicationQuit before everything is destroyed, once, however the game ends.
    private void ShutDownRuntime()
    {
        if (_runtime is null || _disposedRuntime) return;
        // Marked before the call, so a nested or later shutdown cannot dispose the runtime twice,
        // even if this one throws.
        _disposedRuntime = true;
        _runtime.Dispose();
    }

    /// <summary>
    /// Sleeps until the next frame is due and returns how many frames of game time this one plays: frames
    /// fall on a fixed schedule at the runtime's frame rate, or at its unfocused rate when the window lost
    /// the focus or is minimised. A frame a little late plays the frames it missed, as the library's fixed
    /// step did; a stall longer than <see cref="MaxCatchUpFrames"/> (a scene load, a drag of the window)
    /// starts the schedule again from now instead of playing its time back at once. The sleep is in whole
    /// milliseconds, so a frame may start up to one early; the schedule, not the sleep, keeps the rate.
    /// </summary>
    private int Pace()
    {
        var host = _runtime?.Host;
        int asked = host is null ? 60 : IsActive ? host.TargetFrameRate : host.UnfocusedFrameRate;
        int fps = Math.Clamp(asked <= 0 ? 60 : asked, 1, 480);
        long period = System.Diagnostics.Stopwatch.Frequency / fps;
        _frameSeconds = 1f / fps;
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        if (_nextFrame == 0 || now - _nextFrame > MaxCatchUpFrames * period) _nextFrame = now;
        long late = now - _nextFrame;
        if (late < 0) Thread.Sleep((int)(-late * 1000 / System.Diagnostics.Stopwatch.Frequency));
        int owed = late > 0 ? 1 + (int)(late / period) : 1;
        _nextFrame += owed * period;
        return owed;
    }

    private void HandleFullScreenToggle(KeyboardState keys)
    {
        bool alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        bool toggle = keys.IsKeyDown(Keys.F11) || (alt && keys.IsKeyDown(Keys.Enter));
        // Acts only on the change from up to down, so holding the keys toggles once.
        if (toggle && !_toggleHeld)
        {
            // Remembered before the switch, since afterwards the client bounds are no longer the
            // window's own size.
            if (!_graphics.IsFullScreen) _windowedSize = new Point(Window.ClientBounds.Width, Window.ClientBounds.Height);
            _graphics.IsFullScreen = !_graphics.IsFullScreen;
            var size = _graphics.IsFullScreen ? DisplaySize() : _windowedSize;
            _graphics.PreferredBackBufferWidth = size.X;
            _graphics.PreferredBackBufferHeight = size.Y;
            _resizing = true;
            _graphics.ApplyChanges();
            _resizing = false;
            if (_runtime is not null) _runtime.Host.FullScreen = _graphics.IsFullScreen;
        }
        _toggleHeld = toggle;
    }

    // Borderless full screen keeps the back buffer's size unless told: the frame must be the display's, not the window's.
    private Point DisplaySize()
    {
        var mode = GraphicsDevice.Adapter.CurrentDisplayMode;
        return mode.Width > 0 && mode.Height > 0 ? new Point(mode.Width, mode.Height) : _windowedSize;
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        // Only a resize of the normal window is followed. Empty bounds are ignored because a back
        // buffer needs a positive size, and an unchanged size needs no device change.
        if (_resizing || _graphics.IsFullScreen) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        if (bounds.Width == _graphics.PreferredBackBufferWidth && bounds.Height == _graphics.PreferredBackBufferHeight) return;
        _resizing = true;
        _graphics.PreferredBackBufferWidth = bounds.Width;
        _graphics.PreferredBackBufferHeight = bounds.Height;
        _graphics.ApplyChanges();
        _resizing = false;
    }

    private void SaveScreenshot(string path, Point size)
    {
        var pixels = new XnaColor[size.X * size.Y];
        GraphicsDevice.GetBackBufferData(pixels);
        // Alpha left by blending would make parts of the PNG see-through, so each pixel is made
        // opaque.
        for (int i = 0; i < pixels.Length; i++) pixels[i].A = 255;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
            using var texture = new Texture2D(GraphicsDevice, size.X, size.Y);
            texture.SetData(pixels);
            using var file = File.Create(path);
            texture.SaveAsPng(file, size.X, size.Y);
            Debug.Log($"Screenshot written to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Cannot write the screenshot {path}: {e.Message}");
            // File and access errors end in exit code 1 rather than a crash; other exceptions pass
            // through to the caller.
            ExitCode = 1;
        }
    }
}
