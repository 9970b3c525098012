namespace ZanyxMerge.Game.Presentation;

/// <summary>Which press effects a button drives, and which pointer event fires it.</summary>
public enum ButtonEffectType
{
    Click = 0,
    Select = 1,
    Hover = 2,
}
