using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Modes.Fruit;

/// <summary>A fruit on the board: knows its kind and asks the manager to merge it with an equal one it touches.</summary>
public sealed class FruitObject : Component
{
    public FruitType? fruitData;
    public bool isInitialized;

    /// <summary>False until <see cref="mergeDelay"/> after creation, so a fresh fruit cannot merge in the frame it appears.</summary>
    public bool canMerge;

    public float mergeDelay = 0.2f;

    public int FruitLevel => fruitData?.level ?? 0;

    public string FruitName => fruitData?.name ?? "Unknown";

    public int Score => fruitData?.score ?? 0;

    protected override void Awake() => Invoke(() => canMerge = true, mergeDelay);

    public void Initialize(FruitType type)
    {
        fruitData = type;
        var renderer = GetComponent<SpriteRenderer>();
        if (type.radius > 0)
        {
            float width = renderer?.Sprite?.Size.X ?? 0f;
            float scale = width > 0 ? 2f * type.radius / width : 1f;
            Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
        }
        if (renderer is not null && type.icon is not null) renderer.Sprite = type.icon;
        isInitialized = true;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.GameObject.GetComponent<FruitObject>();
        if (other is null || !isInitialized || !other.isInitialized || !canMerge || !other.canMerge) return;
        if (FruitLevel != other.FruitLevel) return;
        var manager = FruitGameManager.Instance;
        if (manager is not null && (manager.IsWaiting(GameObject) || manager.IsWaiting(other.GameObject))) return;
        canMerge = false;
        other.canMerge = false;
        manager?.HandleFruitMerge(this, other);
    }
}
