using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// The advertising network of the desktop build: there is no real one, so the game serves adverts for
/// itself. Loads fill by the settings' fill rates after their latency, full-screen adverts take the whole
/// window over a paused game, banners and medium rectangles sit over everything, and every impression
/// reports its revenue. Made on the main thread of a running game; it draws and takes input there.
/// </summary>
public sealed class HouseAdNetwork : IAdNetwork
{
    private enum Target
    {
        None,
        Close,
        Card,
    }

    private readonly GameRuntime _runtime;
    private readonly Random _random;
    private readonly HouseAdCatalog _catalog;
    private readonly Dictionary<(AdFormat, string), HouseAdUnit> _units = new();
    private readonly List<HouseAdUnit> _views = new();
    private readonly Dictionary<AdFormat, int> _forcedLoadFailures = new();
    private readonly HashSet<AdFormat> _forcedShowFailures = new();
    private HouseFullScreenAd? _showing;
    private Target _pressed;
    private HouseAdUnit? _pressedView;
    private float _savedTimeScale;
    private bool _savedAudioPause;

    public HouseAdNetwork(HouseAdSettings? settings = null)
    {
        Settings = settings ?? new HouseAdSettings();
        _random = new Random(Settings.Seed);
        _catalog = HouseAdCatalog.Load(Settings);
        _runtime = GameRuntime.Current;
        _runtime.GetSystem<HouseAdSystem>().Attach(this);
    }

    /// <summary>Read when each load and show happens, so a test may change them between calls.</summary>
    public HouseAdSettings Settings { get; }

    public bool IsInitialized { get; private set; }

    public int BannerHeightPixels => _views.Find(static v => v.Format == AdFormat.Banner) is { } banner ? StripPixels(banner) : Settings.BannerHeightPixels;

    public bool IsBannerVisible => _views.Exists(static v => v.Format == AdFormat.Banner && v.Visible && v.Creative is not null);

    public bool IsShowingFullScreen => _showing is not null;

    internal HouseFullScreenAd? Showing => _showing;

    internal IReadOnlyList<HouseAdUnit> Views => _views;

    public event Action<AdInfo>? Loaded;
    public event Action<AdInfo, AdError>? LoadFailed;
    public event Action<AdInfo, AdError>? DisplayFailed;
    public event Action<AdInfo>? Displayed;
    public event Action<AdInfo>? Clicked;
    public event Action<AdInfo>? Hidden;
    public event Action<AdInfo, AdReward>? RewardReceived;
    public event Action<AdInfo>? RevenuePaid;
    public event Action<AdInfo>? Expanded;
    public event Action<AdInfo>? Collapsed;

    // ---- test hooks ----

    /// <summary>The next <paramref name="count"/> loads of <paramref name="format"/> fail with a network error, whatever the fill rate.</summary>
    public void ForceFailures(AdFormat format, int count) => _forcedLoadFailures[format] = Math.Max(0, count);

    /// <summary>The next show of <paramref name="format"/> fails to display (the loaded advert is used up).</summary>
    public void FailNextShow(AdFormat format) => _forcedShowFailures.Add(format);

    /// <summary>
    /// Closes the full-screen advert now, as a player backing out of it would, even before its close button
    /// shows: a rewarded advert closed before its end pays nothing. Hidden is raised all the same.
    /// </summary>
    public void CloseFullScreen() => Close();

    // ---- start-up ----

    public void Initialize(string sdkKey, Action? onInitialized)
    {
        if (string.IsNullOrWhiteSpace(sdkKey))
        {
            Debug.LogError("House adverts: no SDK key given; the network stays uninitialised");
            return;
        }
        After(Settings.InitializeSeconds, () =>
        {
            IsInitialized = true;
            Debug.Log($"House adverts initialised ({_catalog.ThemeCount} themes to advertise)");
            Guard(onInitialized, static a => a!(), "initialisation callback");
        });
    }

    // ---- full-screen formats ----

    public void LoadRewarded(string unitId) => LoadFullScreen(AdFormat.Rewarded, unitId);
    public bool IsRewardedReady(string unitId) => IsReady(AdFormat.Rewarded, unitId);
    public void ShowRewarded(string unitId, string placement = "") => Show(AdFormat.Rewarded, unitId, placement);

    public void LoadInterstitial(string unitId) => LoadFullScreen(AdFormat.Interstitial, unitId);
    public bool IsInterstitialReady(string unitId) => IsReady(AdFormat.Interstitial, unitId);
    public void ShowInterstitial(string unitId, string placement = "") => Show(AdFormat.Interstitial, unitId, placement);

