namespace ZanyxMerge.Platform;

/// <summary>A run of text in one colour and size, as rich-text tags left it; "\n" spans break lines.</summary>
internal readonly record struct TextSpan(string Text, Color Color, float Size);
