/*
 * Checks the sound and vibration players: their default switches, what a switched-off channel
 * holds back, the error for a missing clip and the timing of pulse trains. Switch values are
 * stored before a player is created where a test needs them off. Sound is judged by the state of
 * the audio sources, vibration by the requests collected in Haptics, which are emptied each time
 * they are taken.
 */
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Presentation;

public sealed class SoundAndVibrationTests
{
    [Fact]
    public void WithNothingStoredEverySwitchIsOn()
    {
        using var host = new HeadlessHost();
        var sound = SoundController.Create();
        var vibrate = new GameObject("vibrate").AddComponent<VibrateController>();
        Assert.True(sound.IsOnMusic);
        Assert.True(sound.IsOnSoundEffect);
        Assert.True(vibrate.IsOn);
    }

    [Fact]
    public void EffectsOffSilencesEffectsButNotMusicAndMusicSetWhileOffWaitsForTheSwitch()
    {
        using var host = new HeadlessHost();
        // Selects OpenAL Soft's null output, so that sources can play on a machine without a sound
        // device. It has to be set before the controller is created and audio opens.
        Environment.SetEnvironmentVariable("ALSOFT_DRIVERS", "null");
        PlayerPrefs.SetInt(SoundController.SfxKey, 0);
        PlayerPrefs.SetInt(SoundController.MusicKey, 0);
        var sound = SoundController.Create();
        int notified = 0;
        Observer.CallBackObserver onChange = _ => notified++;
        Observer.Instance.AddObserver(ObserverKey.CHANGE_MUSIC_SOUND, onChange);

        sound.PlaySound(SoundIDEnum.ID_3);
        sound.PlaySoundLoop("Magic_Buff_Fire_2");
        // The sources are found by child order: the first plays single effects, the second loops.
        // Reordering the children breaks this test.
        var effects = sound.Transform.GetChild(0).GameObject.GetComponent<AudioSource>()!;
        var loop = sound.Transform.GetChild(1).GameObject.GetComponent<AudioSource>()!;
        Assert.False(effects.IsPlaying);
        Assert.False(loop.IsPlaying);

        sound.PlayMusic("General Theme", true, 0.7f);
        // The clip is remembered although music is off, which lets the switch start it below
        // without another PlayMusic call.
        Assert.NotNull(sound.MusicClip);
        Assert.False(sound.IsMusicPlaying);
        sound.IsOnMusic = true;
        Assert.True(sound.IsMusicPlaying);
        Assert.Equal(1, notified);
        // The observer is shared, so a callback left behind would go on being called by later
        // tests.
        Observer.Instance.RemoveObserver(ObserverKey.CHANGE_MUSIC_SOUND, onChange);
    }

    [Fact]
    public void AMissingEffectIsLoggedByName()
    {
        using var host = new HeadlessHost(console: false);
        SoundController.Create().PlaySound("NoSuchSound");
        Assert.Contains("error key sound NoSuchSound", host.Errors);
    }

    [Fact]
    public void APulseTrainGivesNinePulsesOverTwoSecondsAndRespectsTheSwitch()
    {
        using var host = new HeadlessHost(frameTime: 0.01f);
        var vibrate = new GameObject("vibrate").AddComponent<VibrateController>();
        // Empties the list so that only pulses of the train below are counted.
        Haptics.TakeRequests();
        vibrate.VibrateLoop(50, 50, 0.2f, 2f);
        // Three seconds outlast the two-second train, so a pulse too many would be counted as
        // well.
        host.Step(3f);
        Assert.Equal(9, Haptics.TakeRequests().Count);

        // The switch must silence both the train and the single pulse.
        vibrate.IsOn = false;
        vibrate.VibrateLoop(50, 50, 0.2f, 2f);
        vibrate.Vibrate(20, 20);
        host.Step(3f);
        Assert.Empty(Haptics.TakeRequests());
    }
}
