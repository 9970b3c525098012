/*
 * Drives a list of particle systems as one effect: Play switches on and restarts each in list
 * order, then starts the sound, while Hide switches their objects off and leaves its own object as
 * it is.
 */
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Plays a set of particle systems together, with an optional sound.</summary>
public class QzParticleController : Component
{
    public List<ParticleSystem> particleSystems = new();
    public AudioSource? audioSource;

    public List<ParticleSystem> ParticleSystems => particleSystems;

    public void Play()
    {
        try
        {
            foreach (var system in particleSystems)
            {
                system.GameObject.SetActive(true);
                system.Stop(clear: true);
                system.Play();
            }
            audioSource?.Play();
        }
        catch (Exception e)
        {
            // An exception ends the whole pass, so later systems and the sound are skipped, but
            // the caller carries on.
            Debug.LogError($"Particle effect '{Name}' failed to play: {e}");
        }
    }

    public void Hide() => SetActive(false);

    public void SetActive(bool active)
    {
        foreach (var system in particleSystems) system.GameObject.SetActive(active);
    }
}
