using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// The character's level drawn on it (1 for the smallest), upright however it rolls, while the player asked
/// for level numbers: for players who cannot tell the characters' colours apart.
/// </summary>
public sealed class LevelNumberBadge : Component
{
    /// <summary>The character's radius in its own units; the number is sized to it.</summary>
    public float radius = 0.5f;

    private TextRenderer? _label;
    private QzMergoObjectController? _character;
    private Observer.CallBackObserver? _onChange;
    private int _shownLevel = -1;

    protected override void Start()
    {
        _character = GetComponent<QzMergoObjectController>();
        var label = new GameObject("LevelNumber", Transform);
        _label = label.AddComponent<TextRenderer>();
        _label.FontSize = radius * 0.9f;
        _label.Color = Color.White;
        _label.OutlineColor = new Color(0.12f, 0.08f, 0.2f);
        _label.OutlineWidth = radius * 0.08f;
        // Above the character's own pieces.
        _label.SortingOrder = 40;
        _onChange = _ => Refresh();
        Observer.Instance.AddObserver(ObserverKey.ACCESSIBILITY_CHANGED, _onChange);
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_onChange is not null) Observer.Instance.RemoveObserver(ObserverKey.ACCESSIBILITY_CHANGED, _onChange);
    }

    private void Refresh()
    {
        if (_label is null) return;
        _label.GameObject.SetActive(Accessibility.LevelNumbers);
    }

    protected override void LateUpdate()
    {
        if (_label is null || !_label.GameObject.ActiveSelf) return;
        int level = _character?.id ?? 0;
        if (level != _shownLevel)
        {
            _shownLevel = level;
            _label.Text = (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        _label.Transform.Rotation = 0f;
    }
}
