using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Destroys whatever enters or stays in its trigger (effects that fell out of view).</summary>
public class DestroyEffect : Component
{
    protected override void OnTriggerEnter2D(Collider2D other) => Destroy(other.GameObject);

    protected override void OnTriggerStay2D(Collider2D other) => Destroy(other.GameObject);
}
