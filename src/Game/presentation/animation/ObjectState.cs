namespace ZanyxMerge.Game.Presentation;

/// <summary>The named states of an animated scene object; a state's name is its clip's.</summary>
public enum ObjectState
{
    Idle = 0,
    Move = 1,
    Dancing_1 = 2,
    Dancing_2 = 3,
    Dancing_3 = 4,
    Dancing_4 = 5,
    Dancing_5 = 6,
    Dancing_6 = 7,
    Dancing_7 = 8,
}