    public void LoadAppOpen(string unitId) => LoadFullScreen(AdFormat.AppOpen, unitId);
    public bool IsAppOpenReady(string unitId) => IsReady(AdFormat.AppOpen, unitId);
    public void ShowAppOpen(string unitId, string placement = "") => Show(AdFormat.AppOpen, unitId, placement);

    private bool IsReady(AdFormat format, string unitId) => _units.TryGetValue((format, unitId), out var u) && u.Creative is not null;

    // A unit keeps one advert loading or loaded: asking again meanwhile changes nothing.
    private void LoadFullScreen(AdFormat format, string unitId)
    {
        var unit = UnitOf(format, unitId);
        if (unit.Loading || unit.Creative is not null) return;
        LoadLater(unit);
    }

    private void Show(AdFormat format, string unitId, string placement)
    {
        var info = InfoOf(format, unitId, placement);
        if (_showing is not null)
        {
            Raise(DisplayFailed, info, new AdError(AdErrorCode.AlreadyShowing, "Another full-screen advert is showing"));
            return;
        }
        if (!_units.TryGetValue((format, unitId), out var unit) || unit.Creative is not { } creative)
        {
            Raise(DisplayFailed, info, new AdError(AdErrorCode.NotReady, "No advert is loaded for this unit"));
            return;
        }
        unit.Creative = null;
        if (_forcedShowFailures.Remove(format))
        {
            Raise(DisplayFailed, info, new AdError(AdErrorCode.DisplayFailed, "Display failed (forced)"));
            return;
        }
        var (length, closable) = format switch
        {
            AdFormat.Rewarded => (Settings.RewardedSeconds, Settings.RewardedSeconds),
            AdFormat.Interstitial => (Settings.InterstitialSeconds, Settings.InterstitialSkipSeconds),
            _ => (Settings.AppOpenSeconds, 0f),
        };
        _showing = new HouseFullScreenAd(info, creative, length, closable);
        _pressed = Target.None;
        PauseGame();
        Raise(Displayed, info);
        PayRevenue(info);
    }

    private void Close()
    {
        if (_showing is not { } ad) return;
        _showing = null;
        _pressed = Target.None;
        ResumeGame();
        Raise(Hidden, ad.Info);
    }

    // The game hears what it would hear leaving the foreground; the previous time scale and listener pause come back after.
    private void PauseGame()
    {
        _savedTimeScale = Time.TimeScale;
        _savedAudioPause = AudioListener.Pause;
        Time.TimeScale = 0f;
        AudioListener.Pause = true;
        _runtime.HoldFocus(true);
    }

    private void ResumeGame()
    {
        Time.TimeScale = _savedTimeScale;
        AudioListener.Pause = _savedAudioPause;
        _runtime.HoldFocus(false);
    }

    // ---- banners and medium rectangles ----

