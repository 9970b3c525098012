namespace ZanyxMerge.Game.Gallery;

/// <summary>The gallery's tabs: the ranked list, two character groups, and the player's own lists.</summary>
public enum CategoryEnum
{
    TOP = 0,
    Zanyx = 1,
    Most_Likes = 2,
    Recent = 3,
    Favorite = 4,
}
