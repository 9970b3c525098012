namespace ZanyxMerge.AssetGen;

/// <summary>The last touch before a clip is written, whatever the file format: level, and ends that do not click.</summary>
internal static class Mastering
{
    /// <summary>A one-shot: normalised to <paramref name="peak"/>, silent tail cut, short fades at both ends.</summary>
    public static float[] Shot(float[] s, int rate, float peak)
    {
        Normalise(s, 1f);
        s = TrimTail(s);
        Fade(s, rate, 0.003f, 0.012f);
        Normalise(s, peak);
        return s;
    }

    /// <summary>A seamless loop: normalised, no fades (the loop's ends already meet).</summary>
    public static float[] Loop(float[] s, float peak)
    {
        Normalise(s, peak);
        return s;
    }

    private static void Normalise(float[] s, float peak)
    {
        float max = 1e-6f;
        foreach (float v in s)
        {
            max = MathF.Max(max, MathF.Abs(v));
        }
        float k = peak / max;
        for (int i = 0; i < s.Length; i++)
        {
            s[i] *= k;
        }
    }

    // Silence at the end costs bytes and delays nothing audible: cut below -60 dB.
    private static float[] TrimTail(float[] s)
    {
        int end = s.Length;
        while (end > 1 && MathF.Abs(s[end - 1]) < 0.001f)
        {
            end--;
        }
        return end == s.Length ? s : s[..end];
    }

    private static void Fade(float[] s, int rate, float inSeconds, float outSeconds)
    {
        int a = Math.Min(s.Length / 2, (int)(inSeconds * rate)), b = Math.Min(s.Length / 2, (int)(outSeconds * rate));
        for (int i = 0; i < a; i++)
        {
            s[i] *= i / (float)a;
        }
        for (int i = 0; i < b; i++)
        {
            s[s.Length - 1 - i] *= i / (float)b;
        }
    }
}
