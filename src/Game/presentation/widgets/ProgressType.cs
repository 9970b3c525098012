namespace ZanyxMerge.Game.Presentation;

/// <summary>HP bars empty as value is added; loading bars fill.</summary>
public enum ProgressType
{
    HP = 0,
    LOADING = 1,
}
