using System.Collections;
using System.Numerics;
using DesignPattern;
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// Runs one merge game: the ladder in play, one character waiting at the top that the player slides and
/// drops, the next one after it, the score and the highest level formed. Merges, the end of the game,
/// boosters and board saving come in through it. The work is done by what it owns: the mode of play,
/// aiming, the draw of the next level, the forming of merges, the camera and the restore of a saved board.
/// </summary>
public class MergoGameManager : SingletonComponent<MergoGameManager>, ILeavableBoard
{
    public static readonly string REVIVAL_GAME = "RevivalGame";
    public static readonly string SMILE_ANIMATION = "SmileAnimation";

    public MergoZanyxSciptable? zanyxConfigSciptable;
    public float ySpawnPosition = 7f;

    /// <summary>World x range of the waiting character.</summary>
    public float minX
    {
        get => Aim.MinX;
        set => Aim.MinX = value;
    }

    public float maxX
    {
        get => Aim.MaxX;
        set => Aim.MaxX = value;
    }

    public Image? nextImage;
    public NumberRunEffect? scoreText;
    public AudioSource? audioSource;
    public SpriteRenderer? boxSpriteRenderer;
    public DashedLineRenderer? lineDropEffect;
    public SelectTapArea? selectTapArea;
    public ComboController? comboController;

    /// <summary>The best-score label, raised as the score passes it; the scene's own when not set.</summary>
    public QzMergoHighscore? highscore;

    /// <summary>Holds the characters on the board.</summary>
    public Transform? boardContainer;

    public float objectScale = 1f;
    public float marketingScale = 1f;
    public int hightObject;
    public int currentScore;
    public GameObject? currentFruit;
    public bool canSpawn = true;
    protected bool isPause;
    public Vector3 spawnPosition;

    /// <summary>The first touch of the latest frame that had one.</summary>
    public Touch touch;

    public float originalCameraSize
    {
        get => BoardCamera.OriginalSize;
        set => BoardCamera.OriginalSize = value;
    }

    public float zoomOutCameraSize
    {
        get => BoardCamera.ZoomOutSize;
        set => BoardCamera.ZoomOutSize = value;
    }

    /// <summary>Level of the next character.</summary>
    public int randomIndex
    {
        get => Draw.Level;
        set => Draw.Level = value;
    }

    /// <summary>Levels forced on the next spawns, first entry first.</summary>
    public List<int> spawnFruitTest => Draw.Forced;

    /// <summary>Levels 0–4 spawn (a merge formed level 7).</summary>
    public bool spawnTargetFruit
    {
        get => Draw.Widened;
        set => Draw.Widened = value;
    }

    /// <summary>Pointer positions above this screen height are ignored.</summary>
    public float touchPositionAvailable
    {
        get => Aim.TopLimit;
        set => Aim.TopLimit = value;
    }

    /// <summary>A press that began on the drop area is in progress.</summary>
    public bool isTouching
    {
        get => Aim.IsTouching;
        set => Aim.IsTouching = value;
    }

    /// <summary>The character whose voice is pending.</summary>
    public QzMergoObjectController? maxObjectId
    {
        get => Forming.Voice.Pending;
        set => Forming.Voice.Pending = value;
    }

    /// <summary>Shown while playing, hidden while the game is over (the aim, the drop area, boosters).</summary>
    public List<GameObject> gameControls = new();

    /// <summary>Shown while the break or upgrade booster waits for a tap (its hint and close button).</summary>
    public List<GameObject> boosterControls = new();

    /// <summary>The hint among the booster controls: what a tap will do.</summary>
    public Text? boosterHint;

    public const string BreakHint = "Tap a character\nto smash it!";

    public LazerBoosterController? lazerBoosterController;

    /// <summary>The hammer of the break booster: idles at <see cref="BreakIdlePosition"/> while armed, hits where the tap was.</summary>
    public BaseSkeletonAnimation? breakAnimation;

