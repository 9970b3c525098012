namespace ZanyxMerge.AssetGen;

/// <summary>
/// Mono Ogg Vorbis output through vorbis-tools' oggenc, for music and voices: a tenth of the WAV's size.
/// The stream serial is derived from the file's path and the quality is fixed, so a run writes the same
/// bytes every time (oggenc picks a random serial otherwise).
/// </summary>
internal static class OggVorbis
{
    /// <summary>Writes a one-shot: normalised to <paramref name="peak"/>, with short fades at both ends.</summary>
    public static void WriteShot(string relative, float[] s, int rate, float quality, float peak = 0.89f) =>
        Write(relative, Mastering.Shot(s, rate, peak), rate, quality);

    /// <summary>Writes a seamless loop: normalised, no fades (the loop's ends already meet).</summary>
    public static void WriteLoop(string relative, float[] s, int rate, float quality, float peak = 0.8f) =>
        Write(relative, Mastering.Loop(s, peak), rate, quality);

    private static void Write(string relative, float[] s, int rate, float quality)
    {
        var ogg = ExternalTool.Run("oggenc", new[]
        {
            "--quiet", "--raw", "--raw-bits=16", "--raw-chan=1", $"--raw-rate={rate}", "--raw-endianness=0",
            FormattableString.Invariant($"--quality={quality}"), $"--serial={Serial(relative)}", "--output=-", "-",
        }, Wav.Pcm16(s));
        Output.WriteBytes(relative, ogg);
    }

    private static int Serial(string relative) => (int)(Rng.For("ogg/" + relative).NextULong() & 0x7FFFFFFF);
}
