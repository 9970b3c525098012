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
/// Runs one merge game: the ladder in play, the camera fit, one character waiting at the top that the
/// player slides and drops, the next one after it, the score and the highest level formed. Merges,
/// the end of the game, boosters and board saving come in through it.
/// </summary>
public class MergoGameManager : SingletonComponent<MergoGameManager>
{
    public static readonly string REVIVAL_GAME = "RevivalGame";
    public static readonly string SMILE_ANIMATION = "SmileAnimation";

    /// <summary>Keyboard and gamepad aiming speed, world units per second.</summary>
    private const float KeyAimSpeed = 7f;

    public MergoZanyxSciptable? zanyxConfigSciptable;
    public float ySpawnPosition = 7f;
    public float minX = -4f, maxX = 4f;
    public Image? nextImage;
    public NumberRunEffect? scoreText;
    public AudioSource? audioSource;
    public SpriteRenderer? boxSpriteRenderer;
    public DashedLineRenderer? lineDropEffect;
    public SelectTapArea? selectTapArea;
    public ComboController? comboController;

    /// <summary>Holds the characters on the board.</summary>
    public Transform? boardContainer;

    public float objectScale = 1f;
    public float marketingScale = 1f;
    public float originalCameraSize, zoomOutCameraSize;
    public int hightObject;
    public int currentScore;
    public GameObject? currentFruit;
    public int randomIndex;
    public float touchPositionAvailable;
    public readonly List<int> spawnFruitTest = new();
    public bool canSpawn = true;
    protected bool isPause;
    public bool isTouching;
    public Vector3 spawnPosition;
    public bool spawnTargetFruit;
    public QzMergoObjectController? maxObjectId;

    /// <summary>Shown while playing, hidden while the game is over (the aim, the drop area, boosters).</summary>
    public List<GameObject> gameControls = new();

    /// <summary>Shown while the break booster waits for a tap (its hint and close button).</summary>
    public List<GameObject> boosterControls = new();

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

    /// <summary>The clock's millisecond that draws the next level (a seeded draw without a window, where the wall clock would make runs differ); replaceable so tests and bots can repeat a game.</summary>
    public Func<int> clockMillisecond = () => Application.IsHeadless ? GameRandom.Current.Next(1000) : DateTime.Now.Millisecond;

    /// <summary>Raised when a character is released, and when a merge forms a level (for bots and reports).</summary>
    public event Action? FruitDropped;
    public event Action<int>? LevelFormed;

    private Observer.CallBackObserver? _onBooster, _onTheme, _onRevival;
    private Tween? _cameraTween;

    public bool IsPause
    {
        get => isPause;
        set => isPause = value;
    }

    public int CurrentScore => currentScore;

    /// <summary>A saved board is being rebuilt, a character every few frames.</summary>
    public bool IsRestoring { get; private set; }

    public int GetHighObject() => hightObject;

    protected override void Start()
    {
        Application.TargetFrameRate = 60;
        InitTheme();
        spawnPosition = new Vector3(0, ySpawnPosition, 0);
        SpawnRandomFruit();
        RandomIndex();
        touchPositionAvailable = Screen.Height * 0.75f;
        _onBooster = OnUsingBooster;
        _onTheme = OnChangeTheme;
        _onRevival = OnRevivalGame;
        Observer.Instance.AddObserver(ObserverKey.USING_BOOSTER, _onBooster);
        Observer.Instance.AddObserver(QzMergoGameConfig.CHANGE_QZ_MERGO_KEY, _onTheme);
        Observer.Instance.AddObserver(REVIVAL_GAME, _onRevival);
        if (boxSpriteRenderer is not null) AdjustCameraToFitWidth(boxSpriteRenderer);
        if (SoundController.Exists) SoundController.Instance!.MusicVolume(0.8f);
        RestoreSavedBoard();
    }

    protected override void OnDestroy()
    {
        if (_onBooster is not null) Observer.Instance.RemoveObserver(ObserverKey.USING_BOOSTER, _onBooster);
        if (_onTheme is not null) Observer.Instance.RemoveObserver(QzMergoGameConfig.CHANGE_QZ_MERGO_KEY, _onTheme);
        if (_onRevival is not null) Observer.Instance.RemoveObserver(REVIVAL_GAME, _onRevival);
        StopAllCoroutines();
        _cameraTween?.Kill();
    }

