namespace ZanyxMerge.Game.Data;

/// <summary>A pair of characters and the result they fuse into (the base name of its picture and video).</summary>
public sealed class FusionConfig
{
    public string index = "";
    public string firstCharacter = "";
    public string secondCharacter = "";
    public string resultCharacter = "";
    public string name = "";
}