    public BoxShakeAnimation? boxShakeAnimation;

    /// <summary>Dims the box behind the characters while one is to be picked.</summary>
    public GameObject? hideBoxObject;

    public static readonly Vector3 BreakIdlePosition = new(1f, 6f, 0f);

    /// <summary>Saves the board; on the board container.</summary>
    public QzMergoSaveController? saveController;

    /// <summary>Seconds between the end of a game and the fail popup.</summary>
    public float failPopupDelay = 1.25f;

    /// <summary>The clock's millisecond that draws the next level; replaceable so tests and bots can repeat a game.</summary>
    public Func<int> clockMillisecond
    {
        get => Draw.ClockMillisecond;
        set => Draw.ClockMillisecond = value;
    }

    /// <summary>Raised when a character is released, and when a merge forms a level (for bots and reports).</summary>
    public event Action? FruitDropped;

    public event Action<int>? LevelFormed
    {
        add => Forming.LevelFormed += value;
        remove => Forming.LevelFormed -= value;
    }

    private Observer.CallBackObserver? _onBooster, _onTheme, _onRevival;
    private BoardMode? _mode;
    private MergeForming? _forming;
    private BoardRestore? _restore;
    private UpgradeBooster? _upgrade;

    /// <summary>The mode of play the board is built with; unless the scene gives one, the configuration's.</summary>
    public BoardMode Mode
    {
        get => _mode ??= BoardMode.OfConfiguration();
        set => _mode = value;
    }

    public AimInput Aim { get; } = new();

    public NextLevelDraw Draw { get; } = new();

    public MergeForming Forming => _forming ??= new MergeForming(this);

    public BoardCamera BoardCamera { get; } = new();

    /// <summary>Holds the board still while a dialog is over it or the game is over.</summary>
    public BoardHold Hold { get; } = new();

    private bool _ended, _spawnWhenReleased;

    /// <summary>The board is to stand still: the game is over (until a revival), or a dialog is over it.</summary>
    public bool IsBoardHeld => _ended || (Playback is not null ? Playback.DialogHeld : PopupIsOpen());

    public BoardRestore Restore => _restore ??= new BoardRestore(this);

    public UpgradeBooster Upgrade => _upgrade ??= new UpgradeBooster(this);

    /// <summary>Holds the characters on the board.</summary>
    public Transform Board => boardContainer ?? Transform;

    public bool IsPause
    {
        get => isPause;
        set => isPause = value;
    }

    public int CurrentScore => currentScore;

    /// <summary>A saved board is being rebuilt, a character every few frames.</summary>
    public bool IsRestoring => Restore.IsRestoring;

    public int GetHighObject() => hightObject;

    /// <summary>Plays a recorded game in place of the player; set by the replay's mode before the board starts.</summary>
    public ReplayPlayback? Playback { get; set; }

    /// <summary>Writes this game down for its replay; none while a replay plays.</summary>
    public ReplayRecorder? Recorder { get; private set; }

    /// <summary>Frames the board has run (frames with time in them; a paused frame does not count): the clock of replays.</summary>
    public int BoardFrame { get; private set; }

    /// <summary>The board's own draws (the shake's tosses), seeded per game so its replay tosses the same.</summary>
    public Random BoardRandom { get; private set; } = new(1);

    protected override void Start()
    {
        // A break left armed when the last board was left (mid-shot, mid-smash) is not this board's.
        QzMergoObjectController.isUsingDestroyBooster = true;
        highscore ??= FindObjectOfType<QzMergoHighscore>();
        InitTheme();
        BeginReplayOrRecording();
        spawnPosition = new Vector3(0, ySpawnPosition, 0);
        SpawnRandomFruit();
        RandomIndex();
        _onBooster = OnUsingBooster;
        _onTheme = OnChangeTheme;
        _onRevival = OnRevivalGame;
        Observer.Instance.AddObserver(ObserverKey.USING_BOOSTER, _onBooster);
        Observer.Instance.AddObserver(QzMergoSaveData.CHANGE_QZ_MERGO_KEY, _onTheme);
        Observer.Instance.AddObserver(REVIVAL_GAME, _onRevival);
        FitScreen();
        if (SoundController.Exists) SoundController.Instance!.MusicVolume(0.8f);
        RestoreSavedBoard();
    }