    public virtual void InitTheme()
    {
        var config = QzMergoGameConfig.Instance;
        if (config is null) return;
        objectScale = config.ObjectScale(config.GameMode, config.SavedThemeId);
        zanyxConfigSciptable = config.CurrentTheme;
    }

    /// <summary>Draws the next level from the clock's millisecond: levels 0–2, or 0–4 once a merge has formed level 7.</summary>
    public void RandomIndex() => randomIndex = Math.Abs(clockMillisecond()) % (spawnTargetFruit ? 5 : 3);

    public virtual Template? GetFruitTemplate()
    {
        if (spawnFruitTest.Count > 0)
        {
            randomIndex = Math.Min(spawnFruitTest[0], 10);
            spawnFruitTest.RemoveAt(0);
        }
        var ladder = zanyxConfigSciptable?.zanyxInformations;
        if (ladder is null || randomIndex >= ladder.Count) return null;
        return ladder[randomIndex].characterTemplate;
    }

    public void SpawnRandomFruit()
    {
        var ladder = zanyxConfigSciptable?.zanyxInformations;
        if (!canSpawn || ladder is null || ladder.Count == 0) return;
        var template = GetFruitTemplate();
        if (template is null) return;
        if (Input.GetMouseButton(0) && Camera.Main is { } camera)
        {
            float x = Math.Clamp(camera.ScreenToWorldPoint(new Vector3(Input.MousePosition, 0)).X, minX, maxX);
            spawnPosition.X = x;
        }
        var fruit = Instantiate(template, new Vector3(spawnPosition.X, spawnPosition.Y, spawnPosition.Z), 0f);
        currentFruit = fruit;
        var controller = fruit.GetComponent<QzMergoObjectController>();
        if (controller is not null) controller.id = randomIndex;
        float size = ladder[randomIndex].scaleOffset * marketingScale * objectScale;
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

    // A full-screen advert or a lost window pauses the app: the pointer then belongs to it, not the
    // board, and an aim in progress is dropped rather than finished by a release seen on return.
    protected override void OnApplicationPause(bool paused)
    {
        _applicationPaused = paused;
        if (paused) isTouching = false;
    }

    protected override void LateUpdate()
    {
        if (!isPause && !_applicationPaused && !PopupIsOpen()) HandleTouchInput();
    }

    // A dialog over the board (settings, pause) takes the keys and the pointer; toasts do not.
    private static bool PopupIsOpen() => PopupManager.Exists && PopupManager.Instance!.TopPopup() is not null;

    /// <summary>The pointer: a press on the drop area slides the waiting character and its release drops it; keys and gamepad too.</summary>
    public void HandleTouchInput()
    {
        HandleKeys();
        bool pressed = Input.GetMouseButton(0) || Input.GetMouseButtonUp(0);
        if (!pressed || !currentFruit) return;
        var pointer = Input.MousePosition;
        if (pointer.Y > touchPositionAvailable) return;
        AimLineUnder(spawnPosition.X, true);
        if (Input.GetMouseButtonDown(0))
        {
            if (selectTapArea is null || !selectTapArea.IsSelected) return;
            isTouching = true;
        }
        if (!isTouching) return;
        if (!Input.PointerInsideWindow)
        {
            // Let go outside the window: the aim is called off, the character keeps waiting.
            if (Input.GetMouseButtonUp(0)) isTouching = false;
            return;
        }
        MoveCurrentFruit(PointerWorldX());
        if (Input.GetMouseButtonUp(0)) ReleaseFruit();
    }

    private void HandleKeys()
    {
        if (!currentFruit || isTouching) return;
        float axis = Input.GetAxisRaw("Horizontal");
        if (axis != 0) MoveCurrentFruit(currentFruit!.Transform.Position.X + axis * KeyAimSpeed * Time.DeltaTime);
        if (Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter)
            || Input.GetKeyDown(KeyCode.DownArrow) || Input.GetKeyDown(KeyCode.S) || Input.GetGamepadButtonDown(GamepadButton.A))
        {
            ReleaseFruit();
        }
    }

