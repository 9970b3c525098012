using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Makes every word of its text bob on its own: word i moves by (sin((t + i)·3.3), cos((t + i)·2.5)) × <see cref="amplitude"/>, t the game time.</summary>
public sealed class WordWobbleEffect : Component
{
    /// <summary>Canvas units of the widest swing.</summary>
    public float amplitude = 1f;

    public Text? text;

    protected override void Start()
    {
        text ??= GetComponent<Text>();
        if (text is not null) text.WordOffset = Offset;
    }

    protected override void OnDestroy()
    {
        if (text is not null && text.WordOffset == Offset) text.WordOffset = null;
    }

    public Vector2 Offset(int word)
    {
        float t = Time.GameTime + word;
        return new Vector2(MathF.Sin(t * 3.3f), MathF.Cos(t * 2.5f)) * amplitude;
    }
}
