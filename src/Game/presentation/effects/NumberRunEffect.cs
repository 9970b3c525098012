using System.Globalization;
using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>A number label that counts up (or down) to its target, swelling a little while it runs.</summary>
public class NumberRunEffect : Component
{
    public Text? numberText;
    public float duration = 2f;
    public float targetValue = 100f;
    public Ease easeType = Ease.OutQuad;
    public float scaleOffset = 1.1f;
    public float currentValue;
    private Tweener<float>? _tween;

    public bool IsRunning => _tween is { IsActive: true, IsComplete: false };

    /// <summary>The value as shown: rounded to the nearest whole number, halves to the even one.</summary>
    public static string Format(float value) => ((long)MathF.Round(value, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);

    protected override void Start()
    {
        numberText ??= GetComponent<Text>();
        if (numberText is null) Debug.LogError($"NumberRunEffect on '{Name}': the number text is not assigned");
        Show();
        UpdateTargetValue();
    }

    public void SetTargetValue(float newTarget)
    {
        targetValue = newTarget;
        if (IsRunning)
        {
            _tween!.ChangeValues(currentValue, newTarget, duration);
            _tween.Restart();
            return;
        }
        UpdateTargetValue();
    }

    /// <summary>Counts from the present value to the target.</summary>
    public void UpdateTargetValue()
    {
        _tween?.Kill();
        var textTransform = numberText?.Transform;
        textTransform?.ScaleTo(scaleOffset, 0.1f);
        _tween = Tweens.To(() => currentValue, v =>
            {
                currentValue = v;
                Show();
            }, targetValue, duration)
            .SetEase(easeType).SetTarget(this)
            .OnComplete(() =>
            {
                _tween = null;
                textTransform?.ScaleTo(Vector3.One, 0.1f);
            });
    }

    protected override void OnDestroy() => _tween?.Kill();

    private void Show()
    {
        if (numberText is not null) numberText.Content = Format(currentValue);
    }
}
