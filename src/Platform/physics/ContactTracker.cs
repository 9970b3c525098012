using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace ZanyxMerge.Platform;

/// <summary>
/// Turns Aether's contact list into enter, stay and exit callbacks. After each step the touching
/// contacts are walked and matched with the pairs of the step before; pairs no longer touching (also
/// because a collider left the simulation) exit. Events are gathered first and delivered after, so a
/// callback may destroy objects or change bodies without disturbing the walk. Objects being destroyed
/// hear nothing more; the survivor of a pair still hears the exit. Only pairs with a listening component
/// on either side are tracked: a pile of characters that nobody listens to costs one check a contact, and
/// while no component of the runtime listens at all, nothing is walked.
/// </summary>
internal sealed class ContactTracker
{
    private enum Kind
    {
        Enter,
        Stay,
        Exit,
    }

    private readonly Dictionary<long, ContactPair> _pairs = new();
    private readonly Stack<ContactPair> _pool = new();
    private readonly List<(ContactPair Pair, Kind Kind)> _events = new();
    private readonly List<ContactPair> _ended = new();
    private readonly List<Component> _targets = new();
    private readonly GameRuntime _runtime;
    private int _stamp;

    public ContactTracker(GameRuntime runtime) => _runtime = runtime;

    public bool HasPairs => _pairs.Count > 0;

    /// <summary>Aether's begin-contact hook, inside its step: only records the impact velocity.</summary>
    public bool OnBeginContact(Contact contact)
    {
        if (_runtime.ContactListenerCount == 0) return true;
        if (contact.FixtureA.Tag is Collider2D a && contact.FixtureB.Tag is Collider2D b && HasListeners(a, b))
        {
            var pair = GetOrAdd(a, b);
            if (!pair.Entered) pair.ImpactVelocity = VelocityOf(pair.B) - VelocityOf(pair.A);
        }
        return true;
    }

    /// <summary>After a step: matches touching contacts with known pairs and queues the events.</summary>
    public void Collect(ContactListHead head)
    {
        _stamp++;
        if (_pairs.Count == 0 && _runtime.ContactListenerCount == 0) return; // nobody would hear anything, and nothing ends
        for (var c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching || c.FixtureA.Tag is not Collider2D a || c.FixtureB.Tag is not Collider2D b) continue;
            if (!HasListeners(a, b)) continue; // untracked: nobody would hear it, and it ends unheard
            var pair = GetOrAdd(a, b);
            if (pair.Stamp == _stamp) continue; // a second fixture of the same colliders
            pair.Stamp = _stamp;
            bool entering = !pair.Entered;
            pair.Entered = true;
            if (!pair.IsTrigger) Fill(pair, c, entering);
            _events.Add((pair, entering ? Kind.Enter : Kind.Stay));
        }