    public void CreateBanner(string unitId, AdViewPosition position) => CreateView(AdFormat.Banner, unitId, position);
    public void SetBannerBackgroundColor(string unitId, Color color) => WithView(AdFormat.Banner, unitId, v => v.Background = color);
    public void SetBannerExtraParameter(string unitId, string key, string value) => WithView(AdFormat.Banner, unitId, v =>
    {
        if (key != "height")
        {
            Debug.Log($"House adverts: the banner parameter {key} = {value} means nothing here");
            return;
        }
        if (float.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float height)
            && float.IsFinite(height) && height is > 0f and <= 1920f)
            v.ReferenceHeight = height;
        else
            Debug.LogWarning($"House adverts: banner height '{value}' is not a height of a 1080×1920 screen; keeping {Settings.BannerHeightPixels} pixels");
    });

    public void ShowBanner(string unitId) => WithView(AdFormat.Banner, unitId, ShowView);
    public void HideBanner(string unitId) => WithView(AdFormat.Banner, unitId, static v => v.Visible = false);
    public void DestroyBanner(string unitId) => DestroyView(AdFormat.Banner, unitId);

    public void CreateMRec(string unitId, AdViewPosition position) => CreateView(AdFormat.MRec, unitId, position);
    public void ShowMRec(string unitId) => WithView(AdFormat.MRec, unitId, ShowView);
    public void HideMRec(string unitId) => WithView(AdFormat.MRec, unitId, static v => v.Visible = false);
    public void DestroyMRec(string unitId) => DestroyView(AdFormat.MRec, unitId);

    private void CreateView(AdFormat format, string unitId, AdViewPosition position)
    {
        var view = UnitOf(format, unitId);
        view.Position = position;
        if (!_views.Contains(view)) _views.Add(view);
        if (!view.Loading && view.Creative is null) LoadLater(view);
    }

    private void WithView(AdFormat format, string unitId, Action<HouseAdUnit> change)
    {
        if (_units.TryGetValue((format, unitId), out var view) && _views.Contains(view)) change(view);
        else Debug.LogWarning($"House adverts: no {format} was created for unit {unitId}");
    }

    private void ShowView(HouseAdUnit view)
    {
        view.Visible = true;
        if (view.Creative is not null) PayImpression(view);
    }

    private void DestroyView(AdFormat format, string unitId)
    {
        if (!_units.Remove((format, unitId), out var view)) return;
        view.Generation++;
        _views.Remove(view);
        if (_pressedView == view) _pressedView = null;
    }

    private void PayImpression(HouseAdUnit view)
    {
        if (view.ImpressionPaid) return;
        view.ImpressionPaid = true;
        PayRevenue(InfoOf(view.Format, view.UnitId, ""));
    }

    // ---- native ----

    public void LoadNative(string unitId, Action<NativeAd> onLoaded) => After(Settings.LoadLatencySeconds, () =>
    {
        var info = InfoOf(AdFormat.Native, unitId, "");
        if (LoadError(AdFormat.Native) is { } error)
        {
            Raise(LoadFailed, info, error);
            return;
        }
        var ad = new NativeAd(this, info, _catalog.Pick(_random));
        Raise(Loaded, info);
        Guard(onLoaded, a => a(ad), "native advert callback");
    });

    // ---- loading ----

    private HouseAdUnit UnitOf(AdFormat format, string unitId)
    {
        if (!_units.TryGetValue((format, unitId), out var unit)) _units[(format, unitId)] = unit = new HouseAdUnit(format, unitId);
        return unit;
    }

    private void LoadLater(HouseAdUnit unit)
    {
        unit.Loading = true;
        unit.RefreshSeconds = 0f;
        int generation = unit.Generation;
        After(Settings.LoadLatencySeconds, () =>
        {
            if (unit.Generation != generation) return;
            unit.Loading = false;
            var info = InfoOf(unit.Format, unit.UnitId, "");
            // A view that fails a refresh keeps showing the advert it has.
            if (LoadError(unit.Format) is { } error)
            {
                Raise(LoadFailed, info, error);
                return;
            }
            unit.Creative = _catalog.Pick(_random);
            unit.ImpressionPaid = false;
            Raise(Loaded, info);
            if (unit.IsView && unit.Visible) PayImpression(unit);
        });
    }

    private AdError? LoadError(AdFormat format)
    {
        if (!IsInitialized) return new AdError(AdErrorCode.NotInitialized, "The SDK is not initialised");
        if (_forcedLoadFailures.TryGetValue(format, out int forced) && forced > 0)
        {
            _forcedLoadFailures[format] = forced - 1;
            return new AdError(AdErrorCode.NetworkError, "Load failed (forced)");
        }
        return _random.NextDouble() < Settings.FillOf(format) ? null : new AdError(AdErrorCode.NoFill, "No fill");
    }

    // Runs in the frame loop once the real seconds have passed. Not an await: one begun outside a frame (a
    // window host's setup) would resume on the thread pool, away from the game.
    private static void After(float seconds, Action then) =>
        GameTask.Delay(TimeSpan.FromSeconds(Math.Max(0f, seconds)), realTime: true).ContinueWith(
            _ => Guard(then, static t => t(), "delayed step"),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously | TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);

    // ---- the frame (from HouseAdSystem) ----

    /// <summary>Real seconds: the full-screen advert's clock (held while the window is away), view refreshes.</summary>
    internal void Advance(float unscaledSeconds)
    {
        if (_showing is { } ad && _runtime.WindowFocused)
        {
            ad.Elapsed += unscaledSeconds;
            if (ad.Info.Format == AdFormat.Rewarded && ad.Finished && !ad.RewardPaid)
            {
                ad.RewardPaid = true;
                Raise(RewardReceived, ad.Info, Settings.Reward);
            }
        }
        for (int i = 0; i < _views.Count; i++)
        {
            var view = _views[i];
            // Visible adverts refresh; a unit whose load failed tries again, shown or not.
            if (view.Loading || (view.Creative is not null && !view.Visible)) continue;
            view.RefreshSeconds += unscaledSeconds;
            if (view.RefreshSeconds >= Settings.ViewRefreshSeconds) LoadLater(view);
        }
    }

    /// <summary>
    /// Presses on the advert are its own: the close button, the card (a click), anything else swallowed. The
    /// press and release that close a full-screen advert are its own too, and so is every key while it shows:
    /// the scene beneath the advert never hears them, even in the frame the advert goes away.
    /// </summary>
    internal void HandleInput()
    {
        var input = _runtime.Input;
        var point = input.PointerPosition;
        if (_showing is { } ad)
        {
            input.ClaimPointer();
            bool escape = input.GetKeyDownRaw(KeyCode.Escape);
            input.ClaimKeysPressed();
            if (ad.CanClose && escape)
            {
                Close();
                return;
            }
            var layout = HouseAdLayout.ForFullScreen(Screen.Width, Screen.Height);
            var target = ad.CanClose && layout.Close.Contains(point) ? Target.Close : layout.Card.Contains(point) ? Target.Card : Target.None;
            if (input.GetButtonDownRaw(0)) _pressed = target;
            if (!input.GetButtonUpRaw(0)) return;
            var pressed = _pressed;
            _pressed = Target.None;
            if (pressed != target) return;
            if (target == Target.Close) Close();
            else if (target == Target.Card) Raise(Clicked, ad.Info);
            return;
        }
        if (input.GetButtonDownRaw(0))
        {
            _pressedView = ViewAt(point);
            if (_pressedView is not null) input.ClaimPointer();
        }
        if (input.GetButtonUpRaw(0))
        {
            var pressedView = _pressedView;
            _pressedView = null;
            if (pressedView is not null && ViewAt(point) == pressedView)
            {
                // Nothing opens on the desktop: the landing view closes as soon as it opened.
                var info = InfoOf(pressedView.Format, pressedView.UnitId, "");
                Raise(Clicked, info);
                Raise(Expanded, info);
                Raise(Collapsed, info);
            }
        }
    }

    internal bool TakesPointer(Vector2 point) => _showing is not null || ViewAt(point) is not null;

    internal Rect ViewRect(HouseAdUnit view) => view.Format == AdFormat.Banner
        ? HouseAdLayout.Banner(view.Position, Screen.Width, Screen.Height, StripPixels(view))
        : HouseAdLayout.MRec(view.Position, Screen.Width, Screen.Height);

    // The canvases' rule: units of 1080×1920 scaled by the narrower fit, so the strip keeps its share of the layout.
    private int StripPixels(HouseAdUnit banner) => banner.ReferenceHeight is { } height
        ? (int)MathF.Round(height * Math.Min(Screen.Width / 1080f, Screen.Height / 1920f))
        : Settings.BannerHeightPixels;

    // The topmost (last drawn) visible view under a screen point.
    private HouseAdUnit? ViewAt(Vector2 point)
    {
        for (int i = _views.Count - 1; i >= 0; i--)
        {
            var view = _views[i];
            if (view.Visible && view.Creative is not null && ViewRect(view).Contains(point)) return view;
        }
        return null;
    }

    // ---- events ----

    /// <summary>Reports an impression's revenue; returns the info as reported.</summary>
    internal AdInfo PayRevenue(AdInfo info)
    {
        var paid = info with { Revenue = Settings.RevenueOf(info.Format), RevenuePrecision = Settings.RevenuePrecision };
        Raise(RevenuePaid, paid);
        return paid;
    }

    internal void RaiseClicked(AdInfo info) => Raise(Clicked, info);

    private AdInfo InfoOf(AdFormat format, string unitId, string placement) => new(unitId, format, Settings.NetworkName, placement ?? "", 0.0, "");

    private static void Raise(Action<AdInfo>? handler, AdInfo info) => Guard(handler, h => h!(info), "advert event");

    private static void Raise<T>(Action<AdInfo, T>? handler, AdInfo info, T detail) => Guard(handler, h => h!(info, detail), "advert event");

    // Nothing a listener throws stops the network.
    private static void Guard<T>(T handler, Action<T> call, string what) where T : class?
    {
        if (handler is null) return;
        try
        {
            call(handler);
        }
        catch (Exception e)
        {
            Debug.LogException(e, $"House adverts: {what}");
        }
    }
}
