/*
 * Turns the physics callbacks of one object into a list of plain values that tests can count and
 * compare after the run. Collision callbacks go through Record, trigger callbacks add their entry
 * directly, and entries stay in the order they were heard. A test may set OnEnter to act while the
 * callback is still running.
 */
using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Platform.Tests.Physics;

/// <summary>
/// Writes down every contact and trigger callback it hears. The engine reuses Collision2D objects,
/// so what a test needs is copied out inside the callback.
/// </summary>
internal sealed class ContactRecorder : Component
{
    /// <summary>
    /// Equality is by value, so two recorders' lists can be compared directly. Trigger entries have
    /// a null OwnCollider and zeros, as their callback passes just the other collider.
    /// </summary>
    public readonly record struct Call(string Kind, GameObject Other, Collider2D? OwnCollider, Vector2 RelativeVelocity, int ContactCount, Vector2 Normal);

    public List<Call> Calls { get; } = new();

    /// <summary>Runs after an enter is recorded, inside the callback.</summary>
    public Action<Collision2D>? OnEnter { get; set; }

    public int Count(string kind) => Calls.Count(c => c.Kind == kind);

    public IEnumerable<string> Kinds => Calls.Select(c => c.Kind);

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        Record("CollisionEnter", collision);
        OnEnter?.Invoke(collision);
    }

    protected internal override void OnCollisionStay2D(Collision2D collision) => Record("CollisionStay", collision);

    protected internal override void OnCollisionExit2D(Collision2D collision) => Record("CollisionExit", collision);

    protected internal override void OnTriggerEnter2D(Collider2D other) => Calls.Add(new Call("TriggerEnter", other.GameObject, null, default, 0, default));

    protected internal override void OnTriggerStay2D(Collider2D other) => Calls.Add(new Call("TriggerStay", other.GameObject, null, default, 0, default));

    protected internal override void OnTriggerExit2D(Collider2D other) => Calls.Add(new Call("TriggerExit", other.GameObject, null, default, 0, default));

    private void Record(string kind, Collision2D collision)
    {
        // An exit can arrive with no contacts left, so GetContact(0) needs this check.
        var normal = collision.ContactCount > 0 ? collision.GetContact(0).Normal : default;
        // OtherCollider is the one on the recorder's own side, while GameObject is the opposite
        // object.
        Calls.Add(new Call(kind, collision.GameObject, collision.OtherCollider, collision.RelativeVelocity, collision.ContactCount, normal));
    }
}
