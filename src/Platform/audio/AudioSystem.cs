namespace ZanyxMerge.Platform;

/// <summary>
/// The runtime's voices. Their clocks run on unscaled time: the time scale never holds audio, only the
/// listener's pause and a window without focus do.
/// </summary>
internal sealed class AudioSystem : IRuntimeSystem
{
    private readonly List<AudioVoice> _voices = new();
    private bool _listenerPaused;
    private bool _focused = true;
    private float _masterVolume = 1f;

    public bool ListenerPaused
    {
        get => _listenerPaused;
        set
        {
            if (_listenerPaused == value) return;
            _listenerPaused = value;
            SyncAll();
        }
    }

    /// <summary>0..1, applied on top of every source's volume.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            foreach (var voice in _voices) voice.ApplyMix(_masterVolume);
        }
    }

    public bool IsHeld => _listenerPaused || !_focused;

    internal int VoiceCount => _voices.Count;

    /// <summary>True for a runtime nobody should hear (a warm-up run): its voices keep time but never reach the device.</summary>
    internal bool Silent { get; set; }

    /// <summary>The device's voice limit was met and said so once in this runtime.</summary>
    internal bool LimitReported { get; set; }

    public AudioVoice Start(AudioSource owner, AudioClip clip, float volumeScale, bool oneShot, float delay)
    {
        var voice = new AudioVoice(owner, clip, volumeScale, oneShot, delay);
        _voices.Add(voice);
        voice.Sync(IsHeld, _masterVolume);
        return voice;
    }

    public void SetPaused(AudioVoice voice, bool paused) => voice.SetPaused(paused, IsHeld, _masterVolume);

    public void ApplyMix(AudioVoice voice) => voice.ApplyMix(_masterVolume);

    public void FrameStep(float dt, float unscaledDt)
    {
        if (!IsHeld)
        {
            foreach (var voice in _voices) voice.Advance(unscaledDt, _masterVolume);
        }
        _voices.RemoveAll(static v => v.Finished);
    }

    public void FocusChanged(bool focused)
    {
        _focused = focused;
        SyncAll();
    }

    public void Shutdown()
    {
        foreach (var voice in _voices) voice.Stop();
        _voices.Clear();
    }

    private void SyncAll()
    {
        foreach (var voice in _voices) voice.Sync(IsHeld, _masterVolume);
    }
}
