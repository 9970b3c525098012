/*
 * Runs a drop-and-merge game from one component registered with the runtime. Start and RestartGame
 * both go through InitializeGame, which clears the board, picks a next fruit and spawns the first
 * one. Update then reads input and checks for the end: DropCurrentFruit releases the waiting fruit
 * and schedules SpawnFruit, while HandleFruitMerge replaces two equal fruits with one of the next
 * level and adds score. currentFruitObject marks the fruit still being aimed, and activeFruits
 * holds it together with the dropped ones. After GameOver, Update does nothing until a restart
 * resets the flags.
 */
using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Modes.Fruit;

/// <summary>
/// The fruit prototype: spawn a fruit at the top, aim it, drop it, merge equal fruits into the next kind,
/// and end the game when a resting fruit stays above the box for <see cref="gameOverOutOfBoundsTime"/>.
/// </summary>
public sealed class FruitGameManager : Component
{
    public const float gameOverOutOfBoundsTime = 2.5f;

    /// <summary>Units per second for keyboard and gamepad aiming.</summary>
    private const float AimSpeed = 5f;

    /// <summary>The current runtime's fruit board, so two games on two threads each keep their own.</summary>
    public static FruitGameManager? Instance => GameRuntime.Current.Services.Get<FruitGameManager>();

    // Scene settings.
    public List<FruitType> fruitTypes = new();
    public Transform? spawnPoint;
    public Collider2D? containerBounds;
    public Transform? nextFruitPreview;
    public float dropDelay = 0.5f;
    public int startingFruitMaxLevel = 4;
    public TextRenderer? scoreText;
    public GameObject? gameOverPanel;
    public TextRenderer? finalScoreText;

    public event Action? onGameOver;
    public event Action<int>? onScoreChanged;
    public event Action<FruitType>? onFruitMerged;

    // State.
    public FruitType? currentFruit;
    public FruitType? nextFruit;
    public GameObject? currentFruitObject;
    public bool canDrop = true;
    public bool isGameOver;
    public int score;
    public float boundaryTopY;
    public float timeOutOfBounds;
    public readonly List<GameObject> activeFruits = new();

    /// <summary>Chooses fruit kinds; seedable so tests and the autoplay bot can repeat a game.</summary>
    public Random random = new(GameRandom.Current.Next());

    private Vector2 _lastPointer;

    /// <summary>The waiting fruit while it is still alive (merges and restarts can take it away).</summary>
    private GameObject? WaitingFruit => currentFruitObject ? currentFruitObject : null;

    /// <summary>Raised when a fruit is released, for the autoplay report.</summary>
    public event Action? onFruitDropped;

