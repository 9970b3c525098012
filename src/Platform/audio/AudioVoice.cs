using Microsoft.Xna.Framework.Audio;

namespace ZanyxMerge.Platform;

/// <summary>
/// One playing sound of a source: its clip played once (or looping), or a one-shot. The voice's own clock
/// is the truth for position and end; the device voice, when there is one, follows it.
/// </summary>
internal sealed class AudioVoice
{
    private SoundEffectInstance? _instance;
    private bool _deviceTried;

    public AudioVoice(AudioSource owner, AudioClip clip, float volumeScale, bool oneShot, float delay)
    {
        Owner = owner;
        Clip = clip;
        VolumeScale = volumeScale;
        IsOneShot = oneShot;
        Delay = delay;
    }

    public AudioSource Owner { get; }
    public AudioClip Clip { get; }
    public float VolumeScale { get; }
    public bool IsOneShot { get; }

    /// <summary>Unscaled seconds before the voice starts.</summary>
    public double Delay { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public double Position { get; private set; }

    /// <summary>Held by its source's Pause.</summary>
    public bool Paused { get; private set; }

    public bool Finished { get; private set; }

    private bool Loop => !IsOneShot && Owner.Loop;

    /// <summary>Moves the clock by unscaled seconds; the caller skips held voices.</summary>
    public void Advance(double seconds, float masterVolume)
    {
        if (Paused || Finished) return;
        if (Delay > 0)
        {
            Delay -= seconds;
            if (Delay > 0) return;
            seconds = -Delay;
            Delay = 0;
            Sync(false, masterVolume);
        }
        Position += seconds * Owner.Pitch;
        if (Position < Clip.Length) return;
        if (!Loop)
        {
            Stop();
            return;
        }
        Position %= Clip.Length;
        // Loop switched on after a single pass began: the device voice ended; start it again.
        if (_instance is { State: SoundState.Stopped }) _instance.Play();
    }

    public void SetPaused(bool paused, bool held, float masterVolume)
    {
        Paused = paused;
        Sync(held, masterVolume);
    }

    /// <summary>Brings the device voice in line with the clock: started, paused or resumed.</summary>
    public void Sync(bool held, float masterVolume)
    {
        if (Finished) return;
        bool audible = !Paused && !held && Delay <= 0;
        if (_instance is null)
        {
            // A device voice cannot seek, so it only ever starts from the top.
            if (!audible || _deviceTried) return;
            _deviceTried = true;
            _instance = AudioDevice.Play(Clip, EffectiveVolume(masterVolume), Owner.Pitch, Loop, Owner.GameObject.Runtime.GetSystem<AudioSystem>());
            return;
        }
        if (audible && _instance.State == SoundState.Paused) _instance.Resume();
        else if (!audible && _instance.State == SoundState.Playing) _instance.Pause();
    }

    public void ApplyMix(float masterVolume)
    {
        if (_instance is null) return;
        _instance.Volume = EffectiveVolume(masterVolume);
        _instance.Pitch = AudioDevice.ToOctaves(Owner.Pitch);
    }

    private float EffectiveVolume(float masterVolume) => Owner.Mute ? 0f : Math.Clamp(Owner.Volume * VolumeScale * masterVolume, 0f, 1f);

    public void Stop()
    {
        Finished = true;
        if (_instance is null) return;
        _instance.Stop();
        _instance.Dispose();
        _instance = null;
    }
}
