using PoolingObject.Runtime;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>Plays its particles each time it is taken from the pool and puts itself back after <see cref="lifetime"/>.</summary>
public sealed class PooledEffect : Component
{
    public float lifetime = 1f;

    protected override void OnEnable()
    {
        foreach (var particles in GetComponentsInChildren<ParticleSystem>()) particles.Play();
        Invoke(PutAway, lifetime);
    }

    private void PutAway()
    {
        if (ObjectPool.Exists) ObjectPool.Instance!.DeActiveObject(GameObject);
        else GameObject.SetActive(false);
    }
}
