namespace ZanyxMerge.Game.Merge;

/// <summary>An entry of the theme or background list, for the list to sort its unlocked entries first.</summary>
public interface IThemeUnlocked
{
    bool IsThemeUnlocked { get; }

    int ThemeIndex { get; }

    void SetSibling(int index);
}
