namespace ZanyxMerge.Platform;

/// <summary>Something drawn with an opacity that fade tweens can drive (sprites, images, texts, canvas groups).</summary>
public interface IFadeable
{
    /// <summary>0 is invisible, 1 is opaque.</summary>
    float Alpha { get; set; }
}