    protected override void Awake()
    {
        // The first board registered in a runtime keeps its place; a later one destroys its own
        // object and returns before it can replace it.
        if (Instance is not null && Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        GameObject.Runtime.Services.Set(this);
    }

    protected override void OnDestroy() => GameObject.Runtime.Services.Remove(this);

    protected override void Start()
    {
        _lastPointer = Input.MousePosition;
        InitializeGame();
    }

    public void RestartGame() => InitializeGame();

    private void InitializeGame()
    {
        score = 0;
        timeOutOfBounds = 0;
        canDrop = true;
        isGameOver = false;
        ShowScore();
        gameOverPanel?.SetActive(false);
        foreach (var fruit in activeFruits) Destroy(fruit);
        activeFruits.Clear();
        currentFruitObject = null;
        // A drop just before the restart may have left a spawn pending, which would put a second
        // fruit beside the one spawned below.
        CancelInvoke(SpawnFruit);
        // Top edge of the box in world units: centre 0, size 10 and scale 1 give 0 + 10 * 1 / 2 =
        // 5.
        boundaryTopY = containerBounds is BoxCollider2D box
            ? containerBounds.Transform.Position.Y + box.Size.Y * containerBounds.Transform.LossyScale.Y / 2f
            : 4f;
        ChooseNextFruit();
        SpawnFruit();
    }

    /// <summary>The highest level a new fruit may have: more kinds open as the score grows.</summary>
    public int MaxSpawnLevel() => score switch
    {
        > 6000 => 7,
        > 3000 => 6,
        > 1000 => 5,
        _ => startingFruitMaxLevel,
    };

    private void ChooseNextFruit()
    {
        // Reads the score, so a restart must reset it before choosing. A score of 1000 still gives
        // startingFruitMaxLevel, 1001 gives 5.
        int maxLevel = MaxSpawnLevel();
        var candidates = fruitTypes.Where(t => t.level <= maxLevel).ToList();
        if (candidates.Count == 0)
        {
            Debug.LogError($"No fruit type at or below level {maxLevel}");
            nextFruit = null;
            return;
        }
        nextFruit = candidates[random.Next(candidates.Count)];
        ShowPreview();
    }

    private void ShowPreview()
    {
        if (nextFruitPreview is null || nextFruit?.template is null) return;
        foreach (var child in nextFruitPreview.Children.ToArray()) Destroy(child.GameObject);
        var preview = Instantiate(nextFruit.template, nextFruitPreview);
        preview.Transform.LocalPosition = Vector3.Zero;
        preview.Transform.LocalScale *= 0.7f;
        // A kinematic body with its collider off keeps the preview from falling or pushing; it is
        // also left out of activeFruits, so the end check does not see it.
        var body = preview.GetComponent<Rigidbody2D>();
        if (body is not null) body.BodyType = RigidbodyType2D.Kinematic;
        var collider = preview.GetComponent<Collider2D>();
        if (collider is not null) collider.Enabled = false;
    }

    private void SpawnFruit()
    {
        if (isGameOver || nextFruit?.template is null || spawnPoint is null) return;
        currentFruit = nextFruit;
        // Chosen after currentFruit is taken, so the preview shows the fruit after this one; its
        // level limit comes from the score now, not from the score when it spawns.
        ChooseNextFruit();
        var fruit = Instantiate(currentFruit.template!, spawnPoint.Position, 0f);
        activeFruits.Add(fruit);
        var body = fruit.GetComponent<Rigidbody2D>();
        if (body is not null) body.BodyType = RigidbodyType2D.Kinematic;
        var fruitObject = fruit.GetComponent<FruitObject>() ?? fruit.AddComponent<FruitObject>();
        fruitObject.Initialize(currentFruit);
        currentFruitObject = fruit;
        canDrop = true;
    }

    protected override void Update()
    {
        if (isGameOver) return;
        HandleInput();
        CheckGameOver();
    }

    private void HandleInput()
    {
        if (WaitingFruit is not { } fruit || !canDrop) return;
        float axis = Input.GetAxisRaw("Horizontal");
        var pointer = Input.MousePosition;
        // Held keys win over the mouse, and a still pointer is ignored so that it does not drag
        // back a fruit aimed by keys.
        if (axis != 0)
        {
            MoveCurrentFruitTo(fruit.Transform.Position.X + axis * AimSpeed * Time.DeltaTime);
        }
        else if (pointer != _lastPointer && Camera.Main is { } camera)
        {
            // A desktop player aims with the mouse too: the fruit follows the pointer across the box.
            MoveCurrentFruitTo(camera.ScreenToWorldPoint(new Vector3(pointer, 0)).X);
        }
        // Not reached while no fruit waits, so a pointer moved during the drop delay still counts
        // as moved once the next fruit appears.
        _lastPointer = pointer;
        // A click on the banner is the advert's, not a drop.
        bool click = Input.GetMouseButtonDown(0) && !Input.IsPointerOverUi;
        if (Input.GetKeyDown(KeyCode.Space) || click || Input.GetGamepadButtonDown(GamepadButton.A))
        {
            if (click && Camera.Main is { } cam) MoveCurrentFruitTo(cam.ScreenToWorldPoint(new Vector3(pointer, 0)).X);
            DropCurrentFruit();
        }
    }

    /// <summary>Moves the waiting fruit sideways, kept inside the box.</summary>
    public void MoveCurrentFruitTo(float x)
    {
        if (WaitingFruit is not { } fruit || !canDrop || spawnPoint is null) return;
        float radius = currentFruit?.radius ?? 0f;
        // The radius is taken off so that the fruit's edge, not its centre, stops at the wall:
        // width 6, scale 1 and radius 0.5 allow 2.5 to each side of the spawn point. The radius
        // must not exceed half the width, since Math.Clamp throws when its lower bound is above
        // its upper.
        float halfRange = containerBounds is BoxCollider2D box
            ? box.Size.X * containerBounds.Transform.LossyScale.X / 2f - radius
            : 3f;
        float centre = spawnPoint.Position.X;
        var position = fruit.Transform.Position;
        position.X = Math.Clamp(x, centre - halfRange, centre + halfRange);
        fruit.Transform.Position = position;
    }

    public void DropCurrentFruit()
    {
        if (WaitingFruit is not { } fruit || !canDrop || isGameOver) return;
        var body = fruit.GetComponent<Rigidbody2D>();
        if (body is not null) body.BodyType = RigidbodyType2D.Dynamic;
        // Blocks aiming and dropping until SpawnFruit sets it again; clearing currentFruitObject
        // makes IsWaiting false and lets the end check count this fruit.
        canDrop = false;
        currentFruitObject = null;
        onFruitDropped?.Invoke();
        Invoke(SpawnFruit, dropDelay);
    }

    private void CheckGameOver()
    {
        bool anyAbove = false;
        foreach (var fruit in activeFruits)
        {
            if (!fruit || fruit == currentFruitObject) continue;
            var body = fruit.GetComponent<Rigidbody2D>();
            if (body is null || body.BodyType != RigidbodyType2D.Dynamic) continue;
            // A fast fruit above the edge may still be falling in, so just a nearly still one
            // counts.
            if (body.Velocity.Length() < 0.1f && fruit.Transform.Position.Y > boundaryTopY)
            {
                anyAbove = true;
                break;
            }
        }
        if (!anyAbove)
        {
            timeOutOfBounds = 0;
            return;
        }
        // Time adds up over frames with some resting fruit above the edge, not necessarily the
        // same one; a single frame without any sets it back to 0.
        timeOutOfBounds += Time.DeltaTime;
        if (timeOutOfBounds >= gameOverOutOfBoundsTime) GameOver();
    }

    /// <summary>The fruit waiting at the top is not in play yet: it neither merges nor counts as resting.</summary>
    public bool IsWaiting(GameObject fruit) => currentFruitObject == fruit;

    public void HandleFruitMerge(FruitObject a, FruitObject b)
    {
        if (!a || !b || a.FruitLevel != b.FruitLevel) return;
        int nextLevel = a.FruitLevel + 1;
        var nextType = fruitTypes.FirstOrDefault(t => t.level == nextLevel);
        // No type at the next level means the pair stays on the board, as happens with two of the
        // highest kind.
        if (nextType?.template is null) return;
        activeFruits.Remove(a.GameObject);
        activeFruits.Remove(b.GameObject);
        var midpoint = (a.Transform.Position + b.Transform.Position) / 2f;
        var merged = Instantiate(nextType.template, midpoint, 0f);
        var mergedFruit = merged.GetComponent<FruitObject>() ?? merged.AddComponent<FruitObject>();
        mergedFruit.Initialize(nextType);
        activeFruits.Add(merged);
        // Points come from the kind made, not from the two merged: two level 2 fruits earn the
        // level 3 score.
        score += nextType.score;
        ShowScore();
        onScoreChanged?.Invoke(score);
        onFruitMerged?.Invoke(nextType);
        Destroy(a.GameObject);
        Destroy(b.GameObject);
    }

    private void ShowScore()
    {
        if (scoreText is not null) scoreText.Text = $"Score: {score}";
    }

    private void GameOver()
    {
        // Stops the checks in Update, so onGameOver is not raised again until a restart clears the
        // flag.
        isGameOver = true;
        if (finalScoreText is not null) finalScoreText.Text = $"Final Score: {score}";
        gameOverPanel?.SetActive(true);
        onGameOver?.Invoke();
    }
}
