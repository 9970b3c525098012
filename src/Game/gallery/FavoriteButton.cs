using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Gallery;

/// <summary>The gallery's favourites button: its screen effect is set by the scene.</summary>
public sealed class FavoriteButton : UIButton
{
}
