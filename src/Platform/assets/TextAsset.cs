namespace ZanyxMerge.Platform;

/// <summary>A text file from Assets: tables, JSON, rigs.</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text)
    {
        Name = name;
        Text = text;
    }

    public string Name { get; }

    public string Text { get; }
}
