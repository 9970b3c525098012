using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace ZanyxMerge.Platform;

/// <summary>
/// The process's one OpenAL output, opened on first play. With no device (no hardware, OpenAL failing
/// in any way, or ALSOFT_DRIVERS=null as tests set) one line says so and every voice plays silently:
/// voices keep their own clocks, so lengths, loops and IsPlaying behave the same either way.
/// </summary>
internal static class AudioDevice
{
    private static readonly TimeSpan OpenTimeout = TimeSpan.FromSeconds(3);
    private static readonly Lazy<bool> s_available = new(Open);

    public static bool IsAvailable => s_available.Value;

    private static bool Open()
    {
        // OpenAL Soft's null driver would open a device that plays into nothing; skip loading it at all.
        if (string.Equals(Environment.GetEnvironmentVariable("ALSOFT_DRIVERS")?.Trim(), "null", StringComparison.OrdinalIgnoreCase))
        {
            Debug.Log("Audio is off (ALSOFT_DRIVERS=null): sounds play silently");
            return false;
        }
        try
        {
            // A sound server that never answers must not hold the game, so opening is given a deadline.
            var open = Task.Run(SoundEffect.Initialize);
            if (open.Wait(OpenTimeout)) return true;
            Debug.LogWarning($"Audio is off, the audio device did not answer within {OpenTimeout.TotalSeconds:0} s: sounds play silently");
            return false;
        }
        catch (Exception e)
        {
            var cause = e is AggregateException { InnerException: { } inner } ? inner : e;
            Debug.LogWarning($"Audio is off, no usable audio device ({cause.GetType().Name}: {cause.Message}): sounds play silently");
            return false;
        }
    }

    /// <summary>Starts a device voice for the clip, or returns null when it plays silently.</summary>
    public static SoundEffectInstance? Play(AudioClip clip, float volume, float pitch, bool loop, AudioSystem system)
    {
        if (system.Silent || !IsAvailable) return null;
        SoundEffectInstance? instance = null;
        try
        {
            clip.Effect ??= new SoundEffect(MemoryMarshal.AsBytes(clip.Pcm.AsSpan()).ToArray(), clip.Frequency, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
            instance = clip.Effect.CreateInstance();
            instance.Volume = volume;
            instance.Pitch = ToOctaves(pitch);
            instance.IsLooped = loop;
            instance.Play();
            return instance;
        }
        // Either way the voice keeps time; only this sound goes unheard.
        catch (InstancePlayLimitException)
        {
            instance?.Dispose();
            if (!system.LimitReported) Debug.LogWarning($"Too many sounds at once ('{clip.Name}'): extra sounds play silently");
            system.LimitReported = true;
            return null;
        }
        catch (Exception e)
        {
            instance?.Dispose();
            Debug.LogWarning($"Cannot play '{clip.Name}' on the audio device ({e.GetType().Name}: {e.Message}): it plays silently");
            return null;
        }
    }

    /// <summary>The device's pitch is in octaves either way of normal; ours is a speed factor.</summary>
    public static float ToOctaves(float pitch) => Math.Clamp(MathF.Log2(pitch), -1f, 1f);
}
