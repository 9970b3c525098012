namespace ZanyxMerge.Game.Data;

/// <summary>
/// Decides which characters of a saved board can be rebuilt: a level on the ladder, finite numbers, a
/// place in or just over the box, a size that fits between the walls; and no more of them, lowest first,
/// than the box can hold. Anything else would put a body the physics cannot settle into the world.
/// </summary>
public sealed class SavedBoardCheck
{
    // The densest packing of equal circles; no board can hold more of its area than this.
    private const float PackingDensity = 0.9069f;

    // How far outside the walls and floor a saved character may be: a body pressed into them, not one that left.
    private const float Slack = 0.5f;

    private readonly IReadOnlyList<float> _levelRadii;
    private readonly float _halfWidth, _floor, _rim, _top;

    /// <param name="levelRadii">Each ladder level's circle radius at scale 1, world units; 0 for a level that cannot be built.</param>
    /// <param name="halfWidth">Half the inner width of the box, world units.</param>
    /// <param name="floor">Height of the box floor's top.</param>
    /// <param name="rim">Height of the box's rim: the board's area ends there.</param>
    /// <param name="top">The highest a character can be, where the waiting one hangs.</param>
    public SavedBoardCheck(IReadOnlyList<float> levelRadii, float halfWidth, float floor, float rim, float top)
    {
        _levelRadii = levelRadii;
        _halfWidth = halfWidth;
        _floor = floor;
        _rim = rim;
        _top = top;
    }

    /// <summary>The characters to rebuild, in the board's order; each one left out gets one warning.</summary>
    public List<MergoSaveItem> Usable(IReadOnlyList<MergoSaveItem?> items, Action<string> warn)
    {
        var usable = new List<MergoSaveItem>();
        float capacity = 2f * _halfWidth * (_rim - _floor) * PackingDensity, filled = 0f;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            string? fault = item is null ? "is missing" : Fault(item);
            if (fault is not null)
            {
                warn($"Saved character {i} {fault}; skipped");
                continue;
            }
            float radius = _levelRadii[item!.id] * item.scale;
            filled += MathF.PI * radius * radius;
            if (filled > capacity)
            {
                warn($"Saved board has {items.Count} characters, more than the box holds; keeping the lowest {usable.Count}");
                break;
            }
            usable.Add(item);
        }
        return usable;
    }

    private string? Fault(MergoSaveItem item)
    {
        if (item.id < 0 || item.id >= _levelRadii.Count || _levelRadii[item.id] <= 0f) return $"has level {item.id}, not on the ladder of {_levelRadii.Count} levels";
        if (item.position is not { } p || item.rotation is not { } r) return "has no position or rotation";
        if (!float.IsFinite(p.x) || !float.IsFinite(p.y) || !float.IsFinite(p.z)) return $"has a position that is not a number ({p.x}, {p.y}, {p.z})";
        if (!float.IsFinite(r.x) || !float.IsFinite(r.y) || !float.IsFinite(r.z)) return $"has a rotation that is not a number ({r.x}, {r.y}, {r.z})";
        if (MathF.Abs(p.x) > _halfWidth + Slack || p.y < _floor - Slack || p.y > _top) return $"is outside the box at ({p.x}, {p.y})";
        if (!float.IsFinite(item.scale) || item.scale <= 0f || 2f * _levelRadii[item.id] * item.scale > 2f * _halfWidth)
            return $"has a size {item.scale} that does not fit the box";
        return null;
    }
}
