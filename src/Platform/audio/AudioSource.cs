namespace ZanyxMerge.Platform;

/// <summary>
/// Plays clips from an object: its own clip (Play, looping for music) and any number of overlapping
/// one-shots. Disabling or destroying the source stops all of them. Timing is unscaled seconds.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioVoice? _main;
    private readonly List<AudioVoice> _oneShots = new();
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyMix();
        }
    }

    /// <summary>Playback speed, 1 normal; held within 0.5..2, the octave either way the device plays.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(value, 0.5f, 2f);
            ApplyMix();
        }
    }

    /// <summary>The source's clip starts over at its end; one-shots never loop.</summary>
    public bool Loop { get; set; }

    /// <summary>Silences without stopping: time goes on.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyMix();
        }
    }

    /// <summary>Plays the clip whenever the source is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>True while the clip or a one-shot plays or waits for its delay, also under the listener's pause; false when paused.</summary>
    public bool IsPlaying => Playing(_main) || _oneShots.Exists(Playing);

    /// <summary>Seconds into the clip; 0 when stopped.</summary>
    public float Time => _main is { Finished: false } ? (float)_main.Position : 0f;

    private AudioSystem Audio => GameObject.Runtime.GetSystem<AudioSystem>();

    public void Play() => PlayDelayed(0f);

    /// <summary>Starts the clip from the top after <paramref name="seconds"/> of unscaled time.</summary>
    public void PlayDelayed(float seconds)
    {
        if (!CanPlay(Clip)) return;
        _main?.Stop();
        _main = Audio.Start(this, Clip!, 1f, oneShot: false, Math.Max(0f, seconds));
    }

    /// <summary>Plays a clip over whatever the source already plays; <paramref name="volumeScale"/> multiplies the volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!CanPlay(clip)) return;
        _oneShots.RemoveAll(static v => v.Finished);
        _oneShots.Add(Audio.Start(this, clip!, Math.Max(0f, volumeScale), oneShot: true, 0f));
    }

    public void Stop()
    {
        _main?.Stop();
        _main = null;
        foreach (var voice in _oneShots) voice.Stop();
        _oneShots.Clear();
    }

    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected internal override void OnDisable() => Stop();

    private static bool Playing(AudioVoice? voice) => voice is { Finished: false, Paused: false };

    private bool CanPlay(AudioClip? clip)
    {
        if (clip is null)
        {
            Debug.LogWarning($"Audio source '{Name}' has no clip to play");
            return false;
        }
        if (IsActiveAndEnabled) return true;
        Debug.LogWarning($"Audio source '{Name}' cannot play while disabled or inactive");
        return false;
    }

    private void SetPaused(bool paused)
    {
        if (_main is not null) Audio.SetPaused(_main, paused);
        foreach (var voice in _oneShots) Audio.SetPaused(voice, paused);
    }

    private void ApplyMix()
    {
        if (_main is not null) Audio.ApplyMix(_main);
        foreach (var voice in _oneShots) Audio.ApplyMix(voice);
    }
}