    protected override void OnDestroy()
    {
        Recorder?.Left();
        Playback?.Stop("the board was left before the replay's end");
        if (_onBooster is not null) Observer.Instance.RemoveObserver(ObserverKey.USING_BOOSTER, _onBooster);
        if (_onTheme is not null) Observer.Instance.RemoveObserver(QzMergoSaveData.CHANGE_QZ_MERGO_KEY, _onTheme);
        if (_onRevival is not null) Observer.Instance.RemoveObserver(REVIVAL_GAME, _onRevival);
        StopAllCoroutines();
        BoardCamera.Stop();
    }

    // Before the first draw: a replay hands in its draws, its seed and the fixed step's phase; a game played
    // writes down its own.
    private void BeginReplayOrRecording()
    {
        if (Playback is not null)
        {
            BoardRandom = new Random(Playback.Record.seed);
            Playback.Begin(this);
            return;
        }
        int seed = GameRandom.Current.Next();
        BoardRandom = new Random(seed);
        Recorder = new ReplayRecorder(this, seed);
        Draw.Drawn += Recorder.Drawn;
    }

    /// <summary>The ladder and the character size of the mode in play.</summary>
    public virtual void InitTheme()
    {
        if (!QzMergoGameConfig.Exists) return;
        objectScale = Mode.ObjectScale;
        zanyxConfigSciptable = Mode.Ladder;
    }

    /// <summary>Draws the next level from the clock's millisecond: levels 0–2, or 0–4 once a merge has formed level 7.</summary>
    public void RandomIndex() => Draw.Draw();

    public virtual Template? GetFruitTemplate()
    {
        int level = Draw.Take();
        var ladder = zanyxConfigSciptable?.ZanyxLevelConfig;
        if (ladder is null || level >= ladder.Count) return null;
        return ladder[level].characterTemplate;
    }

    /// <summary>
    /// Gives the character just made to wait at the top its level and answers its size. A mode whose drops
    /// are not all from the ladder (a zombie) names its own.
    /// </summary>
    protected virtual float PrepareWaiting(QzMergoObjectController? controller)
    {
        if (controller is not null) controller.id = randomIndex;
        return zanyxConfigSciptable!.ZanyxLevelConfig[randomIndex].scaleOffset * marketingScale * objectScale;
    }

    public void SpawnRandomFruit()
    {
        var ladder = zanyxConfigSciptable?.ZanyxLevelConfig;
        if (!canSpawn || ladder is null || ladder.Count == 0) return;
        // Under a dialog or after the end, the next character waits to appear until play resumes.
        if (IsBoardHeld)
        {
            _spawnWhenReleased = true;
            return;
        }
        var template = GetFruitTemplate();
        if (template is null) return;
        if (Input.TouchCount > 0) spawnPosition.X = Aim.Clamp(WorldX(Input.GetTouch(0).Position));
        else if (Input.GetMouseButton(0) && Camera.Main is not null) spawnPosition.X = Aim.Clamp(WorldX(Input.MousePosition));
        var fruit = Instantiate(template, new Vector3(spawnPosition.X, spawnPosition.Y, spawnPosition.Z), 0f);
        currentFruit = fruit;
        float size = PrepareWaiting(fruit.GetComponent<QzMergoObjectController>());
        fruit.Transform.LocalScale = Vector3.Zero;
        fruit.Transform.ScaleTo(new Vector3(size, size, 1f), 0.5f).SetEase(Ease.OutBack);
        var body = fruit.GetComponent<Rigidbody2D>();
        if (body is not null) body.BodyType = RigidbodyType2D.Kinematic;
        foreach (var collider in fruit.GetComponentsInChildren<Collider2D>(true)) collider.Enabled = false;

        RandomIndex();
        canSpawn = false;
        if (nextImage is not null) nextImage.Sprite = randomIndex < ladder.Count ? ladder[randomIndex].sprite : null;
        AimLineUnder(fruit.Transform.Position.X, true);
    }

