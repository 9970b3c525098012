using System.Numerics;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Economy;

/// <summary>
/// Shows one amount as text and counts to each new amount over <see cref="duration"/>: an increase grows the
/// text and tints it <see cref="positiveColor"/>, a decrease tints it red; both return when the count ends.
/// </summary>
public abstract class CurrencyPresenter : Component
{
    private static readonly Color DecreaseColor = new(1f, 0f, 0f, 1f);

    public Text? currencyText;
    public float duration = 0.5f;
    public Color positiveColor = new(0f, 0.7098039f, 0f, 1f);

    /// <summary>Made on the first change and restarted for every later one; never killed on completion.</summary>
    public Tweener<int>? tweenerCore;

    public int lastCurrency;
    public Color beginnerColor;
    public Vector3 scale;

    private Observer.CallBackObserver? _onChange;

    protected override void Start()
    {
        _onChange = ChangeCurrency;
        Observer.Instance.AddObserver(GetObserverKey(), _onChange);
        UpdateCurrency(GetLocalData());
        if (currencyText is null) return;
        beginnerColor = currencyText.Color;
        scale = currencyText.Transform.LocalScale;
    }

    protected override void OnDestroy()
    {
        if (_onChange is not null) Observer.Instance.RemoveObserver(GetObserverKey(), _onChange);
        tweenerCore?.Kill();
    }

    public virtual void ChangeCurrency(object? data)
    {
        if (tweenerCore is { IsActive: true })
        {
            tweenerCore.ChangeValues(lastCurrency, GetLocalData(), duration);
            tweenerCore.Restart();
            // The tween's start callback fires on its first play only; every restart is a new count.
            UpdateTextEffect(GetLocalData() >= lastCurrency);
            return;
        }
        tweenerCore = Tweens.To(() => lastCurrency, UpdateCurrency, GetLocalData(), duration)
            .SetEase(Ease.Linear)
            .SetAutoKill(false)
            .SetTarget(this)
            .OnStart(() => UpdateTextEffect(GetLocalData() >= lastCurrency))
            .OnComplete(ResetTextEffect);
    }

    public virtual void UpdateTextEffect(bool isPositive)
    {
        if (currencyText is null) return;
        if (isPositive)
        {
            currencyText.Transform.ScaleTo(scale * 1.3f, 0.01f);
            currencyText.Color = positiveColor;
        }
        else
        {
            currencyText.Color = DecreaseColor;
        }
    }

    public virtual void ResetTextEffect()
    {
        if (currencyText is null) return;
        currencyText.Color = beginnerColor;
        currencyText.Transform.ScaleTo(scale, 0.01f);
    }

    public virtual void UpdateCurrency(int currencyAmount)
    {
        lastCurrency = currencyAmount;
        if (currencyText is not null) currencyText.Content = CalcUtils.FormatNumber(currencyAmount);
    }

    /// <summary>The event key whose notifications change the amount.</summary>
    public abstract string GetObserverKey();

    /// <summary>The amount to show now.</summary>
    public abstract int GetLocalData();
}
