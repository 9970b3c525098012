using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace ZanyxMerge.Platform;

/// <summary>
/// One Aether body and the transform it mirrors: a <see cref="Rigidbody2D"/>'s, or the static body a
/// collider without a rigidbody gets for itself. Tracks the pose last shown in the transform so that
/// moves made by game code can be told apart from the engine's own writes (and interpolation), and the
/// transform's version then, so that a root transform nobody else wrote to is not read at all.
/// </summary>
internal sealed class PhysicsBody
{
    private readonly bool _plainTransform;
    private Vector2 _shownPosition;
    private float _shownRotation;
    private int _shownVersion;

    public PhysicsBody(Body body, Transform transform, Rigidbody2D? rigidbody)
    {
        Body = body;
        Transform = transform;
        Rigidbody = rigidbody;
        // A UI rect's placement also follows its anchors, which its version does not count.
        _plainTransform = transform.GetType() == typeof(Transform);
        body.Tag = this;
        ReadShownPose();
        PreviousPosition = CurrentPosition = _shownPosition;
        PreviousRotation = CurrentRotation = _shownRotation;
    }

    public Body Body { get; }
    public Transform Transform { get; }

    /// <summary>Null for the static body of a lone collider.</summary>
    public Rigidbody2D? Rigidbody { get; }

    public List<Collider2D> Colliders { get; } = new();

    /// <summary>Slot in the world's body list, for removal by swapping.</summary>
    public int Index { get; set; } = -1;

    // Physics poses after the last two steps (radians), blended for interpolation.
    public Vector2 PreviousPosition { get; private set; }
    public float PreviousRotation { get; private set; }
    public Vector2 CurrentPosition { get; private set; }
    public float CurrentRotation { get; private set; }

    public bool Moves => Rigidbody is not null && Body.BodyType != BodyType.Static && Body.Enabled;

    /// <summary>Teleports the body when game code moved the transform since the engine last wrote it. True when it did.</summary>
    public bool PullTransform()
    {
        var t = Transform;
        if (Untouched) return false;
        var position = t.Position;
        float rotation = t.Rotation;
        _shownVersion = t.Version;
        if (position.X == _shownPosition.X && position.Y == _shownPosition.Y && rotation == _shownRotation) return false;
        _shownPosition = new Vector2(position.X, position.Y);
        _shownRotation = rotation;
        Teleport(_shownPosition, rotation * PhysicsMath.DegToRad);
        return true;
    }

    /// <summary>True when the transform is a root nobody has written to since the engine last wrote or read its pose.</summary>
    private bool Untouched => _plainTransform && Transform.Parent is null && Transform.Version == _shownVersion;

    /// <summary>Moves the body without sweeping it, waking it and whatever touches it.</summary>
    public void Teleport(Vector2 position, float radians)
    {
        Body.SetTransform(position.ToXna(), radians);
        PreviousPosition = CurrentPosition = position;
        PreviousRotation = CurrentRotation = radians;
        if (Body.BodyType != BodyType.Static) Body.Awake = true;
        WakeTouching(null);
    }

    /// <summary>Wakes the bodies touching this one (through <paramref name="fixture"/> only, when given): what rested on it may have to move.</summary>
    public void WakeTouching(Fixture? fixture)
    {
        for (var edge = Body.ContactList; edge is not null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (fixture is not null && contact.FixtureA != fixture && contact.FixtureB != fixture) continue;
            if (edge.Other.BodyType != BodyType.Static) edge.Other.Awake = true;
        }
    }

    /// <summary>After a step: records the new physics pose and shows it. Bodies that did not move are left alone.</summary>
    public void PushPose()
    {
        var position = Body.Position.ToNumerics();
        float rotation = Body.Rotation;
        PreviousPosition = CurrentPosition;
        PreviousRotation = CurrentRotation;
        if (position == CurrentPosition && rotation == CurrentRotation) return;
        CurrentPosition = position;
        CurrentRotation = rotation;
        Show(position, rotation);
    }

    /// <summary>Shows the pose <paramref name="alpha"/> of the way from the previous step to the last one.</summary>
    public void ShowInterpolated(float alpha)
    {
        var position = Vector2.Lerp(PreviousPosition, CurrentPosition, alpha);
        float radians = PreviousRotation + (CurrentRotation - PreviousRotation) * alpha;
        if (position == _shownPosition && radians * PhysicsMath.RadToDeg == _shownRotation) return;
        Show(position, radians);
    }

    /// <summary>Writes a pose into the transform (keeping its z) and remembers what the transform now reports.</summary>
    public void Show(Vector2 position, float radians)
    {
        var t = Transform;
        float degrees = radians * PhysicsMath.RadToDeg;
        t.SetPose2D(position, degrees);
        if (_plainTransform && t.Parent is null && float.IsFinite(degrees))
        {
            // A root reports back exactly the pose written into it (the world matrix's translation is the local
            // position): nothing to work out now.
            _shownPosition = position;
            _shownRotation = degrees;
            _shownVersion = t.Version;
            return;
        }
        ReadShownPose();
    }

    private void ReadShownPose()
    {
        var t = Transform;
        var p = t.Position;
        _shownPosition = new Vector2(p.X, p.Y);
        _shownRotation = t.Rotation;
        _shownVersion = t.Version;
    }
}