    private void AimLineUnder(float x, bool visible)
    {
        if (lineDropEffect is null) return;
        lineDropEffect.GameObject.SetActive(visible);
        lineDropEffect.ChangePos(x, ySpawnPosition, 0);
    }

    private bool _applicationPaused;

    // Closing the window: the board still stands, so its replay is kept as it is now.
    protected override void OnApplicationQuit() => Recorder?.EndedHere();

    // A full-screen advert or a lost window pauses the app: the pointer then belongs to it, not the
    // board, and an aim in progress is dropped rather than finished by a release seen on return.
    protected override void OnApplicationPause(bool paused)
    {
        _applicationPaused = paused;
        if (paused) isTouching = false;
    }

    private int _fitWidth, _fitHeight;
    private float _fitBanner;

    // The top-quarter limit and the camera fit follow the window (resized, or switched to full screen) and
    // the banner's strip, which grows with the window and appears once the network has a banner.
    private void FitScreen()
    {
        bool first = _fitWidth == 0;
        _fitWidth = Screen.Width;
        _fitHeight = Screen.Height;
        _fitBanner = MaxAdsManager.BannerReservedPixels;
        Aim.FitScreen(Screen.Height);
        if (boxSpriteRenderer is null || Camera.Main is not { } camera) return;
        if (first) AdjustCameraToFitWidth(boxSpriteRenderer);
        else BoardCamera.Refit(camera, boxSpriteRenderer.Bounds, MaxAdsManager.BannerReservedPixels);
    }

    protected override void LateUpdate()
    {
        if (Screen.Width != _fitWidth || Screen.Height != _fitHeight || MaxAdsManager.BannerReservedPixels != _fitBanner) FitScreen();
        if (Playback is not null) Playback.Events(this);
        else Recorder?.DialogOver(PopupIsOpen());
        bool held = IsBoardHeld;
        Hold.Apply(held, Board);
        if (!held && _spawnWhenReleased)
        {
            _spawnWhenReleased = false;
            SpawnRandomFruit();
        }
        _readingInput = true;
        if (Playback is not null) Playback.Drops(this, late: true);
        else if (!isPause && !_applicationPaused && !PopupIsOpen()) HandleTouchInput();
        _readingInput = false;
        CountFrame();
    }

    private bool _readingInput;

    // A replay's drops that a bot made during the update come at the same point of the frame.
    protected override void Update() => Playback?.Drops(this, late: false);

    private void CountFrame()
    {
        if (Time.DeltaTime > 0f)
        {
            BoardFrame++;
            Recorder?.Counted(Time.DeltaTime);
        }
        Recorder?.FrameEnded(CutsceneManager.Exists && CutsceneManager.Instance!.IsTransition);
        Playback?.FrameEnded(this);
    }

    // A dialog over the board (settings, pause) takes the keys and the pointer; toasts do not.
    private static bool PopupIsOpen() => PopupManager.Exists && PopupManager.Instance!.TopPopup() is not null;

