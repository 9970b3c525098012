using NVorbis;

namespace ZanyxMerge.Platform;

/// <summary>Ogg Vorbis files, decoded whole to 16-bit PCM at load.</summary>
internal static class OggDecoder
{
    public static AudioClip Decode(string path)
    {
        using var stream = File.OpenRead(path);
        short[] pcm;
        int channels, frequency;
        try
        {
            using var reader = new VorbisReader(stream, closeOnDispose: false);
            channels = reader.Channels;
            frequency = reader.SampleRate;
            // The header's length is a hint: a damaged or chained stream can hold more or less.
            pcm = new short[(int)Math.Clamp(reader.TotalSamples * channels, 0, 1 << 24)];
            var buffer = new float[4096 * Math.Max(1, channels)];
            int count = 0, read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                if (count + read > pcm.Length) Array.Resize(ref pcm, Math.Max(count + read, pcm.Length * 2));
                for (int i = 0; i < read; i++) pcm[count + i] = AudioClip.ToPcm16(buffer[i]);
                count += read;
            }
            if (count < pcm.Length) Array.Resize(ref pcm, count);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // NVorbis reports damage as whatever its parser tripped on, end of stream included.
            throw new InvalidDataException($"{Path.GetFileName(path)} is not a readable Ogg Vorbis file ({e.Message})", e);
        }
        return AudioClip.FromDecoded(path, pcm, channels, frequency);
    }
}
