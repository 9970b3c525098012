namespace ZanyxMerge.AssetGen;

internal enum EyeStyle
{
    /// <summary>White eye, coloured iris, pupil and two shines.</summary>
    Classic,
    /// <summary>Solid glossy bead: the tiny, baby look.</summary>
    Bean,
    /// <summary>Glowing screen eyes.</summary>
    Led,
    /// <summary>Deep dark ovals, for ghosts.</summary>
    Hollow,
}