    /// <summary>The pointer (the first touch, else the mouse), keys and gamepad slide the waiting character and drop it.</summary>
    public void HandleTouchInput()
    {
        Apply(Aim.Keys(Input.GetAxisRaw("Horizontal"), DropKeyDown(), currentFruit ? currentFruit!.Transform.Position.X : 0f, Time.DeltaTime, currentFruit));
        bool onDropArea = selectTapArea is not null && selectTapArea.IsSelected;
        if (Input.TouchCount > 0)
        {
            touch = Input.GetTouch(0);
            bool lifted = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            if (touch.Phase == TouchPhase.Canceled) Aim.Cancel();
            var sample = new PointerSample(!lifted, touch.Phase == TouchPhase.Began, lifted, touch.Position.Y, WorldX(touch.Position));
            Apply(Aim.Touch(sample, onDropArea, currentFruit));
            return;
        }
        bool held = Input.GetMouseButton(0), released = Input.GetMouseButtonUp(0);
        if (!(held || released)) return;
        var pointer = Input.MousePosition;
        Apply(Aim.Mouse(new PointerSample(held, Input.GetMouseButtonDown(0), released, pointer.Y, WorldX(pointer), Input.PointerInsideWindow), onDropArea, currentFruit));
    }

    private void Apply(AimStep step)
    {
        if (step.LineAtSpawn) AimLineUnder(spawnPosition.X, true);
        if (step.MoveTo is { } x) MoveCurrentFruit(x);
        if (step.Drop) ReleaseFruit();
    }

