using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Services;

/// <summary>A plain row of stars (the achievement list's): the first ones take the completed sprite.</summary>
public sealed class StarRatingController : Component
{
    public List<Image> stars = new();
    public Sprite? starCompleted;

    /// <summary>The first <paramref name="rating"/> stars get <see cref="starCompleted"/>; the others are left as they are.</summary>
    public void SetRating(int rating)
    {
        for (int i = 0; i < Math.Min(rating, stars.Count); i++) stars[i].Sprite = starCompleted;
    }
}
