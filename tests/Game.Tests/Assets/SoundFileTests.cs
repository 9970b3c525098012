namespace ZanyxMerge.Game.Tests.Assets;

public class SoundFileTests
{
    // Effects and music share Sounds/ (the sound player finds every clip there by name); the songs are
    // the ones at the lower rate.
    [Theory]
    [InlineData("Sounds", 44100, 40)]
    [InlineData("Sounds/Voices", 44100, 154)]
    [InlineData("Sounds", 22050, 15)]
    public void Clips_are_mono_16_bit_pcm_that_never_clip(string folder, int rate, int count)
    {
        var files = Directory.GetFiles(AssetFolder.PathOf(folder), "*.wav")
            .Where(f => BitConverter.ToInt32(File.ReadAllBytes(f), 24) == rate)
            .ToArray();
        Assert.Equal(count, files.Length);
        foreach (string file in files)
        {
            var b = File.ReadAllBytes(file);
            string name = Path.GetFileName(file);
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(b, 0, 4));
            Assert.Equal(1, BitConverter.ToInt16(b, 20));
            Assert.Equal(1, BitConverter.ToInt16(b, 22));
            Assert.Equal(rate, BitConverter.ToInt32(b, 24));
            Assert.Equal(16, BitConverter.ToInt16(b, 34));
            int samples = BitConverter.ToInt32(b, 40) / 2, peak = 0;
            for (int i = 0; i < samples; i++)
            {
                peak = Math.Max(peak, Math.Abs((int)BitConverter.ToInt16(b, 44 + i * 2)));
            }
            Assert.True(samples > rate / 50, name + " is too short");
            Assert.InRange(peak, 8000, 32000);
        }
    }

    [Fact]
    public void Every_numbered_effect_and_named_clip_is_there()
    {
        var names = Enumerable.Range(1, 39).Select(i => $"Sounds/ID_{i}.wav").Append("Sounds/Magic_Buff_Fire_2.wav").Append("Sounds/General Theme.wav");
        Assert.All(names, n => Assert.True(File.Exists(AssetFolder.PathOf(n)), n));
    }
}
