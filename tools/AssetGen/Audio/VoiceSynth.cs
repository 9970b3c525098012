using static ZanyxMerge.AssetGen.Dsp;

namespace ZanyxMerge.AssetGen;

/// <summary>
/// Each creature sings its own name: one espeak-ng note per syllable, a short tune in the key of its
/// theme's song. Small creatures sing high and quick, big ones low and slow; the theme colours the
/// voice (the variant's formants, breath and roughness) and adds its effect.
/// </summary>
internal static class VoiceSynth
{
    public const int Rate = Espeak.Rate;

    // About 30 kbit/s: a second of voice is 4 KB.
    private const float Quality = 2;
    private const int MaxNotes = 5;

    // Lossy coding lifts the sharp peaks of a voice by up to a quarter: leave it room below full scale.
    private const float Peak = 0.7f;
    private const string Vowels = "aeiouy";

    // Tunes in scale degrees; a name with fewer syllables sings the start and ends on the last degree.
    // Tunes in scale degrees, within a sixth so that the level still sets the pitch one hears; a name
    // with fewer syllables sings the start and ends on the last degree.
    private static readonly int[][] Tunes =
    {
        new[] { 0, 2, 4, 5, 4 },
        new[] { 4, 3, 2, 1, 0 },
        new[] { 0, 4, 2, 5, 4 },
        new[] { 4, 4, 2, 0, 2 },
        new[] { 2, 0, 4, 2, 5 },
    };

    private static VoiceStyle StyleOf(string theme) => theme switch
    {
        "cats" => VoiceStyle.Mew,
        "birds" => VoiceStyle.Chirp,
        "robots" => VoiceStyle.Robot,
        "ghosts" => VoiceStyle.Ghostly,
        "monsters" or "dinos" => VoiceStyle.Growl,
        "sea" or "blobs" => VoiceStyle.Bubbly,
        "space" or "gems" => VoiceStyle.Spacey,
        _ => VoiceStyle.Babble,
    };

    public static void Write()
    {
        using var espeak = new Espeak();
        var jobs = Catalog.Themes.SelectMany(t => Enumerable.Range(0, t.Levels.Count).Select(l => (t, l))).ToList();
        Parallel.ForEach(jobs, j =>
        {
            var s = Sing(espeak, j.t.Key, j.t.Levels[j.l].Name, j.l, Rng.For($"voice/{j.t.Key}/{j.l}"));
            OggVorbis.WriteShot($"Sounds/Voices/{j.t.Key}_{j.l}.ogg", s, Rate, Quality, Peak);
        });
    }

    /// <summary>The name cut into sung syllables ("Globby" → glob, by), at most <see cref="MaxNotes"/>: the rest joins the last.</summary>
    private static List<string> Syllables(string name)
    {
        var all = new List<string>();
        foreach (string word in name.ToLowerInvariant().Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A final e after a consonant is silent ("sprinkle"): it starts no syllable of its own.
            int end = word.Length > 2 && word[^1] == 'e' && !Vowels.Contains(word[^2]) ? word.Length - 1 : word.Length;
            int start = 0, i = 0;
            while (i < end && !Vowels.Contains(word[i])) i++;
            while (i < end)
            {
                while (i < end && Vowels.Contains(word[i])) i++;
                int cluster = i;
                while (i < end && !Vowels.Contains(word[i])) i++;
                if (i >= end) break;
                // One consonant opens the next syllable; of a cluster, only the last does ("glob-by", "purr-ci-val").
                int cut = i - cluster <= 1 ? cluster : i - 1;
                all.Add(word[start..cut]);
                start = cut;
            }
            all.Add(word[start..]);
        }
        while (all.Count > MaxNotes)
        {
            all[^2] += all[^1];
            all.RemoveAt(all.Count - 1);
        }
        return all;
    }

    private static float[] Sing(Espeak espeak, string theme, string name, int level, Rng rng)
    {
        var style = StyleOf(theme);
        var (root, scale) = MusicSynth.KeyOf(theme);
        var syllables = Syllables(name);
        var tune = Tunes[rng.Int(Tunes.Length)];
        // Two and a half semitones deeper per level, about two octaves from the smallest to the biggest.
        float target = 76 - level * 2.5f + style switch { VoiceStyle.Chirp => 5, VoiceStyle.Growl => -4, _ => 0 };
        int first = Enumerable.Range(-21, 42).MinBy(d => MathF.Abs(MusicSynth.NoteOf(root, scale, d) - target));
        // Long names are sung quicker, so every voice stays under about two seconds.
        float hurry = 1 + 0.2f * Math.Max(0, syllables.Count - 2);
        int wpm = (int)((175 - level * 7) * hurry * (style == VoiceStyle.Ghostly ? 0.85f : 1));
        string timbre = Timbre(style, level);
        var notes = new List<float[]>();
        for (int k = 0; k < syllables.Count; k++)
        {
            bool last = k == syllables.Count - 1;
            int degree = first + (last ? tune[^1] : tune[k]);
            float hz = Midi(MusicSynth.NoteOf(root, scale, degree));
            // The last note is held a little longer, and sung with a wider vibrato, as singers do.
            var note = Trim(espeak.Sing(syllables[k], hz, timbre, last ? wpm * 3 / 4 : wpm));
            var (vibHz, cents) = Vibrato(style);
            notes.Add(Vibrate(note, vibHz, last ? cents * 1.6f : cents));
        }
        var voice = Join(notes, style is VoiceStyle.Ghostly or VoiceStyle.Spacey ? 0.45f : 0.02f);
        Colour(voice, style);
        return voice;
    }

