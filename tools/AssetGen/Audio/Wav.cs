using System.Buffers.Binary;

namespace ZanyxMerge.AssetGen;

/// <summary>16-bit mono PCM WAV output, for the short effects that must start at once.</summary>
internal static class Wav
{
    /// <summary>Writes a one-shot: normalised to <paramref name="peak"/>, with short fades at both ends.</summary>
    public static void WriteShot(string relative, float[] s, int rate, float peak = 0.89f) => Write(relative, Mastering.Shot(s, rate, peak), rate);

    /// <summary>Writes a seamless loop: normalised, no fades (the loop's ends already meet).</summary>
    public static void WriteLoop(string relative, float[] s, int rate, float peak = 0.8f) => Write(relative, Mastering.Loop(s, peak), rate);

    /// <summary>The samples as 16-bit little-endian PCM, the body of a WAV file and the raw input of the Ogg encoder.</summary>
    public static byte[] Pcm16(float[] s)
    {
        var bytes = new byte[s.Length * 2];
        for (int i = 0; i < s.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), (short)Math.Clamp(MathF.Round(s[i] * 32767f), -32767, 32767));
        }
        return bytes;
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
            w.Write(Pcm16(s));
        }
        Output.WriteBytes(relative, ms.ToArray());
    }
}
