using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>Hands a press on a character to its break tap; only an armed break booster acts on it.</summary>
public class SelectDestroy : Component
{
    private TapSelectable? _selectable;

    protected override void Awake()
    {
        _selectable = GetComponent<TapSelectable>();
        if (_selectable is null) return;
        _selectable.Selected += OnSelected;
        _selectable.Deselected += OnDeselected;
    }

    protected override void OnDestroy()
    {
        if (_selectable is null) return;
        _selectable.Selected -= OnSelected;
        _selectable.Deselected -= OnDeselected;
    }

    private void OnSelected()
    {
        Debug.Log("OnSelected " + GameObject.Name);
        GetComponent<QzMergoObjectController>()?.DestroyObject();
    }

    private void OnDeselected() => Debug.Log("DeSelected " + GameObject.Name);
}
