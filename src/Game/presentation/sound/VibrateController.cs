/*
 * Sends single pulses or a timed train of them to Haptics, scaling amplitude from 0..255 to 0..1.
 * Every pulse passes through Vibrate, so switching off in mid-train silences the remaining pulses
 * although the coroutine keeps counting.
 */
using System.Collections;
using DesignPattern;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Haptic feedback with its on/off switch; on the desktop it rumbles the gamepad.</summary>
public sealed class VibrateController : SingletonComponent<VibrateController>
{
    public const string Key = "IsOnVibrate";

    /// <summary>The amplitude a phone's vibrator takes at full strength.</summary>
    private const float MaxAmplitude = 255f;

    private Coroutine? _train;

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    public bool IsOn
    {
        get => PlayerPrefs.GetInt(Key, 1) == 1;
        set
        {
            PlayerPrefs.SetInt(Key, value ? 1 : 0);
            Observer.Instance.Notify(ObserverKey.CHANGE_VIBRATE);
        }
    }

    public void Vibrate(int milliseconds, int amplitude)
    {
        if (!IsOn) return;
        Haptics.Vibrate(milliseconds, amplitude / MaxAmplitude);
    }

    public void VibrateLoop(int milliseconds, int amplitude, float loopTime, float maxDuration)
    {
        // The old train is stopped first, because _train holds one handle and an overwritten one
        // could no longer be cancelled.
        StopTrain();
        _train = StartCoroutine(PulseTrain(milliseconds, amplitude, loopTime, maxDuration));
    }

    public void CancelVibrate()
    {
        Haptics.Cancel();
        StopTrain();
    }

    private void StopTrain()
    {
        if (_train is not null) StopCoroutine(_train);
        _train = null;
    }

    private IEnumerator PulseTrain(int milliseconds, int amplitude, float loopTime, float maxDuration)
    {
        float elapsed = 0f;
        var wait = new WaitForSeconds(loopTime);
        while (true)
        {
            // Time is added before the test, so the last interval gives no pulse: loopTime 0.5 and
            // maxDuration 2 pulse at sums 0.5, 1.0 and 1.5, then end at 2.0.
            elapsed += loopTime;
            if (elapsed >= maxDuration - 1e-4f * loopTime) yield break; // summed floats may fall just short
            Vibrate(milliseconds, amplitude);
            yield return wait;
        }
    }
}
