using ZanyxMerge.Game.Ads;

namespace ZanyxMerge.Game.Gallery;

/// <summary>The zone's back button: its screen effect is set by the scene; each accepted press may bring an interstitial when the interval has run out.</summary>
public sealed class BackToCategoryButton : ButtonCheckShowInters
{
}
