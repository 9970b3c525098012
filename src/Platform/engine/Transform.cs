using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// Position, rotation and scale of a game object relative to its parent, with the world values derived
/// and cached. The world is 2D: x right, y up, rotation about z in degrees; z orders nothing and is
/// only carried along. Rotation about x and y is stored for callers that save it, and ignored when drawing.
/// </summary>
public class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;
    private Matrix3x2 _world = Matrix3x2.Identity;
    private float _worldZ;
    private float _worldRotation;
    private Vector2 _worldScale = Vector2.One;
    private bool _dirty = true;
    private int _version;
    private int _scaleVersion;

    protected internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public string Name { get => GameObject.Name; set => GameObject.Name = value; }

    public Transform? Parent { get; private set; }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    internal List<Transform> ChildList => _children;

    /// <summary>
    /// Changes with every write to the local position, rotation or scale and with every change of parent: while
    /// it holds, a root's world pose is what it was (physics tells game code's moves from its own writes by it).
    /// </summary>
    internal int Version => _version;

    /// <summary>Changes with every write to the local scale and with every change of parent.</summary>
    internal int ScaleVersion => _scaleVersion;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public IReadOnlyList<Transform> Children => _children;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; _version++; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set { _localEuler = value; _version++; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; _version++; _scaleVersion++; MarkDirty(); }
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return new Vector3(_world.Translation, _worldZ);
        }
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }
            Parent.Refresh();
            Matrix3x2.Invert(Parent._world, out var inverse);
            // Undoes what Refresh does: into the parent's space, then minus the offset that
            // Refresh adds. With the parent at x 10 and scale 2, unrotated and with no offset,
            // world x 14 is stored as local x 2.
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inverse) - PlacementOffset;
            LocalPosition = new Vector3(local, value.Z - Parent._worldZ);
        }
    }

    /// <summary>World Euler angles in degrees; z is the sum of the chain's z rotations.</summary>
    public Vector3 EulerAngles
    {
        get
        {
            Refresh();
            // Only z accumulates down the chain; x and y are this transform's own.
            return new Vector3(_localEuler.X, _localEuler.Y, _worldRotation);
        }
        set
        {
            float parentRotation = 0;
            if (Parent is not null)
            {
                Parent.Refresh();
                parentRotation = Parent._worldRotation;
            }
            // With the parent at 30 degrees in the world, asking for 90 stores 60.
            LocalEulerAngles = new Vector3(value.X, value.Y, value.Z - parentRotation);
        }
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float Rotation
    {
        get => EulerAngles.Z;
        set => EulerAngles = new Vector3(_localEuler.X, _localEuler.Y, value);
    }

    /// <summary>The product of the scales up the chain (exact while rotations keep axes aligned).</summary>
    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            // The z scale is the local one and is not multiplied up the chain; SetParent counts on
            // this when it restores scale.
            return new Vector3(_worldScale, _localScale.Z);
        }
    }

    /// <summary>Local-to-world matrix in the xy plane.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            Refresh();
            return _world;
        }
    }

    /// <summary>
    /// The direction of the local x axis in the world, always of length one because it comes from
    /// rotation alone and not from scale. At 90 degrees Right is (0, 1) and Up is (-1, 0).
    /// </summary>
    public Vector2 Right
    {
        get
        {
            float r = Rotation * MathF.PI / 180f;
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    public Vector2 Up
    {
        get
        {
            float r = Rotation * MathF.PI / 180f;
            return new Vector2(-MathF.Sin(r), MathF.Cos(r));
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        return new Vector3(Vector2.Transform(new Vector2(local.X, local.Y), _world), local.Z + _worldZ);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        Matrix3x2.Invert(_world, out var inverse);
        return new Vector3(Vector2.Transform(new Vector2(world.X, world.Y), inverse), world.Z - _worldZ);
    }

    /// <summary>
    /// Moves along the world axes, whatever the rotation, since Position is read and written in
    /// world space.
    /// </summary>
    public void Translate(Vector3 delta) => Position += delta;

    public void Rotate(float degreesZ) => LocalEulerAngles = _localEuler with { Z = _localEuler.Z + degreesZ };

    public void SetPositionAndRotation(Vector3 position, float rotationZ)
    {
        Position = position;
        Rotation = rotationZ;
    }

    /// <summary>
    /// Sets the world position in the xy plane (z kept) and the world rotation about z in degrees: what setting
    /// <see cref="Position"/> and <see cref="Rotation"/> does, without working out the world values in between.
    /// </summary>
    internal void SetPose2D(Vector2 position, float rotationZ)
    {
        if (Parent is not null)
        {
            Position = new Vector3(position, Position.Z);
            Rotation = rotationZ;
            return;
        }
        _localPosition = new Vector3(position, _localPosition.Z);
        _localEuler.Z = rotationZ;
        _version++;
        MarkDirty();
    }

    /// <summary>Re-parents, keeping the world placement when <paramref name="worldPositionStays"/>.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot be parented under its own descendant");
        }
        Vector3 position = default, euler = default, scale = default;
        if (worldPositionStays)
        {
            position = Position;
            euler = EulerAngles;
            scale = LossyScale;
        }
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        _version++;
        _scaleVersion++;
        if (worldPositionStays)
        {
            Position = position;
            EulerAngles = euler;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), scale.Z);
        }
        else
        {
            MarkDirty();
        }
        GameObject.RefreshActiveInHierarchy();
        OnParentChanged();
    }

    /// <summary>Added to the local position when placing: the point of the parent a UI rect is anchored to.</summary>
    private protected virtual Vector2 PlacementOffset => Vector2.Zero;

    /// <summary>Hook for derived transforms (UI layout) when the parent changes.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>
    /// A parent scaled to zero has no inverse, so the world scale is kept as the local one instead
    /// of becoming infinite or NaN.
    /// </summary>
    private static float SafeDivide(float a, float b) => b == 0 ? a : a / b;

    /// <summary>
    /// Roots are in no child list, so the runtime supplies their index.
    /// </summary>
    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? GameObject.Runtime.RootIndexOf(GameObject);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        var list = Parent._children;
        list.Remove(this);
        // The index counts after removal: moving A to 2 in A, B, C leaves B, C and gives B, C, A.
        // Clamping lets int.MaxValue mean last.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Parent.OnChildrenReordered();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    protected virtual void OnChildrenReordered() => MarkDirty();

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        // Takes the first live match at each level and does not go back: for "Panel/Title", a
        // second Panel is not searched when the first has no Title.
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.Name == part && !child.GameObject.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// True for the transform itself as well, since the walk starts here.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other) return true;
        }
        return false;
    }

    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
        _version++;
        _scaleVersion++;
    }

    protected void MarkDirty()
    {
        // Stopping here is sound because the subtree was marked along with this transform, and a
        // child becomes clean only through Refresh, which cleans its parent first.
        if (_dirty) return;
        _dirty = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        var offset = PlacementOffset;
        // Factors apply left to right: scale, rotate, then move. With scale 2, 90 degrees and
        // position (5, 0), the point (1, 0) goes to (2, 0), (0, 2) and finally (5, 2).
        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                    * Matrix3x2.CreateRotation(_localEuler.Z * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(_localPosition.X + offset.X, _localPosition.Y + offset.Y);
        if (Parent is null)
        {
            _world = local;
            _worldZ = _localPosition.Z;
            _worldRotation = _localEuler.Z;
            _worldScale = new Vector2(_localScale.X, _localScale.Y);
        }
        else
        {
            // Climbs until it meets a clean ancestor or the root, so the parent's cached values
            // are current when combined below.
            Parent.Refresh();
            _world = local * Parent._world;
            _worldZ = _localPosition.Z + Parent._worldZ;
            // A plain sum that is not wrapped: 200 under 200 gives 400.
            _worldRotation = _localEuler.Z + Parent._worldRotation;
            _worldScale = new Vector2(_localScale.X * Parent._worldScale.X, _localScale.Y * Parent._worldScale.Y);
        }
        _dirty = false;
    }
}
