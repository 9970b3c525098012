/*
 * Checks the sound assets by reading the files themselves: WAV effects from their raw header
 * bytes, Ogg songs and voices by decoding them whole to float samples. The tests hold format,
 * length, loudness, clip ends, loop seams, file names and folder sizes to fixed limits. Decode
 * serves the tests that look at Ogg samples, and MedianPitch reduces its result to one frequency
 * so that creatures of different size can be compared. The tests share no state and find their
 * files anew.
 */
using NVorbis;

namespace ZanyxMerge.Game.Tests.Assets;

public class SoundFileTests
{
    /// <summary>
    /// 154 files: the 14 themes times the 11 levels that ThemeTableTests also demands, so a new
    /// theme or level changes both places.
    /// </summary>
    private const int VoiceCount = 14 * 11;

    [Fact]
    public void Effects_are_mono_16_bit_pcm_that_never_clip()
    {
        // Effects stay WAV: they must start the instant they are asked for.
        var files = Directory.GetFiles(AssetFolder.PathOf("Sounds"), "*.wav");
        Assert.Equal(40, files.Length);
        foreach (string file in files)
        {
            var b = File.ReadAllBytes(file);
            string name = Path.GetFileName(file);
            // These fixed offsets need the plain 44-byte WAV header: format at 20 (1 is PCM),
            // channels at 22, rate at 24, bits at 34, data size at 40, samples from 44. An extra
            // chunk before the data would shift them.
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(b, 0, 4));
            Assert.Equal(1, BitConverter.ToInt16(b, 20));
            Assert.Equal(1, BitConverter.ToInt16(b, 22));
            Assert.Equal(44100, BitConverter.ToInt32(b, 24));
            Assert.Equal(16, BitConverter.ToInt16(b, 34));
            // The data size is in bytes and a sample takes two, so 88200 bytes are 44100 samples,
            // or one second.
            int samples = BitConverter.ToInt32(b, 40) / 2, peak = 0;
            for (int i = 0; i < samples; i++)
            {
                // Widened to int first, because Math.Abs throws on the short -32768; as an int it
                // gives 32768, which the range check below rejects.
                peak = Math.Max(peak, Math.Abs((int)BitConverter.ToInt16(b, 44 + i * 2)));
            }
            // 44100 / 50 is 882 samples, so an effect must last longer than 20 ms.
            Assert.True(samples > 44100 / 50, name + " is too short");
            Assert.InRange(peak, 8000, 32000);
        }
    }

    // Songs loop and voices play once; both are mono Ogg Vorbis at 22.05 kHz.
    [Theory]
    [InlineData("Sounds", 15, 15.0, 20.5)]
    [InlineData("Sounds/Voices", VoiceCount, 0.3, 2.5)]
    public void Music_and_voices_are_mono_ogg_vorbis_that_never_clip(string folder, int count, double shortest, double longest)
    {
        // The search stays in the top folder, so the voices in Sounds/Voices are not counted among
        // the 15 songs.
        var files = Directory.GetFiles(AssetFolder.PathOf(folder), "*.ogg");
        Assert.Equal(count, files.Length);
        foreach (string file in files)
        {
            var (s, rate, channels) = Decode(file);
            string name = Path.GetFileName(file);
            Assert.True((1, 22050) == (channels, rate), $"{name}: {channels} channels at {rate} Hz");
            // The var pattern always matches; it just names the duration so that both bounds can
            // use it. An empty clip fails here, before Max below could throw on it.
            Assert.True(s.Length / (double)rate is var seconds && seconds >= shortest && seconds <= longest, $"{name} lasts {s.Length / (double)rate:F2} s");
            Assert.True(s.Max(MathF.Abs) is > 0.25f and < 0.999f, $"{name} peaks at {s.Max(MathF.Abs):F3}");
        }
    }

    [Fact]
    public void Voices_fade_in_and_out_so_they_never_click()
    {
        foreach (string file in Directory.GetFiles(AssetFolder.PathOf("Sounds/Voices"), "*.ogg"))
        {
            var (s, rate, _) = Decode(file);
            // Integer division gives 22 samples at 22050 Hz, about one millisecond at each end of
            // the clip.
            int ms = rate / 1000;
            Assert.True(s[..ms].Max(MathF.Abs) < 0.05f, Path.GetFileName(file) + " starts with a click");
            Assert.True(s[^ms..].Max(MathF.Abs) < 0.05f, Path.GetFileName(file) + " ends with a click");
        }
    }

    [Fact]
    public void Songs_end_where_they_begin_so_the_loop_has_no_seam()
    {
        foreach (string file in Directory.GetFiles(AssetFolder.PathOf("Sounds"), "*.ogg"))
        {
            var (s, _, _) = Decode(file);
            // Looping puts s[0] right after s[^1], so that jump is judged against the song's own
            // average step between neighbours. With a typical step of 0.01 the jump may be up to
            // 0.09.
            float typicalStep = Enumerable.Range(1, s.Length - 1).Average(i => MathF.Abs(s[i] - s[i - 1]));
            Assert.True(MathF.Abs(s[0] - s[^1]) < 0.05f + 4 * typicalStep, Path.GetFileName(file));
        }
    }

    // Size is heard in the voice whatever the theme's colour: the smallest creature sings about two
    // octaves above the biggest, and the middle one between them.
    [Theory]
    [InlineData("blobs")]
    [InlineData("cats")]
    [InlineData("robots")]
    [InlineData("birds")]
    [InlineData("ghosts")]
    [InlineData("monsters")]
    [InlineData("space")]
    [InlineData("sea")]
    public void Small_creatures_sing_higher_than_big_ones(string theme)
    {
        double Pitch(int level) => MedianPitch(Decode(AssetFolder.PathOf($"Sounds/Voices/{theme}_{level}.ogg")));
        double small = Pitch(0), middle = Pitch(5), big = Pitch(10);
        // The test asks for just over one octave between smallest and biggest, a factor of 2,
        // which leaves room below the two octaves aimed at.
        Assert.True(small > middle && middle > big && small > 2 * big, $"{theme}: {small:F0} Hz, {middle:F0} Hz, {big:F0} Hz");
    }

    [Fact]
    public void Every_numbered_effect_and_named_clip_is_there()
    {
        // The 39 numbered effects and the fire clip make up the 40 WAV files counted above; a new
        // effect has to be added to both tests.
        var names = Enumerable.Range(1, 39).Select(i => $"Sounds/ID_{i}.wav").Append("Sounds/Magic_Buff_Fire_2.wav").Append("Sounds/General Theme.ogg");
        Assert.All(names, n => Assert.True(File.Exists(AssetFolder.PathOf(n)), n));
    }

    // The repository carries every regeneration of these files, so they are held to a budget.
    [Theory]
    [InlineData("Sounds/Voices", "*.ogg", false, 2_000_000)]
    [InlineData("Sounds", "*.ogg", false, 1_500_000)]
    [InlineData("Sounds", "*", true, 6_000_000)]
    public void Sounds_stay_within_their_size_budget(string folder, string pattern, bool subfolders, long budget)
    {
        // The row with subfolders counts the voices and songs again along with the effects, so
        // growth in any of them also eats into the 6,000,000 bytes.
        long bytes = Directory.GetFiles(AssetFolder.PathOf(folder), pattern, subfolders ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly)
            .Sum(f => new FileInfo(f).Length);
        // The lower bound of 1 makes a pattern that matches nothing fail instead of passing as
        // zero bytes.
        Assert.InRange(bytes, 1, budget);
    }

    /// <summary>
    /// Samples of several channels would come interleaved, so length divided by rate is a time in
    /// seconds just for mono clips.
    /// </summary>
    private static (float[] Samples, int Rate, int Channels) Decode(string path)
    {
        using var reader = new VorbisReader(path);
        var all = new List<float>();
        var buffer = new float[4096];
        int read;
        // ReadSamples returns how many floats it filled and 0 at the end. The last block is
        // usually partial, so no more than that part of the buffer is appended.
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            all.AddRange(buffer.AsSpan(0, read));
        }
        return (all.ToArray(), reader.SampleRate, reader.Channels);
    }

    // The median over the loud 30 ms frames of the first lag whose normalised autocorrelation comes
    // within 10 % of the frame's best: the first such lag is the period, not a multiple of it.
    private static double MedianPitch((float[] Samples, int Rate, int Channels) clip)
    {
        var (s, rate, _) = clip;
        // At 22050 Hz this gives a window of 661 samples and lags from 22 to 367, so pitches
        // between about 1002 Hz and 60 Hz can be found.
        int window = rate * 30 / 1000, minLag = rate / 1000, maxLag = rate / 60;
        float loud = s.Max(MathF.Abs) * 0.3f;
        var pitches = new List<double>();
        // The loop condition keeps s[i + lag] inside the clip even at the longest lag. Frames
        // overlap by half a window, and a clip too short for one frame yields no pitch.
        for (int start = 0; start + window + maxLag < s.Length; start += window / 2)
        {
            if (s.AsSpan(start, window).ToArray().Max(MathF.Abs) < loud) continue;
            var score = new double[maxLag + 1];
            for (int lag = minLag; lag <= maxLag; lag++)
            {
                double c = 0, e0 = 0, e1 = 0;
                for (int i = start; i < start + window; i++)
                {
                    c += s[i] * s[i + lag];
                    e0 += s[i] * s[i];
                    e1 += s[i + lag] * s[i + lag];
                }
                // Dividing by the energy of both stretches keeps the score between -1 and 1, so
                // loudness does not favour a lag. The tiny constant avoids 0 / 0 where the samples
                // are silent.
                score[lag] = c / Math.Sqrt(e0 * e1 + 1e-12);
            }
            double best = score.Max();
            // A frame that never resembles its shifted self this well has no clear period, as with
            // noise, and is left out of the median.
            if (best < 0.5) continue;
            // A period of 100 samples scores high at 100 and again at 200; taking the first gives
            // 220.5 Hz and not half of it. The comparison with the next lag climbs from the 90 %
            // slope to the top of the peak. First always finds a match, since the best lag meets
            // both conditions.
            int period = Enumerable.Range(minLag, maxLag - minLag + 1).First(l => score[l] >= best * 0.9 && (l == maxLag || score[l] >= score[l + 1]));
            pitches.Add(rate / (double)period);
        }
        pitches.Sort();
        // With an even count this takes the upper of the two middle values; 0 means that no frame
        // had a usable pitch.
        return pitches.Count == 0 ? 0 : pitches[pitches.Count / 2];
    }
}
