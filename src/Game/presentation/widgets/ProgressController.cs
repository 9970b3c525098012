/*
 * Moves a value within a range and draws it as an image's fill, using two separate tweens.
 * AddProgress animates currentValue itself and redraws the fill on each step, while SetProgress
 * sets currentValue at once and animates at most the picture. Both tweens end in
 * OnCompleteUpdateProgress, where a subclass checks for its limit. A new range goes in through
 * Initialize, since Fill divides by the offset worked out there or in Setup.
 */
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// A bar (a filled image) that animates toward its value and tells its subclass when an animation ends.
/// The value tween is kept for reuse; an added amount while it plays either retargets it or, with the
/// check flag, is ignored.
/// </summary>
public abstract class ProgressController : Component
{
    public float maxValue = 100f;
    public float minValue;
    public float currentValue = 100f;
    public Image? progressImage;
    public ProgressType progressType;
    public Ease easeType = Ease.Linear;
    protected float effectTime = 1f;
    protected float maximumOffset = 100f;
    /// <summary>
    /// Set by a subclass once its end action is due; in this class only Initialize clears it.
    /// </summary>
    protected bool isStop;
    protected Tweener<float>? valueTween;
    private Tweener<float>? _fillTween;

    public float EffectTime
    {
        get => effectTime;
        set => effectTime = value;
    }

    public float MaxValue => maxValue;

    public float MinValue => minValue;

    public float CurrentValue => currentValue;

    public Image? ProgressImage => progressImage;

    protected override void Start() => Setup();

    protected virtual void Setup()
    {
        progressImage ??= GetComponent<Image>();
        maximumOffset = maxValue - minValue;
    }

    public virtual void Initialize(float maxValue, float minValue, float currentValue)
    {
        progressImage ??= GetComponent<Image>();
        this.maxValue = maxValue;
        this.minValue = minValue;
        this.currentValue = currentValue;
        maximumOffset = maxValue - minValue;
        SetFill(0f);
        SetProgress(currentValue, false);
        isStop = false;
    }

    public virtual void AddProgress(float value, bool isCheck)
    {
        if (value == 0f) return;
        // The target counts from the value of this moment: a LOADING bar passing 50 on its way to
        // 60 heads for 70 when 20 is added. The limit caps it, so 90 plus 20 stops at a maximum of
        // 100.
        float target = progressType == ProgressType.LOADING ? MathF.Min(currentValue + value, maxValue) : MathF.Max(currentValue - value, minValue);
        if (valueTween is { IsActive: true })
        {
            if (isCheck && valueTween.IsPlaying && !valueTween.IsComplete) return;
            valueTween.ChangeValues(currentValue, target, effectTime);
            valueTween.Restart();
            return;
        }
        // Auto-kill is off so that the finished tween stays active and the branch above can
        // restart it; OnDestroy therefore has to kill it.
        valueTween = Tweens.To(() => currentValue, v =>
            {
                currentValue = Math.Clamp(v, minValue, maxValue);
                SetFill(Fill());
                UpdateValue();
            }, target, effectTime)
            .SetEase(easeType).SetAutoKill(false).SetTarget(this)
            .OnComplete(OnCompleteUpdateProgress);
    }

    public virtual void SetProgress(float value, bool isShowEffect)
    {
        if (progressType == ProgressType.LOADING) value = MathF.Min(value, maxValue);
        else value = MathF.Max(value, 0f);
        // Ends the value tween before the assignment, because its setter writes currentValue and
        // would otherwise overwrite the new value.
        if (!isShowEffect && valueTween is { IsActive: true, IsComplete: false }) valueTween.Complete();
        currentValue = value;
        float fill = Fill();
        if (!isShowEffect)
        {
            _fillTween?.Kill();
            SetFill(fill);
            return;
        }
        _fillTween?.Kill();
        _fillTween = Tweens.Fill(() => progressImage?.FillAmount ?? 0f, SetFill, fill, effectTime).SetEase(easeType).SetTarget(this).OnComplete(OnCompleteUpdateProgress);
    }

    /// <summary>
    /// Stop, Pause and Play act on the value tween alone; a fill tween from SetProgress runs on.
    /// </summary>
    public void Stop() => valueTween?.Rewind();

    public void Pause() => valueTween?.Pause();

    public void Play() => valueTween?.Play();

    protected virtual void UpdateValue() { }

    protected abstract void OnCompleteUpdateProgress();

    protected override void OnDestroy()
    {
        valueTween?.Kill();
        _fillTween?.Kill();
    }

    private float Fill()
    {
        // An empty or reversed range gives an empty bar instead of a division by zero. For an HP
        // bar from 20 to 100, a value of 60 gives (60 - 20) / 80 = 0.5.
        if (maximumOffset <= 0f) return 0f;
        return progressType == ProgressType.LOADING
            ? MathF.Min(currentValue + minValue, maxValue) / maximumOffset
            : MathF.Max(currentValue - minValue, 0f) / maximumOffset;
    }

    private void SetFill(float fill)
    {
        if (progressImage is not null) progressImage.FillAmount = fill;
    }
}
