namespace ZanyxMerge.Platform;

/// <summary>The ears of the running game: a pause over every sound and the master volume.</summary>
public static class AudioListener
{
    private static AudioSystem Audio => GameRuntime.Current.GetSystem<AudioSystem>();

    /// <summary>Holds every voice where it is (a full-screen advert showing); false resumes them.</summary>
    public static bool Pause
    {
        get => Audio.ListenerPaused;
        set => Audio.ListenerPaused = value;
    }

    /// <summary>Master volume, 0..1.</summary>
    public static float Volume
    {
        get => Audio.MasterVolume;
        set => Audio.MasterVolume = value;
    }
}
