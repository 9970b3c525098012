using System.Globalization;
using System.Text;

namespace ZanyxMerge.AssetGen;

/// <summary>
/// Sung syllables from espeak-ng, one note per call. espeak-ng only reads voice variants from its data
/// folder, so this makes a private one for the run (links to the system's files beside our own variants)
/// and removes it when disposed. A variant whose pitch range equals its base pitch keeps espeak-ng's
/// intonation flat, which is what turns speech into a held note.
/// </summary>
internal sealed class Espeak : IDisposable
{
    public const int Rate = 22050;

    // espeak-ng sings this much below the base pitch its variant names.
    private const float PitchOffsetHz = 10;

    private readonly string _root = Path.Combine(Path.GetTempPath(), $"assetgen-espeak-{Environment.ProcessId}");
    private int _calls;

    public Espeak()
    {
        string system = SystemDataFolder();
        string data = Path.Combine(_root, "espeak-ng-data");
        Directory.CreateDirectory(Path.Combine(data, "voices", "!v"));
        Directory.CreateDirectory(Path.Combine(data, "lang"));
        // English and the phoneme tables only: espeak-ng lists at most 349 voices, ours included.
        foreach (string file in new[] { "en_dict", "phondata", "phondata-manifest", "phonindex", "phontab", "intonations" })
        {
            File.CreateSymbolicLink(Path.Combine(data, file), Path.Combine(system, file));
        }
        Directory.CreateSymbolicLink(Path.Combine(data, "lang", "gmw"), Path.Combine(system, "lang", "gmw"));
    }

    /// <summary>
    /// Sings <paramref name="text"/> on one note of <paramref name="hz"/> in the voice colour <paramref name="timbre"/>
    /// (lines of an espeak-ng variant: formant, breath, roughness...), at <paramref name="wordsPerMinute"/>.
    /// Returns samples in -1..1 at <see cref="Rate"/>, with espeak-ng's leading and trailing silence.
    /// </summary>
    public float[] Sing(string text, float hz, string timbre, int wordsPerMinute)
    {
        int basePitch = (int)MathF.Round(hz + PitchOffsetHz);
        // A variant per call, gone after it: the voice list stays short however many notes are sung.
        string name = $"zx{Interlocked.Increment(ref _calls)}";
        string variant = Path.Combine(_root, "espeak-ng-data", "voices", "!v", name);
        File.WriteAllText(variant, $"language variant\nname {name}\npitch {basePitch} {basePitch}\n{timbre}\n");
        try
        {
            var wav = ExternalTool.Run("espeak-ng", new[]
            {
                "--path=" + _root, "-v", "en+" + name, "-s", wordsPerMinute.ToString(CultureInfo.InvariantCulture), "--stdout", text,
            });
            return Samples(wav);
        }
        finally
        {
            File.Delete(variant);
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }

    private static string SystemDataFolder()
    {
        // "eSpeak NG text-to-speech: 1.51  Data at: /usr/lib/x86_64-linux-gnu/espeak-ng-data"
        string version = Encoding.UTF8.GetString(ExternalTool.Run("espeak-ng", new[] { "--version" }));
        int at = version.IndexOf("Data at:", StringComparison.Ordinal);
        string folder = at < 0 ? "" : version[(at + "Data at:".Length)..].Trim();
        if (!Directory.Exists(Path.Combine(folder, "voices")))
        {
            throw new InvalidOperationException($"espeak-ng did not say where its data is: {version.Trim()}");
        }
        return folder;
    }

    // espeak-ng writes a 16-bit mono WAV to a pipe with unknown lengths in its header; the data follows it.
    private static float[] Samples(byte[] wav)
    {
        int data = -1;
        for (int i = 12; i + 8 <= wav.Length; i++)
        {
            if (wav[i] == 'd' && wav[i + 1] == 'a' && wav[i + 2] == 't' && wav[i + 3] == 'a')
            {
                data = i + 8;
                break;
            }
        }
        if (data < 0 || BitConverter.ToInt32(wav, 24) != Rate)
        {
            throw new InvalidOperationException("espeak-ng did not write a 22.05 kHz WAV");
        }
        var s = new float[(wav.Length - data) / 2];
        for (int i = 0; i < s.Length; i++)
        {
            s[i] = BitConverter.ToInt16(wav, data + i * 2) / 32768f;
        }
        return s;
    }
}
