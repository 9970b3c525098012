using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>Keeps the unlocked entries of a shop list first, each group in index order; again whenever the list shows.</summary>
public sealed class SortThemeUnlock : Component
{
    public Transform? container;
    public List<IThemeUnlocked> themeUnlockedList = new();
    private bool _started;

    protected override void Start()
    {
        var root = container ?? Transform;
        themeUnlockedList = root.GameObject.GetComponentsInChildren<IThemeUnlocked>(true).OrderBy(t => t.ThemeIndex).ToList();
        _started = true;
        Sort();
    }

    protected override void OnEnable()
    {
        if (_started) Sort();
    }

    public void Sort()
    {
        int place = 0;
        foreach (var entry in themeUnlockedList.Where(t => t.IsThemeUnlocked).Concat(themeUnlockedList.Where(t => !t.IsThemeUnlocked))) entry.SetSibling(place++);
    }
}
