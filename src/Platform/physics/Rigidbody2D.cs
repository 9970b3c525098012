using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace ZanyxMerge.Platform;

/// <summary>
/// Puts an object under physics: the colliders on it and its children move as one body. Units are world
/// units, seconds and degrees. The transform follows the body after each fixed step; moving the transform
/// from code teleports the body. Settings made while the component is disabled apply when it is enabled.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private float _gravityScale = 1f;
    private float _linearDamping;
    private float _angularDamping = 0.05f;
    private bool _freezeRotation;
    private RigidbodyInterpolation2D _interpolation = RigidbodyInterpolation2D.None;
    private CollisionDetectionMode2D _collisionDetection = CollisionDetectionMode2D.Discrete;
    private bool _simulated = true;
    private Vector2 _velocity;
    private float _angularVelocity;
    private PhysicsWorld? _world;

    // A pending MovePosition/MoveRotation, and the velocities to restore once its step is done.
    private Vector2? _moveTarget;
    private float? _rotationTarget;
    private XnaVector2 _velocityBeforeMove;
    private float _angularVelocityBeforeMove;
    private bool _moved;
    private bool _rotated;

    internal PhysicsBody? Physics { get; private set; }

    private Body? AetherBody => Physics?.Body;

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            if (AetherBody is not { } body) return;
            body.BodyType = ToAether(value);
            // The change drops the body's contacts; finding them again now (which a teleport in place
            // does) keeps touching pairs touching instead of exiting for a step and entering again.
            body.SetTransform(body.Position, body.Rotation);
        }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => AetherBody?.LinearVelocity.ToNumerics() ?? _velocity;
        set
        {
            _velocity = value;
            if (AetherBody is { } body) body.LinearVelocity = value.ToXna();
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => AetherBody is { } body ? body.AngularVelocity * PhysicsMath.RadToDeg : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (AetherBody is { } body) body.AngularVelocity = value * PhysicsMath.DegToRad;
        }
    }

    /// <summary>From the colliders' area and density; 0 unless dynamic or before the body is simulated.</summary>
    public float Mass
    {
        get
        {
            _world?.Flush();
            return AetherBody?.Mass ?? 0f;
        }
    }

    /// <summary>Multiplies the world's gravity for this body; 0 floats.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            if (AetherBody is { } body) body.IgnoreGravity = value != 1f;
        }
    }

    /// <summary>Per second; slows the linear velocity.</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set
        {
            _linearDamping = Math.Max(0f, value);
            if (AetherBody is { } body) body.LinearDamping = _linearDamping;
        }
    }

    /// <summary>Per second; slows the spin.</summary>
    public float AngularDamping
    {
        get => _angularDamping;
        set
        {
            _angularDamping = Math.Max(0f, value);
            if (AetherBody is { } body) body.AngularDamping = _angularDamping;
        }
    }

    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            if (AetherBody is { } body) body.FixedRotation = value;
        }
    }

    public RigidbodyInterpolation2D Interpolation
    {
        get => _interpolation;
        set
        {
            bool interpolates = value == RigidbodyInterpolation2D.Interpolate;
            if (Physics is not null && interpolates != (_interpolation == RigidbodyInterpolation2D.Interpolate)) _world!.InterpolationChanged(interpolates);
            _interpolation = value;
            // Leave no in-between pose behind: a body at rest would keep showing it.
            if (value == RigidbodyInterpolation2D.None && Physics is { } physics && !physics.PullTransform()) physics.Show(physics.CurrentPosition, physics.CurrentRotation);
        }
    }

    public CollisionDetectionMode2D CollisionDetection
    {
        get => _collisionDetection;
        set
        {
            _collisionDetection = value;
            if (AetherBody is { } body) body.IsBullet = value == CollisionDetectionMode2D.Continuous;
        }
    }

    /// <summary>False takes the body and its colliders out of the simulation and queries, keeping their state.</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            _simulated = value;
            if (AetherBody is { } body) body.Enabled = value;
        }
    }

    public bool IsAwake => AetherBody?.Awake ?? false;

    public void WakeUp()
    {
        if (AetherBody is { } body) body.Awake = true;
    }

    public void Sleep()
    {
        if (AetherBody is { } body) body.Awake = false;
    }

    /// <summary>The body's pose in the simulation (not the interpolated one the transform may show).</summary>
    public Vector2 Position
    {
        get
        {
            if (Physics is { } physics) return physics.Body.Position.ToNumerics();
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            if (Physics is { } physics)
            {
                physics.Teleport(value, physics.Body.Rotation);
                physics.Show(value, physics.Body.Rotation);
                return;
            }
            Transform.Position = new Vector3(value, Transform.Position.Z);
        }
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get => Physics is { } physics ? physics.Body.Rotation * PhysicsMath.RadToDeg : Transform.Rotation;
        set
        {
            if (Physics is { } physics)
            {
                var position = physics.Body.Position.ToNumerics();
                physics.Teleport(position, value * PhysicsMath.DegToRad);
                physics.Show(position, value * PhysicsMath.DegToRad);
                return;
            }
            Transform.Rotation = value;
        }
    }

    public void AddForce(Vector2 force) => AddForce(force, ForceMode2D.Force);

    public void AddForce(Vector2 force, ForceMode2D mode)
    {
        if (AetherBody is not { } body) return;
        if (mode == ForceMode2D.Impulse) body.ApplyLinearImpulse(force.ToXna());
        else body.ApplyForce(force.ToXna());
    }

    /// <summary>Counter-clockwise torque over the next step.</summary>
    public void AddTorque(float torque) => AetherBody?.ApplyTorque(torque);

    /// <summary>Moves the body to a world position during the next step, sweeping through what lies between (unlike setting the transform).</summary>
    public void MovePosition(Vector2 position)
    {
        if (_bodyType == RigidbodyType2D.Static) Position = position;
        else _moveTarget = position;
    }

    /// <summary>Turns the body to an angle in degrees during the next step.</summary>
    public void MoveRotation(float degrees)
    {
        if (_bodyType == RigidbodyType2D.Static) Rotation = degrees;
        else _rotationTarget = degrees;
    }

    protected internal override void OnEnable()
    {
        _world = GameObject.Runtime.GetSystem<PhysicsWorld>();
        Physics = _world.AddRigidbody(this);
    }

    protected internal override void OnDisable()
    {
        if (Physics is not { } physics) return;
        _velocity = physics.Body.LinearVelocity.ToNumerics();
        _angularVelocity = physics.Body.AngularVelocity * PhysicsMath.RadToDeg;
        Physics = null;
        _moveTarget = null;
        _rotationTarget = null;
        _world!.RemoveRigidbody(physics);
    }

    /// <summary>Gives a new Aether body this component's settings.</summary>
    internal void Configure(Body body)
    {
        body.BodyType = ToAether(_bodyType);
        body.IgnoreGravity = _gravityScale != 1f;
        body.LinearDamping = _linearDamping;
        body.AngularDamping = _angularDamping;
        body.FixedRotation = _freezeRotation;
        body.IsBullet = _collisionDetection == CollisionDetectionMode2D.Continuous;
        body.LinearVelocity = _velocity.ToXna();
        body.AngularVelocity = _angularVelocity * PhysicsMath.DegToRad;
        body.Enabled = _simulated;
    }

    /// <summary>Before a step of <paramref name="dt"/> seconds: scaled gravity and pending moves become velocities.</summary>
    internal void BeforeStep(Body body, float dt, XnaVector2 gravity)
    {
        if (_gravityScale != 1f && _gravityScale != 0f && body.BodyType == AetherBodyType.Dynamic && body.Awake)
        {
            body.ApplyForce(gravity * (_gravityScale * body.Mass));
        }
        if (_moveTarget is { } target)
        {
            _moveTarget = null;
            _moved = true;
            _velocityBeforeMove = body.LinearVelocity;
            body.LinearVelocity = (target.ToXna() - body.Position) / dt;
        }
        if (_rotationTarget is { } degrees)
        {
            _rotationTarget = null;
            _rotated = true;
            _angularVelocityBeforeMove = body.AngularVelocity;
            body.AngularVelocity = (degrees * PhysicsMath.DegToRad - body.Rotation) / dt;
        }
    }

    /// <summary>After the step: a move only lasts its own step.</summary>
    internal void AfterStep(Body body)
    {
        if (_moved)
        {
            _moved = false;
            body.LinearVelocity = _velocityBeforeMove;
        }
        if (_rotated)
        {
            _rotated = false;
            body.AngularVelocity = _angularVelocityBeforeMove;
        }
    }

    private static AetherBodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => AetherBodyType.Kinematic,
        RigidbodyType2D.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };
}
