using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Plays a set of particle systems together, with an optional sound.</summary>
public class QzParticleController : Component
{
    public List<ParticleSystem> particleSystems = new();
    public AudioSource? audioSource;

    public List<ParticleSystem> ParticleSystems => particleSystems;

    /// <summary>Share of a burst's particles shown under reduced motion.</summary>
    public const float ReducedShare = 0.25f;

    // Each system's own limit, before reduced motion lowered it to a share of its bursts.
    private readonly Dictionary<ParticleSystem, int> _fullLimits = new();

    public void Play()
    {
        try
        {
            bool reduced = Accessibility.ReducedMotion;
            foreach (var system in particleSystems)
            {
                if (!_fullLimits.TryGetValue(system, out int full)) _fullLimits[system] = full = system.MaxParticles;
                int burst = system.Bursts.Sum(b => b.Count);
                system.MaxParticles = reduced && burst > 0 ? Math.Clamp((int)(burst * ReducedShare), 1, full) : full;
                system.GameObject.SetActive(true);
                system.Stop(clear: true);
                system.Play();
            }
            audioSource?.Play();
        }
        catch (Exception e)
        {
            Debug.LogError($"Particle effect '{Name}' failed to play: {e}");
        }
    }

    public void Hide() => SetActive(false);

    public void SetActive(bool active)
    {
        foreach (var system in particleSystems) system.GameObject.SetActive(active);
    }
}
