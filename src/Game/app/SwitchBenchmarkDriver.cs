using ZanyxMerge.Game.Presentation;

using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.App;

/// <summary>
/// Plays the switches of `--bench switch` as a player makes them: Loading opens the board by itself (a
/// fresh player), the board goes Home, Home opens the board again. Notes, by frame number, where each
/// measured switch starts and ends and where the seconds after the last one lie, then quits.
/// </summary>
public sealed class SwitchBenchmarkDriver : Component
{
    /// <summary>Seconds a scene is left to run, once its iris has opened, before the next switch is asked for.</summary>
    public const float Dwell = 2f;

    /// <summary>Seconds of play after the last switch whose frames give the steady figures.</summary>
    public const float After = 3f;

    private readonly List<(int First, int Last)> _switches = new();
    private Func<int> _frame = () => 0;
    private int _switchStart = -1, _gameplayLoads;
    private float _sceneTime;
    private bool _measuring, _asked, _wasTransition;

    /// <summary>Frame ranges (inclusive) of the two measured switches.</summary>
    public IReadOnlyList<(int First, int Last)> Switches => _switches;

    /// <summary>Frame range (inclusive) of the seconds after the last switch; (-1, -1) until it has run.</summary>
    public (int First, int Last) Steady { get; private set; } = (-1, -1);

    /// <summary>Where the frame count comes from: the host's count of measured frames.</summary>
    public void CountFramesWith(Func<int> frame) => _frame = frame;

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => SceneManager.SceneLoaded -= OnSceneLoaded;

    protected override void Update()
    {
        var scene = SceneManager.ActiveScene.Name;
        bool transition = CutsceneManager.Exists && CutsceneManager.Instance!.IsTransition;
        // Loading asks for the board on its own; the switch starts when the iris starts to close.
        if (scene == LoadingScene.Name && transition && _switchStart < 0) _switchStart = _frame();
        if (_wasTransition && !transition)
        {
            _sceneTime = 0f;
            if (_measuring)
            {
                _switches.Add((_switchStart, _frame()));
                if (_gameplayLoads == 2) Steady = (_frame() + 1, -1);
                _switchStart = -1;
                _measuring = false;
            }
        }
        _wasTransition = transition;
        _sceneTime += Time.UnscaledDeltaTime;
        if (_asked || transition || _sceneTime < Dwell) return;
        if (scene == GameplayScene.Name && _gameplayLoads == 1) Ask(HomeScene.Name, measured: false);
        else if (scene == HomeScene.Name) Ask(GameplayScene.Name, measured: true);
        else if (scene == GameplayScene.Name && _gameplayLoads == 2 && Steady.First >= 0 && _sceneTime >= After)
        {
            Steady = (Steady.First, _frame());
            _asked = true;
            Application.Quit();
        }
    }

    private void Ask(string scene, bool measured)
    {
        _asked = true;
        if (measured) _switchStart = _frame();
        CutsceneManager.Open(scene);
    }

    private void OnSceneLoaded(Scene scene)
    {
        _asked = false;
        if (scene.Name != GameplayScene.Name) return;
        _gameplayLoads++;
        _measuring = _switchStart >= 0;
    }
}
