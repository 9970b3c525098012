namespace ZanyxMerge.Game.Presentation;

/// <summary>The three kinds of profile picture.</summary>
public enum ProfileEnum
{
    Avatar = 0,
    Frame = 1,
    Background = 2,
}
