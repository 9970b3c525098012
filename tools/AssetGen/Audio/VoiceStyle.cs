namespace ZanyxMerge.AssetGen;

/// <summary>How a theme's creatures talk: each flavour changes the babble's source or adds an effect.</summary>
internal enum VoiceStyle
{
    Babble,
    Mew,
    Chirp,
    Robot,
    Ghostly,
    Growl,
    Bubbly,
    Spacey,
}
