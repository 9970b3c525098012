using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// The shake booster's motion: the box rattles from side to side and every character on the board is tossed
/// up a little, so that the pile settles again in a new order. The walls are static bodies: moving their
/// object teleports them, which shoves the characters next to them.
/// </summary>
public class BoxShakeAnimation : Component
{
    /// <summary>Sideways travel of the box, world units.</summary>
    public float strength = 0.22f;

    public float duration = 0.6f;
    public int vibrato = 20;

    /// <summary>Upward speed given to the characters (world units per second), and the most they are pushed sideways.</summary>
    public float tossSpeed = 5.5f;
    public float tossSideways = 2.5f;

    private Tween? _shake;
    private Vector3 _rest;

    public bool IsShaking => _shake is { IsActive: true, IsComplete: false };

    public void Restart()
    {
        if (IsShaking) _shake!.Kill();
        else _rest = Transform.LocalPosition;
        Transform.LocalPosition = _rest;
        var rest = _rest;
        _shake = Tweens.Shake(() => Transform.LocalPosition, p => Transform.LocalPosition = new Vector3(p.X, rest.Y, rest.Z), duration, strength, vibrato,
                random: MergoGameManager.Instance?.BoardRandom)
            .SetTarget(this)
            .OnComplete(() => Transform.LocalPosition = rest);
        Toss();
    }

    private void Toss()
    {
        if (MergoGameManager.Instance is not { boardContainer: { } board } manager) return;
        var random = manager.BoardRandom;
        foreach (var child in board.Children)
        {
            if (child.GameObject.GetComponent<Rigidbody2D>() is not { BodyType: RigidbodyType2D.Dynamic } body) continue;
            float side = (random.NextSingle() * 2f - 1f) * tossSideways;
            body.Velocity += new Vector2(side, tossSpeed * (0.7f + 0.3f * random.NextSingle()));
            body.WakeUp();
        }
    }

    protected override void OnDestroy() => _shake?.Kill();
}
