using System.Runtime.CompilerServices;
using System.Text;

namespace ZanyxMerge.Platform.Tests.Audio;

/// <summary>Sound files and clocks for the audio tests.</summary>
public static class TestAudio
{
    public enum WavEncoding { Pcm8, Pcm16, Float32 }

    /// <summary>Keeps the tests silent whatever the machine has; read when the first sound plays.</summary>
    public static void UseSilentDevice() => Environment.SetEnvironmentVariable("ALSOFT_DRIVERS", "null");

    /// <summary>Interleaved frames of a 440 Hz sine at half scale; the right channel is inverted so a swap shows.</summary>
    public static float[] Sine(float seconds, int channels, int frequency)
    {
        int frames = (int)Math.Round(seconds * frequency);
        var samples = new float[frames * channels];
        for (int i = 0; i < frames; i++)
        {
            float s = 0.5f * MathF.Sin(2 * MathF.PI * 440 * i / frequency);
            samples[i * channels] = s;
            if (channels == 2) samples[i * 2 + 1] = -s;
        }
        return samples;
    }

    public static byte[] Wav(float[] samples, int channels, int frequency, WavEncoding encoding)
    {
        int bytesPerSample = encoding switch { WavEncoding.Pcm8 => 1, WavEncoding.Pcm16 => 2, _ => 4 };
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        int dataSize = samples.Length * bytesPerSample;
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        w.Write(4 + 8 + 16 + 8 + dataSize + 8 + 2);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16);
        w.Write((short)(encoding == WavEncoding.Float32 ? 3 : 1));
        w.Write((short)channels);
        w.Write(frequency);
        w.Write(frequency * channels * bytesPerSample);
        w.Write((short)(channels * bytesPerSample));
        w.Write((short)(bytesPerSample * 8));
        // An odd-sized chunk before the samples: readers must skip its pad byte.
        w.Write(Encoding.ASCII.GetBytes("LIST"));
        w.Write(1);
        w.Write((byte)'x');
        w.Write((byte)0);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(dataSize);
        foreach (var s in samples)
        {
            switch (encoding)
            {
                case WavEncoding.Pcm8: w.Write((byte)Math.Clamp(Math.Round(s * 127 + 128), 0, 255)); break;
                case WavEncoding.Pcm16: w.Write((short)Math.Round(s * 32767)); break;
                default: w.Write(s); break;
            }
        }
        w.Flush();
        return stream.ToArray();
    }

    /// <summary>A fresh folder for one test's files.</summary>
    public static string NewFolder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "zanyx-audio-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    public static string Fixture(string name, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "Fixtures", name);

    /// <summary>Steps the runtime through <paramref name="seconds"/> of real time in 50 ms frames.</summary>
    public static void Run(GameRuntime rt, float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += 0.05f) rt.Tick(Math.Min(0.05f, seconds - t));
    }
}
