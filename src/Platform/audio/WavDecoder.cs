/*
 * Turns a whole WAV file, read into memory at once, into 16-bit samples for an AudioClip. Decode
 * walks the chunk list, remembers the format fields and a view of the sample bytes, and converts
 * only after the walk, so the two chunks may come in either order. The format code and bit depth
 * then pick one converter, and AudioClip.FromDecoded checks channel count, sample rate and
 * emptiness. Malformed or unsupported content ends in InvalidDataException naming the file.
 */
using System.Buffers.Binary;
using System.Text;

namespace ZanyxMerge.Platform;

/// <summary>RIFF/WAVE files: 8-bit and 16-bit PCM, 32-bit float, plain or in the extensible header.</summary>
internal static class WavDecoder
{
    private const int FormatPcm = 1, FormatFloat = 3, FormatExtensible = 0xFFFE;

    public static AudioClip Decode(string path)
    {
        var bytes = File.ReadAllBytes(path);
        string file = Path.GetFileName(path);
        if (bytes.Length < 12 || !Is(bytes, 0, "RIFF") || !Is(bytes, 8, "WAVE")) throw new InvalidDataException($"{file} is not a WAV file (no RIFF/WAVE header)");

        int format = 0, channels = 0, frequency = 0, bits = 0;
        bool haveFormat = false;
        ReadOnlySpan<byte> data = default;
        bool haveData = false;
        long offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            int start = (int)offset + 8;
            uint declared = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan((int)offset + 4));
            // Streaming writers leave the size unfinished; take what the file holds.
            int size = (int)Math.Min(declared, (uint)(bytes.Length - start));
            var body = bytes.AsSpan(start, size);
            if (Is(bytes, (int)offset, "fmt "))
            {
                if (size < 16) throw new InvalidDataException($"{file}: format chunk of {size} bytes is too short");
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                frequency = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                // The extensible header keeps the real format code at byte 24. A chunk too short
                // to hold it leaves 0xFFFE in place, which the switch below rejects as
                // unsupported.
                if (format == FormatExtensible && size >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
                haveFormat = true;
            }
            else if (Is(bytes, (int)offset, "data"))
            {
                // A slice of the file's bytes, not a copy; if data chunks repeat, the last one
                // wins.
                data = body;
                haveData = true;
            }
            // Chunks are padded to even length: 5 bytes starting at 20 put the next header at 26.
            // The step uses the declared size, not the clipped one, so an oversized chunk ends the
            // walk; long arithmetic keeps it from wrapping.
            offset = start + (long)declared + (declared & 1);
        }
        if (!haveFormat) throw new InvalidDataException($"{file}: WAV file without a format chunk");
        if (!haveData) throw new InvalidDataException($"{file}: WAV file without a data chunk");
        // Must come before the conversion, because WholeFrames divides by the channel count.
        if (channels == 0) throw new InvalidDataException($"{file}: WAV file declares no channels");

        short[] pcm = (format, bits) switch
        {
            (FormatPcm, 16) => Pcm16(data, channels),
            (FormatPcm, 8) => Pcm8(data, channels),
            (FormatFloat, 32) => Float32(data, channels),
            _ => throw new InvalidDataException($"{file}: unsupported WAV encoding (format {format}, {bits}-bit); 8-bit or 16-bit PCM and 32-bit float are supported"),
        };
        return AudioClip.FromDecoded(path, pcm, channels, frequency);
    }

    private static bool Is(byte[] bytes, int offset, string tag) =>
        offset + 4 <= bytes.Length && Encoding.ASCII.GetString(bytes, offset, 4) == tag;

    /// <summary>
    /// Counts samples, not frames, and drops an incomplete last frame: 11 bytes of 16-bit stereo
    /// give 11 / 4 = 2 frames, so 4 samples.
    /// </summary>
    private static int WholeFrames(int byteCount, int channels, int bytesPerSample) => byteCount / (channels * bytesPerSample) * channels;

    private static short[] Pcm16(ReadOnlySpan<byte> data, int channels)
    {
        var pcm = new short[WholeFrames(data.Length, channels, 2)];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]);
        return pcm;
    }

    // 8-bit WAV samples are unsigned around 128.
    private static short[] Pcm8(ReadOnlySpan<byte> data, int channels)
    {
        var pcm = new short[WholeFrames(data.Length, channels, 1)];
        // Byte 0 becomes -32768, 128 becomes 0 and 255 becomes 32512.
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)((data[i] - 128) << 8);
        return pcm;
    }

    private static short[] Float32(ReadOnlySpan<byte> data, int channels)
    {
        var pcm = new short[WholeFrames(data.Length, channels, 4)];
        // ToPcm16 clamps, so floats beyond -1..1 clip instead of wrapping round.
        for (int i = 0; i < pcm.Length; i++) pcm[i] = AudioClip.ToPcm16(BinaryPrimitives.ReadSingleLittleEndian(data[(i * 4)..]));
        return pcm;
    }
}
