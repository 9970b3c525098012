/*
 * Plays clips loaded by key from the Sounds folder on three separate channels, so music, one-shots
 * and the loop do not cut each other off. Create builds the objects and Awake then finds the
 * channels by position. The play methods consult the stored switches, where a missing key counts
 * as on. Changing a switch writes the store and notifies observers, which read the new value back
 * from there.
 */
using DesignPattern;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// The one sound player of the run: music on its own object's source, one-shot effects on the first
/// child's, the single looping effect on the second child's. The switches live in the prefs store only.
/// </summary>
public sealed class SoundController : SingletonComponent<SoundController>
{
    public const string MusicKey = "IsOnMusic";
    public const string SfxKey = "IsOnSFX";
    private const string Folder = "Sounds/";

    private AudioSource? audioSource;
    private AudioSource? audioSourceEffect;
    private AudioSource? audioSourceEffectLoop;

    /// <summary>Builds the player with its three channels, kept across scene loads.</summary>
    public static SoundController Create()
    {
        var root = new GameObject("SoundController");
        root.AddComponent<AudioSource>().PlayOnAwake = false;
        // Child order matters: Awake takes child 0 for one-shots and child 1 for the loop. The
        // controller is added last so that the sources already exist when Awake looks for them.
        new GameObject("Effects", root.Transform).AddComponent<AudioSource>().PlayOnAwake = false;
        new GameObject("EffectLoop", root.Transform).AddComponent<AudioSource>().PlayOnAwake = false;
        return root.AddComponent<SoundController>();
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        audioSource = GetComponent<AudioSource>();
        if (Transform.ChildCount > 0) audioSourceEffect = Transform.GetChild(0).GameObject.GetComponent<AudioSource>();
        if (Transform.ChildCount > 1) audioSourceEffectLoop = Transform.GetChild(1).GameObject.GetComponent<AudioSource>();
    }

    public bool IsOnMusic
    {
        get => PlayerPrefs.GetInt(MusicKey, 1) == 1;
        set
        {
            PlayerPrefs.SetInt(MusicKey, value ? 1 : 0);
            // Notify comes after the write because observers such as MusicIcon ignore the payload
            // and read the store again.
            Observer.Instance.Notify(ObserverKey.CHANGE_MUSIC_SOUND);
            if (!value)
            {
                audioSource?.Stop();
                return;
            }
            // Starts whatever clip PlayMusic last left on the channel, even one chosen while music
            // was off.
            audioSource?.Play();
            PlayerPrefs.Save();
        }
    }

    public bool IsOnSoundEffect
    {
        get => PlayerPrefs.GetInt(SfxKey, 1) == 1;
        set
        {
            PlayerPrefs.SetInt(SfxKey, value ? 1 : 0);
            Observer.Instance.Notify(ObserverKey.CHANGE_MUSIC_SOUND);
            PlayerPrefs.Save();
        }
    }

    /// <summary>The music playing or waiting for music to be switched on, for inspection.</summary>
    public AudioClip? MusicClip => audioSource?.Clip;

    public bool IsMusicPlaying => audioSource?.IsPlaying == true;

    public void PlaySound(SoundIDEnum soundID, float volum = 1) => PlaySound(soundID.ToString(), volum);

    public void PlaySound(string key, float volum = 1)
    {
        // The switch is checked before loading, so a bad key is logged only while effects are on.
        if (!IsOnSoundEffect || audioSourceEffect is null) return;
        var clip = Load(key);
        if (clip is null)
        {
            Debug.LogError("error key sound " + key);
            return;
        }
        audioSourceEffect.Volume = volum;
        audioSourceEffect.PlayOneShot(clip, volum);
    }

    public void PlayMusic(SoundIDEnum soundID, bool isloop = true, float volum = 1) => PlayMusic(soundID.ToString(), isloop, volum);

    public void PlayMusic(string key, bool isloop = true, float volum = 1)
    {
        if (audioSource is null) return;
        audioSource.Stop();
        audioSource.Loop = isloop;
        // The clip is set even when music is off, so that switching it on later has something to
        // play. A key with no clip leaves the channel silent.
        audioSource.Clip = Load(key);
        audioSource.Volume = volum;
        if (IsOnMusic && audioSource.Clip is not null) audioSource.Play();
    }

    public void PlaySoundLoop(SoundIDEnum soundID, float volum = 1) => PlaySoundLoop(soundID.ToString(), volum);

    /// <summary>
    /// There is one loop channel, so a new loop replaces the one that was playing.
    /// </summary>
    public void PlaySoundLoop(string key, float volum = 1)
    {
        if (audioSourceEffectLoop is null) return;
        audioSourceEffectLoop.Stop();
        audioSourceEffectLoop.Loop = true;
        audioSourceEffectLoop.Clip = Load(key);
        audioSourceEffectLoop.Volume = volum;
        if (IsOnSoundEffect && audioSourceEffectLoop.Clip is not null) audioSourceEffectLoop.Play();
    }

    public void StopSoundLoop() => audioSourceEffectLoop?.Stop();

    /// <summary>
    /// Lasts until the next PlayMusic, which sets the volume from its own argument.
    /// </summary>
    public void MusicVolume(float value)
    {
        if (audioSource is not null) audioSource.Volume = value;
    }

    /// <summary>
    /// True stops the music but keeps its clip, so a later false can start it again.
    /// </summary>
    public void StopMusic(bool value)
    {
        if (audioSource is null) return;
        if (value) audioSource.Stop();
        else if (audioSource.Clip is not null) audioSource.Play();
    }

    private static AudioClip? Load(string key) => Resources.Load<AudioClip>(Folder + key);
}