    private float PointerWorldX() =>
        Camera.Main is { } camera ? camera.ScreenToWorldPoint(new Vector3(Input.MousePosition, 0)).X : spawnPosition.X;

    /// <summary>Slides the waiting character, kept between <see cref="minX"/> and <see cref="maxX"/>.</summary>
    public void MoveCurrentFruit(float x)
    {
        if (!currentFruit) return;
        float clamped = Math.Clamp(x, minX, maxX);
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
        Observer.Instance.Notify(ObserverKey.START_GAME);
        if (SoundController.Exists) SoundController.Instance!.PlaySound(SoundIDEnum.ID_3, 1f);
        fruit.Transform.SetParent(boardContainer ?? Transform);
        fruit.GetComponent<QzMergoObjectController>()?.Drop(false);
        var body = fruit.GetComponent<Rigidbody2D>();
        if (body is not null)
        {
            body.BodyType = RigidbodyType2D.Dynamic;
            body.Interpolation = RigidbodyInterpolation2D.Interpolate;
        }
        foreach (var collider in fruit.GetComponentsInChildren<Collider2D>(true)) collider.Enabled = true;
        currentFruit = null;
        isTouching = false;
        canSpawn = true;
        AimLineUnder(spawnPosition.X, false);
        FruitDropped?.Invoke();
        Invoke(SpawnRandomFruit, 0.5f);
    }

    /// <summary>Forms a character of level <paramref name="id"/> where a pair merged; two top-level characters only celebrate.</summary>
    public void InstantiateFruit(Vector3 position, int id)
    {
        var ladder = zanyxConfigSciptable?.zanyxInformations;
        if (ladder is null) return;
        if (id >= ladder.Count)
        {
            comboController?.ShowConfetti(position);
            return;
        }
        hightObject = Math.Max(hightObject, id);
        StartCoroutine(FormCharacter(position, id, ladder));
    }

    private IEnumerator FormCharacter(Vector3 position, int id, List<ZanyxInformation> ladder)
    {
        var config = QzMergoGameConfig.Instance;
        yield return new WaitForSeconds(config?.destroyMergeTime ?? QzMergoGameConfig.DestroyMergeTime);
        var template = ladder[id].characterTemplate;
        if (template is null) yield break;
        var fruit = Instantiate(template, position, 0f);
        var controller = fruit.GetComponent<QzMergoObjectController>();
        if (controller is not null) controller.id = id;
        fruit.Transform.LocalScale = Vector3.Zero;
        fruit.Transform.LocalRotateTo(0f, 0.1f);
        float size = ladder[id].scaleOffset * objectScale * marketingScale;
        fruit.Transform.ScaleTo(new Vector3(size, size, 1f), config?.mergeTime ?? 1f).SetEase(Ease.OutBack);
        fruit.Transform.SetParent(boardContainer ?? Transform);
        var body = fruit.GetComponent<Rigidbody2D>();
        if (body is not null) body.BodyType = RigidbodyType2D.Dynamic;
        if (controller is not null) StartCoroutine(PlaySound(controller));
        controller?.Drop(true);
        if (VibrateController.Exists) VibrateController.Instance!.Vibrate(id * 10, 50);
        if (SoundController.Exists) SoundController.Instance!.PlaySound(SoundIDEnum.ID_4, 1f);
        comboController?.ShowCombo(fruit.Transform.Position, ladder[id - 1].score);
        if (id > 6)
        {
            spawnTargetFruit = true;
            // The level's coin bonus flies from the new character; the first time in a theme, the unlock popup follows.
            if (config is not null && RewardFactoryController.Exists)
                RewardFactoryController.Instance!.ClaimRewardWithEffect(new RewardData(RewardType.MergeCoin, config.GetCoinBonus(id)), fruit.Transform.Position);
            var record = SaveGameController.Exists ? SaveGameController.Instance!.GameSaveData : null;
            int theme = config?.SavedThemeId ?? 0;
            if (record is not null && !record.IsUnlockedObject(theme, id))
            {
                record.UnlockedObject(theme, id);
                Invoke(() => PopupManager.Instance?.ShowPopup<UnlockRewardPopup>(id), 0.5f);
            }
        }
        LevelFormed?.Invoke(id);
    }