    // Lines of an espeak-ng voice variant: formant frequency, height and width in percent, breath, roughness.
    // Small creatures get raised formants (a smaller throat), big ones lowered.
    private static string Timbre(VoiceStyle style, int level)
    {
        int size = 122 - level * 3;
        var (shift, extra) = style switch
        {
            VoiceStyle.Mew => (8, "breath 0 2 4 4 4 4 4 4\nroughness 2"),
            VoiceStyle.Chirp => (16, "tone 600 400 1400 800 2800 600 4000 300"),
            VoiceStyle.Robot => (0, "klatt 1\nroughness 0\nflutter 0"),
            VoiceStyle.Ghostly => (-4, "breath 8 12 14 14 14 14 14 14\nbreathw 150 150 200 200 400 400 400 400\nvoicing 80"),
            VoiceStyle.Growl => (-14, "roughness 8\nflutter 30"),
            VoiceStyle.Bubbly => (4, "flutter 10"),
            VoiceStyle.Spacey => (0, "flutter 0\nroughness 0"),
            _ => (0, "flutter 8"),
        };
        var lines = new List<string>();
        for (int f = 0; f <= 8; f++)
        {
            lines.Add($"formant {f} {size + shift} {(f <= 2 ? 110 : 90)} 100");
        }
        lines.Add(extra);
        return string.Join('\n', lines);
    }

    private static (float Hz, float Cents) Vibrato(VoiceStyle style) => style switch
    {
        VoiceStyle.Chirp => (9f, 35f),
        VoiceStyle.Mew => (5f, 45f),
        VoiceStyle.Ghostly => (4f, 60f),
        VoiceStyle.Robot => (0f, 0f),
        _ => (5.5f, 25f),
    };

    // espeak-ng pads each utterance with silence: keep from the first to the last sound above -40 dB.
    private static float[] Trim(float[] s)
    {
        int a = 0, b = s.Length;
        while (a < b && MathF.Abs(s[a]) < 0.01f) a++;
        while (b > a && MathF.Abs(s[b - 1]) < 0.01f) b--;
        return b - a < Rate / 50 ? s : s[a..b];
    }

    // Vibrato from a delay line whose length swings: the pitch wobbles, the timing stays. It fades in
    // over the first 0.15 s, as a held note's does.
    private static float[] Vibrate(float[] s, float hz, float cents)
    {
        if (hz <= 0)
        {
            return s;
        }
        float depth = (MathF.Pow(2, cents / 1200f) - 1) / (2 * MathF.PI * hz) * Rate;
        var y = new float[s.Length];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate, ramp = MathF.Min(1, t / 0.15f);
            float pos = i - depth * ramp * (1 - MathF.Cos(2 * MathF.PI * hz * t));
            int j = (int)MathF.Floor(pos);
            float f = pos - j;
            float x0 = j >= 0 ? s[j] : 0, x1 = j + 1 >= 0 && j + 1 < s.Length ? s[j + 1] : 0;
            y[i] = x0 + (x1 - x0) * f;
        }
        return y;
    }

    // Notes run legato: each overlaps the last by 15 ms with a crossfade, so no join clicks.
    private static float[] Join(List<float[]> notes, float tail)
    {
        int overlap = (int)(0.015f * Rate);
        int length = notes.Sum(n => n.Length) - overlap * (notes.Count - 1) + (int)(tail * Rate);
        var buf = new float[length];
        int at = 0;
        foreach (var n in notes)
        {
            int fade = Math.Min(overlap, n.Length / 2);
            for (int i = 0; i < n.Length; i++)
            {
                float g = i < fade ? i / (float)fade : n.Length - 1 - i < fade ? (n.Length - 1 - i) / (float)fade : 1;
                buf[at + i] += n[i] * g;
            }
            at += n.Length - overlap;
        }
        return buf;
    }

    private static void Colour(float[] buf, VoiceStyle style)
    {
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Rate;
            buf[i] = style switch
            {
                // A ring modulator half mixed in: the metallic edge of a robot.
                VoiceStyle.Robot => buf[i] * (0.6f + 0.4f * MathF.Sin(2 * MathF.PI * 90 * t)),
                VoiceStyle.Growl => MathF.Tanh(buf[i] * 2.5f),
                // Gurgling through water.
                VoiceStyle.Bubbly => buf[i] * (0.78f + 0.22f * MathF.Sin(2 * MathF.PI * 13 * t)),
                _ => buf[i],
            };
        }
        if (style is VoiceStyle.Ghostly or VoiceStyle.Spacey)
        {
            Echo(buf, Rate, style == VoiceStyle.Ghostly ? 0.17f : 0.09f, 0.45f, 0.5f);
        }
    }
}
