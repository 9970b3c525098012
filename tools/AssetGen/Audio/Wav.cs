namespace ZanyxMerge.AssetGen;

/// <summary>16-bit mono PCM WAV output with peak normalisation and click-free edges.</summary>
internal static class Wav
{
    /// <summary>Writes a one-shot: normalised to <paramref name="peak"/>, with short fades at both ends.</summary>
    public static void WriteShot(string relative, float[] s, int rate, float peak = 0.89f)
    {
        Normalise(s, 1f);
        s = TrimTail(s);
        Fade(s, rate, 0.003f, 0.012f);
        Normalise(s, peak);
        Write(relative, s, rate);
    }

    /// <summary>Writes a seamless loop: normalised, no fades (the loop's ends already meet).</summary>
    public static void WriteLoop(string relative, float[] s, int rate, float peak = 0.8f)
    {
        Normalise(s, peak);
        Write(relative, s, rate);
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

    private static void Write(string relative, float[] s, int rate)
    {
        using var ms = new MemoryStream();
        using (var w = new BinaryWriter(ms))
        {
            int bytes = s.Length * 2;
            w.Write("RIFF"u8);
            w.Write(36 + bytes);
            w.Write("WAVE"u8);
            w.Write("fmt "u8);
            w.Write(16);
            w.Write((short)1);
            w.Write((short)1);
            w.Write(rate);
            w.Write(rate * 2);
            w.Write((short)2);
            w.Write((short)16);
            w.Write("data"u8);
            w.Write(bytes);
            foreach (float v in s)
            {
                w.Write((short)Math.Clamp(MathF.Round(v * 32767f), -32767, 32767));
            }
        }
        Output.WriteBytes(relative, ms.ToArray());
    }
}
