using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// A carousel of world objects on a ring seen from the front, the target item nearest: item i sits at
/// angle 360·i/n plus the ring's turn, across by sin × <see cref="radius"/>, and its depth (−cos) shows as
/// size and drawing order, as a flat screen shows a ring turning about its upright axis. The ring eases
/// toward its target turn at <see cref="rotateSpeed"/> per second; the items spread out from the middle
/// as it starts. A ring of UI items (in a popup) draws the nearer over the farther by their sibling order.
/// </summary>
public class CircleExpositor : Component
{
    /// <summary>Size of the farthest item against the nearest.</summary>
    public const float FarScale = 0.6f;

    /// <summary>Seconds the items wait in the middle, then take to reach the ring.</summary>
    public const float GatherSeconds = 0.1f, SpreadSeconds = 0.2f;

    public float radius = 40f;
    public float rotateSpeed = 10f;
    public CircleExpositorType type = CircleExpositorType.ExistChildren;
    public List<CircleItem> items = new();
    public int currentTargetIndex;

    private float _turn, _targetTurn, _started;

    /// <summary>The ring's turn now, degrees.</summary>
    public float Turn => _turn;

    protected override void Start()
    {
        if (type == CircleExpositorType.InitialChildren) CreateItems();
        items = Transform.Children.Select(c => c.GameObject.GetComponent<CircleItem>()).OfType<CircleItem>().ToList();
        _targetTurn = _turn;
        _started = Time.GameTime;
        Place();
    }

    /// <summary>Makes the items of an <see cref="CircleExpositorType.InitialChildren"/> ring; this one makes none.</summary>
    protected virtual void CreateItems() { }

    protected override void Update()
    {
        _turn += (_targetTurn - _turn) * Math.Clamp(rotateSpeed * Time.DeltaTime, 0f, 1f);
        Place();
    }

    /// <summary>Brings the item <paramref name="offset"/> places on (wrapping round) to the front.</summary>
    public void ChangeTarget(int offset)
    {
        if (items.Count == 0) return;
        currentTargetIndex = ((currentTargetIndex + offset) % items.Count + items.Count) % items.Count;
        _targetTurn -= offset * 360f / items.Count;
    }

    private void Place()
    {
        int n = items.Count;
        float since = Time.GameTime - _started;
        float spread = Math.Clamp((since - GatherSeconds) / SpreadSeconds, 0f, 1f);
        for (int i = 0; i < n; i++)
        {
            if (!items[i]) continue;
            float angle = (360f * i / n + _turn) * MathF.PI / 180f;
            float depth = -MathF.Cos(angle); // −1 nearest, +1 farthest
            float near = (1f - depth) / 2f;
            var item = items[i].Transform;
            item.LocalPosition = new Vector3(MathF.Sin(angle) * radius * spread, 0f, depth * radius * spread);
            item.LocalScale = Vector3.One * (FarScale + (1f - FarScale) * near);
            items[i].SetDepthOrder((int)MathF.Round(near * 100f));
        }
        if (Transform is RectTransform) OrderSiblingsByDepth();
    }

    // UI draws in sibling order: farthest first, so the nearest is drawn last, on top.
    private void OrderSiblingsByDepth()
    {
        foreach (var item in items.Where(item => item).OrderBy(item => item.Transform.LocalScale.X)) item.Transform.SetAsLastSibling();
    }
}