        foreach (var pair in _pairs.Values)
        {
            if (pair.Stamp != _stamp) _ended.Add(pair);
        }
        foreach (var pair in _ended)
        {
            _pairs.Remove(pair.Key);
            if (!pair.Entered || !HasListeners(pair)) continue;
            if (!pair.IsTrigger)
            {
                pair.FromA.ClearContacts();
                pair.FromB.ClearContacts();
            }
            _events.Add((pair, Kind.Exit));
        }
    }

    /// <summary>Calls the queued events on every listening component of both sides.</summary>
    public void Deliver()
    {
        for (int i = 0; i < _events.Count; i++)
        {
            var (pair, kind) = _events[i];
            if (pair.IsTrigger)
            {
                Send(pair.A, pair.B, null, kind);
                Send(pair.B, pair.A, null, kind);
            }
            else
            {
                Send(pair.A, pair.B, pair.FromA, kind);
                Send(pair.B, pair.A, pair.FromB, kind);
            }
        }
        _events.Clear();
        foreach (var pair in _ended) _pool.Push(pair);
        _ended.Clear();
    }

    public void Clear()
    {
        _pairs.Clear();
        _events.Clear();
        _ended.Clear();
    }

    private ContactPair GetOrAdd(Collider2D a, Collider2D b)
    {
        if (a.InstanceId > b.InstanceId) (a, b) = (b, a);
        long key = ContactPair.KeyOf(a, b);
        if (_pairs.TryGetValue(key, out var pair)) return pair;
        pair = _pool.Count > 0 ? _pool.Pop() : new ContactPair();
        pair.Reset(a, b, key);
        pair.ImpactVelocity = VelocityOf(b) - VelocityOf(a);
        _pairs.Add(key, pair);
        return pair;
    }

    private static void Fill(ContactPair pair, Contact contact, bool entering)
    {
        contact.GetWorldManifold(out var worldNormal, out var points);
        int count = contact.Manifold.PointCount;
        var normal = worldNormal.ToNumerics(); // from fixture A towards fixture B
        if (!ReferenceEquals(contact.FixtureA.Tag, pair.A)) normal = -normal;
        var first = count > 0 ? points[0].ToNumerics() : default;
        var second = count > 1 ? points[1].ToNumerics() : default;
        var relative = entering ? pair.ImpactVelocity : VelocityOf(pair.B) - VelocityOf(pair.A);
        pair.FromA.Set(relative, count, new ContactPoint2D(first, -normal), new ContactPoint2D(second, -normal));
        pair.FromB.Set(-relative, count, new ContactPoint2D(first, normal), new ContactPoint2D(second, normal));
    }

    private static Vector2 VelocityOf(Collider2D collider) => collider.Host?.Body.LinearVelocity.ToNumerics() ?? Vector2.Zero;

    private bool HasListeners(ContactPair pair) => Listens(pair.A, pair.IsTrigger) || Listens(pair.B, pair.IsTrigger);

    private bool HasListeners(Collider2D a, Collider2D b)
    {
        bool trigger = a.IsTrigger || b.IsTrigger;
        return Listens(a, trigger) || Listens(b, trigger);
    }

    // Worked out once per collider per step: a collider is in several pairs, and this is the walk's main cost.
    private bool Listens(Collider2D collider, bool trigger)
    {
        if (collider.ListenerStamp != _stamp)
        {
            collider.ListenerStamp = _stamp;
            var flags = ListenersOf(collider.GameObject);
            var body = collider.Host?.Rigidbody;
            if (body is not null && body.GameObject != collider.GameObject) flags |= ListenersOf(body.GameObject);
            collider.Listeners = flags;
        }
        return (collider.Listeners & (trigger ? Listener.Trigger : Listener.Collision)) != 0;
    }

    private static Listener ListenersOf(GameObject obj)
    {
        var flags = Listener.None;
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var traits = components[i].Traits;
            if (traits.HasCollisionCallbacks) flags |= Listener.Collision;
            if (traits.HasTriggerCallbacks) flags |= Listener.Trigger;
        }
        return flags;
    }

    private void Send(Collider2D own, Collider2D other, Collision2D? collision, Kind kind)
    {
        bool trigger = collision is null;
        _targets.Clear();
        AddTargets(own.GameObject, trigger);
        var body = own.Host?.Rigidbody;
        if (body is not null && body.GameObject != own.GameObject) AddTargets(body.GameObject, trigger);

        for (int i = 0; i < _targets.Count; i++)
        {
            var target = _targets[i];
            if (!IsListening(target)) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Enter when trigger: target.OnTriggerEnter2D(other); break;
                    case Kind.Stay when trigger: target.OnTriggerStay2D(other); break;
                    case Kind.Exit when trigger: target.OnTriggerExit2D(other); break;
                    case Kind.Enter: target.OnCollisionEnter2D(collision!); break;
                    case Kind.Stay: target.OnCollisionStay2D(collision!); break;
                    case Kind.Exit: target.OnCollisionExit2D(collision!); break;
                }
            }
            catch (Exception e)
            {
                Debug.LogException(e, $"{kind} callback of '{target.GameObject.Name}' ({target.GetType().Name})");
            }
        }
        _targets.Clear();
    }

    // Copied out first: a callback may add or destroy components on the same object.
    private void AddTargets(GameObject obj, bool trigger)
    {
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (trigger ? c.Traits.HasTriggerCallbacks : c.Traits.HasCollisionCallbacks) _targets.Add(c);
        }
    }

    private static bool IsListening(Component c)
    {
        if (!c.IsActiveAndEnabled) return false;
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.IsDestroying) return false;
        }
        return true;
    }
}
