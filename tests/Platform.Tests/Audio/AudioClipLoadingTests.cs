/*
 * Checks that Resources.Load turns WAV and Ogg files into clips with the right shape and samples,
 * and that a bad file gives null and one error. The WAV files come from TestAudio.Wav and are
 * written to a fresh folder, while the good Ogg file is a fixture. Each is requested by absolute
 * path without its extension, so the loader has to find the file type itself. Malformed picks the
 * bad bytes by file name.
 */
using static ZanyxMerge.Platform.Tests.Audio.TestAudio;

namespace ZanyxMerge.Platform.Tests.Audio;

public class AudioClipLoadingTests
{
    // Resources.Root is shared by every test; an absolute resource path leaves it alone and still
    // goes through the loader's extension lookup.
    private static string ResourcePath(string folder, string name) => Path.Combine(folder, "Sounds", name);

    [Theory]
    [InlineData(1, 44100, WavEncoding.Pcm16)]
    [InlineData(2, 22050, WavEncoding.Pcm16)]
    [InlineData(1, 8000, WavEncoding.Pcm8)]
    [InlineData(2, 48000, WavEncoding.Float32)]
    public void WavLoadsWithItsShapeAndSamples(int channels, int frequency, WavEncoding encoding)
    {
        var folder = NewFolder();
        var samples = Sine(0.5f, channels, frequency);
        Directory.CreateDirectory(Path.Combine(folder, "Sounds"));
        File.WriteAllBytes(Path.Combine(folder, "Sounds", "ID_3.wav"), Wav(samples, channels, frequency, encoding));

        var clip = Resources.Load<AudioClip>(ResourcePath(folder, "ID_3"));

        Assert.NotNull(clip);
        Assert.Equal("ID_3", clip.Name);
        Assert.Equal(0.5f, clip.Length, 1e-4f);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(frequency, clip.Frequency);
        // Pcm holds the channels interleaved, so its length counts samples and not frames: 0.5 s
        // of stereo at 22050 Hz is 22050 values.
        Assert.Equal(samples.Length, clip.Pcm.Length);
        // An 8-bit sample has steps of 1/127, so rounding alone can cost about 0.004; the 16-bit
        // and float files must come back far closer.
        float tolerance = encoding == WavEncoding.Pcm8 ? 1f / 100 : 1f / 10000;
        for (int i = 0; i < samples.Length; i++) Assert.True(Math.Abs(clip.Pcm[i] / 32767f - samples[i]) < tolerance, $"sample {i}: {clip.Pcm[i]} for {samples[i]}");
    }

    [Fact]
    public void OggDecodesToStereoPcm()
    {
        var clip = Resources.Load<AudioClip>(Path.ChangeExtension(Fixture("sine-stereo-22050.ogg"), null));

        Assert.NotNull(clip);
        Assert.Equal(2, clip.Channels);
        Assert.Equal(22050, clip.Frequency);
        Assert.Equal(0.25f, clip.Length, 1e-3f);
        // The fixture is a half-scale 440 Hz sine with the right channel inverted.
        int peak = 0;
        double correlation = 0;
        // Moves one stereo frame at a time, with left at i and right at i + 1. Mirrored channels
        // make each product zero or negative, so the sum ends below zero; equal channels would
        // make it positive.
        for (int i = 0; i < clip.Pcm.Length; i += 2)
        {
            // Widened to int because Math.Abs on a 16-bit value throws for -32768.
            peak = Math.Max(peak, Math.Abs((int)clip.Pcm[i]));
            correlation += clip.Pcm[i] * (double)clip.Pcm[i + 1];
        }
        Assert.InRange(peak / 32767f, 0.4f, 0.6f);
        Assert.True(correlation < 0, "right channel should mirror the left");
    }

    [Theory]
    [InlineData("noise.wav", "not a WAV file")]
    [InlineData("headeronly.wav", "without a format chunk")]
    [InlineData("adpcm.wav", "unsupported WAV encoding")]
    [InlineData("surround.wav", "6 channels")]
    [InlineData("noise.ogg", "not a readable Ogg Vorbis file")]
    [InlineData("truncated.ogg", "not a readable Ogg Vorbis file")]
    public void MalformedFileLogsAnErrorNamingItAndGivesNull(string file, string reason)
    {
        var folder = NewFolder();
        var path = Path.Combine(folder, file);
        File.WriteAllBytes(path, Malformed(file));
        var errors = new List<string>();
        void Collect(LogLevel level, string message)
        {
            // Counts only errors that name this test's own folder, so messages about other files
            // cannot upset the single-error check. The lock covers messages logged from another
            // thread.
            if (level == LogLevel.Error && message.Contains(folder)) lock (errors) errors.Add(message);
        }
        using (var runtime = new GameRuntime())
        {
            runtime.Log.MessageLogged += Collect;
            Assert.Null(Resources.Load<AudioClip>(Path.ChangeExtension(path, null)));
        }
        var error = Assert.Single(errors);
        Assert.Contains(file, error);
        Assert.Contains(reason, error);
    }

    private static byte[] Malformed(string file)
    {
        var wav = Wav(Sine(0.1f, 1, 8000), 1, 8000, WavEncoding.Pcm16);
        switch (file)
        {
            case "headeronly.wav":
                // Twelve bytes are just the RIFF tag, the size and the WAVE tag, so no chunk
                // follows.
                return wav[..12];
            case "adpcm.wav":
                // The format chunk's data starts at byte 20, after the 12-byte header and 8 bytes
                // of chunk tag and size. Its first field is the encoding, low byte first, so 1 for
                // PCM becomes 2 for ADPCM.
                wav[20] = 2;
                return wav;
            case "surround.wav":
                // The channel count follows the encoding field; its low byte goes from 1 to 6.
                wav[22] = 6;
                return wav;
            case "truncated.ogg":
                // The opening bytes are genuine Ogg, so the failure comes from the data breaking
                // off and not from a wrong signature.
                return File.ReadAllBytes(Fixture("sine-stereo-22050.ogg"))[..300];
            default:
                // Serves both noise.wav and noise.ogg: the same text must be refused by either
                // reader.
                return System.Text.Encoding.ASCII.GetBytes("this is not a sound file at all, just some words");
        }
    }
}