    /// <summary>Adds the score of the level that merged (not the new one).</summary>
    public virtual void AddScore(int id, bool directly)
    {
        var ladder = zanyxConfigSciptable?.zanyxInformations;
        if (ladder is null || id < 0 || id >= ladder.Count) return;
        currentScore += ladder[id].score;
        UpdateScoreUI();
    }

    /// <summary>Within a second of merging only the highest level formed is voiced, and it sings for the clip's length.</summary>
    public IEnumerator PlaySound(QzMergoObjectController otherObject)
    {
        if (SoundController.Exists && !SoundController.Instance!.IsOnSoundEffect) yield break;
        if (!maxObjectId || otherObject.id >= maxObjectId!.id) maxObjectId = otherObject;
        yield return new WaitForSeconds(1f);
        if (audioSource is null || audioSource.IsPlaying || !maxObjectId) yield break;
        var pending = maxObjectId!;
        var ladder = zanyxConfigSciptable?.zanyxInformations;
        var clip = ladder is not null && pending.id < ladder.Count ? ladder[pending.id].sound : null;
        if (clip is null)
        {
            Debug.LogError($"Audio clip with id {pending.id} is null");
            yield break;
        }
        audioSource.Clip = clip;
        audioSource.Play();
        pending.PlaySingingAnimation(clip.Length);
        maxObjectId = null;
    }

    public void UpdateScoreUI() => scoreText?.SetTargetValue(currentScore);

    /// <summary>The player chose another theme: the board starts again with the new ladder.</summary>
    protected virtual void OnChangeTheme(object? data)
    {
        var board = boardContainer ?? Transform;
        foreach (var child in board.Children.ToArray()) Destroy(child.GameObject);
        currentScore = 0;
        UpdateScoreUI();
        if (currentFruit) Destroy(currentFruit);
        currentFruit = null;
        canSpawn = true;
        zanyxConfigSciptable = QzMergoGameConfig.Instance?.CurrentTheme;
        SpawnRandomFruit();
        RandomIndex();
    }

    /// <summary>A booster was used: the laser clears, the break waits for a tap on a character, the shake rattles the box.</summary>
    protected virtual void OnUsingBooster(object? data)
    {
        switch (data)
        {
            case BoosterTypeEnum.Clean:
                lazerBoosterController?.PlayLazer();
                break;
            case BoosterTypeEnum.Break:
                ShowBoosterUI(true);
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
        }
    }

