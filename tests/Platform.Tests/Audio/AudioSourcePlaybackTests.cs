/*
 * Checks the clock of audio sources with no sound device: position, looping, pausing, delays,
 * overlapping one-shots and what ends a sound. Each test creates a GameRuntime before its sources,
 * takes a source holding the shared clip from NewSource in most cases, and moves time on with Run
 * or Tick. Expected positions are therefore sums of the ticked time, and AudioSystem.VoiceCount
 * tells how many sounds are still alive.
 */
using static ZanyxMerge.Platform.Tests.Audio.TestAudio;

namespace ZanyxMerge.Platform.Tests.Audio;

/// <summary>Silent playback: no device, yet sources keep the clip's time.</summary>
public class AudioSourcePlaybackTests
{
    /// <summary>
    /// The expected times in these tests rest on this length of 0.5 s, so changing it shifts nearly
    /// all of them.
    /// </summary>
    private static readonly AudioClip HalfSecond = AudioClip.Create("half", Sine(0.5f, 1, 8000), 1, 8000);

    /// <summary>
    /// xUnit builds a new instance for each test case, so the driver setting is in place before any
    /// test body plays a sound.
    /// </summary>
    public AudioSourcePlaybackTests() => UseSilentDevice();

    private static AudioSource NewSource(string name = "speaker")
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.Clip = HalfSecond;
        return source;
    }

    /// <summary>
    /// The clip lasts 0.5 / pitch: 0.5 s, 0.25 s and 1 s. Each row's two times lie on either side
    /// of that end.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.4f, 0.6f)]
    [InlineData(2f, 0.2f, 0.3f)]
    [InlineData(0.5f, 0.9f, 1.1f)]
    public void PlaysForTheClipLengthInUnscaledTimeAtItsPitch(float pitch, float stillPlaying, float ended)
    {
        using var rt = new GameRuntime();
        // Game time stands still here, so the position can advance only on unscaled time.
        Time.TimeScale = 0f;
        var source = NewSource();
        source.Pitch = pitch;

        source.Play();
        Assert.True(source.IsPlaying);
        Run(rt, stillPlaying);
        Assert.True(source.IsPlaying);
        Assert.Equal(stillPlaying * pitch, source.Time, 1e-3f);
        Run(rt, ended - stillPlaying);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void LoopKeepsPlayingAndWraps()
    {
        using var rt = new GameRuntime();
        var source = NewSource();
        source.Loop = true;

        source.Play();
        Run(rt, 1.7f);

        Assert.True(source.IsPlaying);
        // 1.7 s is three rounds of 0.5 s plus 0.2 s.
        Assert.Equal(0.2f, source.Time, 1e-3f);
        // Clearing the flag during a round lets that round finish: 0.3 s remain, and the 0.35 s
        // run passes the end.
        source.Loop = false;
        Run(rt, 0.35f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PauseHoldsThePositionAndUnPauseContinues()
    {
        using var rt = new GameRuntime();
        var source = NewSource();
        source.Play();
        Run(rt, 0.2f);

        source.Pause();
        // Longer than the whole clip, so a clock that ran on during the pause would show up as a
        // changed position.
        Run(rt, 1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 1e-3f);

        source.UnPause();
        Assert.True(source.IsPlaying);
        // Reaches 0.2 + 0.25 = 0.45 s, just before the end; the next 0.1 s passes it.
        Run(rt, 0.25f);
        Assert.True(source.IsPlaying);
        Run(rt, 0.1f);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData("listener")]
    [InlineData("focus")]
    public void AHoldStopsEveryClockAndReleasingContinues(string hold)
    {
        using var rt = new GameRuntime();
        var music = NewSource("music");
        music.Loop = true;
        var effects = NewSource("effects");
        music.Play();
        // The delayed clip starts at 0.1 s, so it stands at 0.2 s when the music is at 0.3 s. The
        // one-shot starts at once and runs beside it.
        effects.PlayDelayed(0.1f);
        effects.PlayOneShot(HalfSecond);
        Run(rt, 0.3f);

        Hold(rt, hold, true);
        Run(rt, 2f);
        // A held source still counts as playing, unlike one stopped by its own Pause.
        Assert.True(music.IsPlaying && effects.IsPlaying);
        Assert.Equal(0.3f, music.Time, 1e-3f);
        Assert.Equal(0.2f, effects.Time, 1e-3f);

        Hold(rt, hold, false);
        Run(rt, 0.25f);
        // The music goes from 0.3 to 0.55 s and wraps to 0.05, while the effect goes from 0.2 to
        // 0.45 s. The 2 s of the hold appear in neither.
        Assert.Equal(0.05f, music.Time, 1e-3f);
        Assert.Equal(0.45f, effects.Time, 1e-3f);
        Run(rt, 0.1f);
        Assert.False(effects.IsPlaying);
        Assert.True(music.IsPlaying);
    }

    private static void Hold(GameRuntime rt, string hold, bool on)
    {
        // The listener flag is static and not tied to the runtime, so a test that sets it must
        // also clear it. For focus the sense is reversed: a hold means focus is lost.
        if (hold == "listener") AudioListener.Pause = on;
        else rt.SetFocus(!on);
    }

    [Fact]
    public void OneShotsOverlapWithoutRestartingTheClip()
    {
        using var rt = new GameRuntime();
        var source = NewSource();
        var system = rt.GetSystem<AudioSystem>();
        source.Play();
        Run(rt, 0.2f);

        source.PlayOneShot(HalfSecond);
        Run(rt, 0.1f);
        source.PlayOneShot(HalfSecond, 0.5f);
        Run(rt, 0.1f);
        Assert.Equal(3, system.VoiceCount);
        Assert.Equal(0.4f, source.Time, 1e-3f);

        Run(rt, 0.2f);
        // At 0.6 s the clip has ended, but the one-shots begun at 0.2 and 0.3 s last until 0.7 and
        // 0.8 s.
        Assert.Equal(2, system.VoiceCount);
        Assert.True(source.IsPlaying); // the one-shots still sound after the clip ended
        Assert.Equal(0f, source.Time);

        source.Stop();
        Assert.False(source.IsPlaying);
        // IsPlaying turns false at once on Stop, while the voice count is checked only after a
        // further frame.
        rt.Tick(0.05f);
        Assert.Equal(0, system.VoiceCount);
    }

    [Fact]
    public void PlayDelayedWaitsThenPlaysTheWholeClip()
    {
        using var rt = new GameRuntime();
        var source = NewSource();

        source.PlayDelayed(0.3f);
        Run(rt, 0.2f);
        // Waiting out the delay counts as playing, with the position at 0. The clip then runs from
        // 0.3 to 0.8 s, so it still sounds at 0.75 s and is over at 0.85 s.
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Run(rt, 0.2f);
        Assert.Equal(0.1f, source.Time, 1e-3f);
        Run(rt, 0.35f);
        Assert.True(source.IsPlaying);
        Run(rt, 0.1f);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData("destroy object")]
    [InlineData("destroy component")]
    [InlineData("disable")]
    [InlineData("deactivate")]
    public void LosingTheSourceStopsItsVoices(string how)
    {
        using var rt = new GameRuntime();
        var source = NewSource();
        // A looping clip cannot end by itself, and the one-shot has most of its 0.5 s left after
        // three short ticks, so only the loss of the source can bring the count to 0.
        source.Loop = true;
        source.Play();
        source.PlayOneShot(HalfSecond);
        rt.Tick(0.05f);

        switch (how)
        {
            case "destroy object": EngineObject.Destroy(source.GameObject); break;
            case "destroy component": EngineObject.Destroy(source); break;
            case "disable": source.Enabled = false; break;
            default: source.GameObject.SetActive(false); break;
        }
        rt.Tick(0.05f);
        rt.Tick(0.05f);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, rt.GetSystem<AudioSystem>().VoiceCount);
    }

    [Fact]
    public void PlayOnAwakeStartsWhenEnabledAndADisabledSourceRefusesToPlay()
    {
        using var rt = new GameRuntime();
        var go = new GameObject("jingle");
        // Made inactive before the source is added, so nothing can start until the clip is set and
        // Play has been refused.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = HalfSecond;
        source.Play();
        Assert.False(source.IsPlaying);

        go.SetActive(true);
        // No second Play call is made: activating the object starts the clip, and the test relies
        // on that being a source's default.
        Assert.True(source.IsPlaying);
    }
}