    private static bool DropKeyDown() =>
        Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter)
        || Input.GetKeyDown(KeyCode.DownArrow) || Input.GetKeyDown(KeyCode.S) || Input.GetGamepadButtonDown(GamepadButton.A);

    private float WorldX(System.Numerics.Vector2 screen) =>
        Camera.Main is { } camera ? camera.ScreenToWorldPoint(new Vector3(screen, 0)).X : spawnPosition.X;

    /// <summary>Slides the waiting character, kept between <see cref="minX"/> and <see cref="maxX"/>.</summary>
    public void MoveCurrentFruit(float x)
    {
        if (!currentFruit) return;
        float clamped = Aim.Clamp(x);
        currentFruit!.Transform.Position = new Vector3(clamped, ySpawnPosition, 0);
        AimLineUnder(clamped, true);
    }

    /// <summary>
    /// Drops the waiting character where it is; the next one will wait at the same x. Its body keeps the
    /// physics engine's continuous collision against the box (the default), not against every other
    /// character: that would cost many times more at a full board and nothing slips out without it.
    /// </summary>
    public void ReleaseFruit()
    {
        if (!currentFruit || isPause) return;
        var fruit = currentFruit!;
        spawnPosition = fruit.Transform.Position;
        Recorder?.Dropped(spawnPosition.X, _readingInput);
        Observer.Instance.Notify(ObserverKey.START_GAME);
        if (SoundController.Exists) SoundController.Instance!.PlaySound(SoundIDEnum.ID_3, 1f);
        fruit.Transform.SetParent(Board);
        fruit.GetComponent<QzMergoObjectController>()?.Drop(false);
        var body = fruit.GetComponent<Rigidbody2D>();
        if (body is not null)
        {
            body.BodyType = RigidbodyType2D.Dynamic;
            body.Interpolation = RigidbodyInterpolation2D.Interpolate;
        }
        foreach (var collider in fruit.GetComponentsInChildren<Collider2D>(true)) collider.Enabled = true;
        currentFruit = null;
        Aim.Cancel();
        canSpawn = true;
        AimLineUnder(spawnPosition.X, false);
        FruitDropped?.Invoke();
        Invoke(SpawnRandomFruit, 0.5f);
    }

    /// <summary>Forms a character of level <paramref name="id"/> where a pair merged; two top-level characters only celebrate.</summary>
    public void InstantiateFruit(Vector3 position, int id) => Forming.Form(position, id);

    /// <summary>Adds the score of the level that merged (not the new one).</summary>
    public virtual void AddScore(int id, bool directly)
    {
        var ladder = zanyxConfigSciptable?.ZanyxLevelConfig;
        if (ladder is null || id < 0 || id >= ladder.Count) return;
        currentScore += ladder[id].score;
        UpdateScoreUI();
    }

    /// <summary>Within a second of merging only the highest level formed is voiced, and it sings for the clip's length.</summary>
    public IEnumerator PlaySound(QzMergoObjectController otherObject) => Forming.PlayVoice(otherObject);

    public void UpdateScoreUI()
    {
        scoreText?.SetTargetValue(currentScore);
        if (Mode.PaysRewards) highscore?.UpdateScore(currentScore);
    }

    /// <summary>The player chose another theme: the board starts again with the new ladder.</summary>
    protected virtual void OnChangeTheme(object? data)
    {
        Recorder?.EndedHere();
        foreach (var child in Board.Children.ToArray()) Destroy(child.GameObject);
        currentScore = 0;
        UpdateScoreUI();
        if (currentFruit) Destroy(currentFruit);
        currentFruit = null;
        canSpawn = true;
        zanyxConfigSciptable = Mode.Ladder;
        // The new game starts mid-scene, which its replay could not repeat: it goes unrecorded.
        if (Recorder is not null) Draw.Drawn -= Recorder.Drawn;
        Recorder = null;
        SpawnRandomFruit();
        RandomIndex();
    }

    /// <summary>A booster was used: the laser clears, the break waits for a tap on a character, the shake rattles the box.</summary>
    protected virtual void OnUsingBooster(object? data)
    {
        if (data is BoosterTypeEnum used)
        {
            Recorder?.Happened(ReplayEventKind.Booster, (int)used);
            AchievementProgress.OnBoosterUsed(used);
        }
        switch (data)
        {
            case BoosterTypeEnum.Clean:
                lazerBoosterController?.PlayLazer();
                break;
            case BoosterTypeEnum.Break:
                ShowBoosterUI(true);
                ArmControls(BoosterTypeEnum.Break, BreakHint);
                if (breakAnimation is not null)
                {
                    breakAnimation.Transform.Position = BreakIdlePosition;
                    breakAnimation.GameObject.SetActive(true);
                    breakAnimation.Play("Idle", true);
                }
                break;
            case BoosterTypeEnum.Shake:
                boxShakeAnimation?.Restart();
                break;
            case BoosterTypeEnum.Upgrade:
                ShowBoosterUI(true);
                ArmControls(BoosterTypeEnum.Upgrade, UpgradeBooster.Hint);
                Upgrade.Arm();
                break;
        }
    }

    // The controls of an armed booster say what a tap does, and calling it off gives back that booster.
    private void ArmControls(BoosterTypeEnum type, string hint)
    {
        if (boosterHint is not null) boosterHint.Content = hint;
        foreach (var control in boosterControls)
        {
            if (control && control.GetComponentInChildren<CloseBoosterButton>(true) is { } close) close.boosterTypeEnum = type;
        }
    }

    /// <summary>
    /// Switches between play and picking a character for the break or the upgrade: the board holds still, the box dims, the
    /// game controls give way to the booster's, and the drop area takes no presses. Leaving also disarms the
    /// break and the upgrade, so that one called off does not leave a free smash or rise behind.
    /// </summary>
    public void ShowBoosterUI(bool isShow)
    {
        isPause = isShow;
        isTouching = false;
        StartCoroutine(ChangeHideBoxState(isShow));
        SetGameControls(!isShow);
        foreach (var control in boosterControls)
        {
            if (control) control.SetActive(isShow);
        }
        if (selectTapArea is not null) selectTapArea.Enabled = !isShow;
        if (!isShow)
        {
            breakAnimation?.GameObject.SetActive(false);
            QzMergoObjectController.isUsingDestroyBooster = true;
            Upgrade.Disarm();
        }
        foreach (var child in Board.Children)
        {
            if (child.GameObject.GetComponent<QzMergoObjectController>()?.Selectable is { } selectable) selectable.Enabled = true;
        }
    }

    /// <summary>The player called off the armed booster: play goes on without it.</summary>
    public void CallOffBooster()
    {
        Recorder?.Happened(ReplayEventKind.CallOff);
        ShowBoosterUI(false);
    }

    public IEnumerator ChangeHideBoxState(bool state)
    {
        hideBoxObject?.SetActive(state);
        yield return new WaitForSeconds(0.01f);
        isPause = state;
    }

    public bool IsBoosterPlaying() => lazerBoosterController?.isPlaying == true;

    /// <summary>The hammer strikes at <paramref name="position"/>.</summary>
    public void BreakPosition(Vector3 position)
    {
        if (breakAnimation is null) return;
        breakAnimation.Transform.Position = position;
        breakAnimation.GameObject.SetActive(true);
        breakAnimation.Play("Hit", false);
    }

    private void SetGameControls(bool visible)
    {
        foreach (var control in gameControls)
        {
            if (control) control.SetActive(visible);
        }
        if (currentFruit) currentFruit!.SetActive(visible);
        AimLineUnder(spawnPosition.X, visible && currentFruit);
    }

    /// <summary>A revival: play resumes over a board relieved by <see cref="MergeSameLevel"/>.</summary>
    protected virtual void OnRevivalGame(object? data)
    {
        Recorder?.Happened(ReplayEventKind.Revival);
        SetGameControls(true);
        if (Camera.Main is { } camera) BoardCamera.BackToPlay(camera);
        isPause = false;
        _ended = false;
        saveController?.RestartSave();
        MergeSameLevel();
    }

    /// <summary>Fits the box's full width in view (never smaller than 9.6 half-height), then zooms out until the first drop.</summary>
    public void AdjustCameraToFitWidth(SpriteRenderer box)
    {
        if (Camera.Main is { } camera) BoardCamera.FitTo(camera, box.Bounds, MaxAdsManager.BannerReservedPixels);
    }

    public void CameraZoomEffect(float endSize, float duration)
    {
        if (Camera.Main is { } camera) BoardCamera.ZoomTo(camera, endSize, duration);
    }

    public void ResetCamera() => CameraZoomEffect(originalCameraSize, 1f);

    /// <summary>A character stayed in the end zone: the board stops and zooms out, is saved, and the fail popup follows.</summary>
    public virtual void EndGame()
    {
        if (isPause) return;
        isPause = true;
        _ended = true;
        Recorder?.GameOver();
        Hold.Apply(true, Board);
        isTouching = false;
        SetGameControls(false);
        if (Camera.Main is { } camera) BoardCamera.ZoomOutForEnd(camera);
        CancelSave();
        Invoke(ShowFailPopup, failPopupDelay);
    }

    private void ShowFailPopup() => Mode.ShowFailPopup();

    /// <summary>Saves the board once more and stops the periodic saving (the game ended, or the player left it).</summary>
    public void CancelSave()
    {
        if (saveController is null) return;
        saveController.SaveItems();
        saveController.CancelSave();
    }

    /// <summary>
    /// Relieves the board: each pair of one level merges (in the order the board holds them; an odd one
    /// stays) and each level held by a single character shrinks that character.
    /// </summary>
    public void MergeSameLevel()
    {
        var characters = Board.Children
            .Select(c => c.GameObject.GetComponent<QzMergoObjectController>())
            .Where(c => c is not null && !c.IsDestroy)
            .Select(c => c!)
            .ToList();
        foreach (var level in characters.GroupBy(c => c.id))
        {
            var group = level.ToList();
            if (group.Count == 1)
            {
                group[0].RevivalGame();
                continue;
            }
            for (int i = 0; i + 1 < group.Count; i += 2) group[i].CheckOtherObject(group[i + 1], true);
        }
    }

    private void RestoreSavedBoard()
    {
        var saved = Mode.LoadBoard();
        Recorder?.StartsFrom(saved);
        if (saved is not null) StartCoroutine(LoadSaveItems(saved.Items, saved.Score));
    }

    /// <summary>Rebuilds a saved board, lowest character first; an empty list restores nothing, not even the score.</summary>
    public IEnumerator LoadSaveItems(List<MergoSaveItem> saveItems, int playerScore) => Restore.Rebuild(saveItems, playerScore);
}