    /// <summary>
    /// Switches between play and picking a character for the break: the board holds still, the box dims, the
    /// game controls give way to the booster's, and the drop area takes no presses. Leaving also disarms the
    /// break, so that a break called off does not leave a free smash behind.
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
        }
        foreach (var child in (boardContainer ?? Transform).Children)
        {
            if (child.GameObject.GetComponent<QzMergoObjectController>()?.Selectable is { } selectable) selectable.Enabled = true;
        }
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
        SetGameControls(true);
        ResetCamera();
        isPause = false;
        MergeSameLevel();
    }

    /// <summary>Fits the box's full width in view (never smaller than 9.6 half-height), then zooms out until the first drop.</summary>
    public void AdjustCameraToFitWidth(SpriteRenderer box)
    {
        var camera = Camera.Main;
        if (camera is null) return;
        var bounds = box.Bounds;
        float ex = bounds.Width / 2f, ey = bounds.Height / 2f;
        // The fit is for the screen above the banner's strip; the camera then sees that much more below.
        float usable = Screen.Height - MaxAdsManager.BannerReservedPixels;
        float aspect = Screen.Width / usable;
        float size = ey;
        if (aspect < ex / ey) size = size * (ex / ey) / aspect;
        size = MathF.Max(size, 9.6f);
        float grow = Screen.Height / usable;
        originalCameraSize = size * grow;
        zoomOutCameraSize = (size + 1f) * grow;
        camera.OrthographicSize = originalCameraSize;
        var position = camera.Transform.Position;
        camera.Transform.Position = new Vector3(position.X, size - originalCameraSize, position.Z);
        CameraZoomEffect(zoomOutCameraSize, 1f);
    }

    public void CameraZoomEffect(float endSize, float duration)
    {
        var camera = Camera.Main;
        if (camera is null) return;
        _cameraTween?.Kill();
        _cameraTween = Tweens.To(() => camera.OrthographicSize, v => camera.OrthographicSize = v, endSize, duration).SetEase(Ease.InOutSine);
    }

    public void ResetCamera() => CameraZoomEffect(originalCameraSize, 1f);

    /// <summary>A character stayed in the end zone: the board stops and zooms out, is saved, and the fail popup follows.</summary>
    public virtual void EndGame()
    {
        if (isPause) return;
        isPause = true;
        isTouching = false;
        SetGameControls(false);
        CameraZoomEffect(zoomOutCameraSize, 1f);
        CancelSave();
        Invoke(ShowFailPopup, failPopupDelay);
    }

    private void ShowFailPopup() => PopupManager.Instance?.ShowPopup<MergoFailPopup>();

    /// <summary>Saves the board once more and stops the periodic saving (the game ended, or the player left it).</summary>
    public void CancelSave()
    {
        if (saveController is null) return;
        saveController.SaveItems();
        saveController.CancelSave();
    }

    /// <summary>
    /// Relieves the board: each pair of one level merges (in the order the board holds them; an odd one
    /// stays) and each level held by a single character shrinks that character by a quarter.
    /// </summary>
    public void MergeSameLevel()
    {
        var board = boardContainer ?? Transform;
        var characters = board.Children
            .Select(c => c.GameObject.GetComponent<QzMergoObjectController>())
            .Where(c => c is not null && !c.IsDestroy)
            .Select(c => c!)
            .ToList();
        foreach (var level in characters.GroupBy(c => c.id))
        {
            var group = level.ToList();
            if (group.Count == 1)
            {
                var t = group[0].Transform;
                float size = Math.Clamp(0.75f * t.LocalScale.X, 0.25f, 1f);
                t.ScaleTo(new Vector3(size, size, 1f), 0.5f).SetEase(Ease.OutBack);
                continue;
            }
            for (int i = 0; i + 1 < group.Count; i += 2) group[i].CheckOtherObject(group[i + 1], true);
        }
    }

    private void RestoreSavedBoard()
    {
        var config = QzMergoGameConfig.Exists ? QzMergoGameConfig.Instance : null;
        if ((config?.GameMode ?? GameModeEnum.Endless) != GameModeEnum.Endless || !SaveGameController.Exists) return;
        var record = SaveGameController.Instance!.GameSaveData;
        var items = record.GetSaveItems().ToList();
        StartCoroutine(LoadSaveItems(items, record.GetSaveScore()));
    }

    /// <summary>
    /// Rebuilds a saved board, lowest character first, one every three frames, so each settles on the ones
    /// below; characters then fall and collide like dropped ones. An empty list restores nothing, not even
    /// the score.
    /// </summary>
    public IEnumerator LoadSaveItems(List<MergoSaveItem> saveItems, int playerScore)
    {
        if (saveItems.Count == 0) yield break;
        var ladder = zanyxConfigSciptable?.zanyxInformations;
        if (ladder is null) yield break;
        IsRestoring = true;
        currentScore = playerScore;
        UpdateScoreUI();
        int restored = 0;
        foreach (var item in saveItems)
        {
            if (item.id < 0 || item.id >= ladder.Count || ladder[item.id].characterTemplate is null)
            {
                Debug.LogWarning($"Saved character of level {item.id} is not on the ladder of {ladder.Count} levels; skipped");
                continue;
            }
            var position = item.position.ToVector3();
            var fruit = Instantiate(ladder[item.id].characterTemplate!, position, 0f);
            var controller = fruit.GetComponent<QzMergoObjectController>();
            if (controller is not null) controller.id = item.id;
            fruit.Transform.EulerAngles = item.rotation.ToVector3();
            fruit.Transform.SetParent(boardContainer ?? Transform);
            fruit.Transform.Position = position;
            fruit.Transform.ScaleTo(new Vector3(item.scale, item.scale, 1f), 0.01f).SetEase(Ease.Linear);
            fruit.SetActive(true);
            for (int frame = 0; frame < 3; frame++) yield return null;
            controller?.PlaceOnBoard();
            restored++;
        }
        IsRestoring = false;
        Debug.Log($"Restored {restored} saved characters and the score {playerScore}");
    }
}
