using static ZanyxMerge.AssetGen.Dsp;

namespace ZanyxMerge.AssetGen;

/// <summary>
/// Cartoon gibberish: the creature "says" its name as formant-filtered syllables, one per vowel group.
/// Small creatures speak high and quick, big ones low and slow.
/// </summary>
internal static class VoiceSynth
{
    public const int Rate = 44100;

    // First and second formants of each vowel, in Hz.
    private static readonly Dictionary<char, (float F1, float F2)> Vowels = new()
    {
        ['a'] = (800, 1250), ['e'] = (520, 1900), ['i'] = (320, 2300), ['o'] = (520, 900), ['u'] = (360, 820), ['y'] = (340, 2100),
    };

    public static VoiceStyle StyleOf(string theme) => theme switch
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
        var jobs = Catalog.Themes.SelectMany(t => Enumerable.Range(0, t.Levels.Count).Select(l => (t, l))).ToList();
        Parallel.ForEach(jobs, j =>
        {
            var s = Speak(j.t.Levels[j.l].Name, j.l, StyleOf(j.t.Key), Rng.For($"voice/{j.t.Key}/{j.l}"));
            Wav.WriteShot($"Sounds/Voices/{j.t.Key}_{j.l}.wav", s, Rate);
        });
    }

    private static List<(char Vowel, bool Consonant)> Syllables(string name)
    {
        var list = new List<(char, bool)>();
        bool inVowel = false, sawConsonant = true;
        foreach (char ch in name.ToLowerInvariant())
        {
            if (Vowels.ContainsKey(ch))
            {
                if (!inVowel)
                {
                    list.Add((ch, sawConsonant));
                }
                inVowel = true;
                sawConsonant = false;
            }
            else if (char.IsLetter(ch))
            {
                inVowel = false;
                sawConsonant = true;
            }
        }
        if (list.Count == 0)
        {
            list.Add(('a', true));
        }
        return list.Take(3).ToList();
    }

    private static float[] Speak(string name, int level, VoiceStyle style, Rng rng)
    {
        var syl = Syllables(name);
        float pitch = 560f * MathF.Pow(0.855f, level);
        float sylLen = 0.11f * (1 + level * 0.045f) * (style == VoiceStyle.Ghostly ? 1.5f : 1);
        float gap = 0.025f;
        float total = syl.Count * (sylLen + gap) + sylLen + (style is VoiceStyle.Ghostly or VoiceStyle.Spacey ? 0.3f : 0.05f);
        var buf = Buffer(total, Rate);
        // The tune of the sentence: a cheerful rise, a question, or a proud fall.
        int contour = rng.Int(3);
        for (int k = 0; k < syl.Count; k++)
        {
            float start = 0.01f + k * (sylLen + gap);
            float pos = syl.Count == 1 ? 0.5f : k / (float)(syl.Count - 1);
            float p = pitch * contour switch { 0 => 1 + 0.25f * pos, 1 => 1 + 0.4f * pos * pos, _ => 1.2f - 0.3f * pos } * rng.Range(0.95f, 1.05f);
            float len = k == syl.Count - 1 ? sylLen * 1.5f : sylLen;
            if (syl[k].Consonant && style != VoiceStyle.Chirp)
            {
                Noise(buf, Rate, rng, start, 0.025f, 5000, 2500, 0.25f, 0.002f, 0.01f, 0.4f, 0.01f, highPass: true);
                start += 0.015f;
            }
            if (style == VoiceStyle.Chirp)
            {
                Note(buf, Rate, start, len * 0.8f, p * 3.2f, p * 4.4f, Wave.Sine, 0.6f, 0.004f, 0.03f, 0.6f, 0.03f, 25, 0.03f);
                Note(buf, Rate, start + len * 0.5f, len * 0.5f, p * 4.6f, p * 3.6f, Wave.Sine, 0.4f, 0.004f, 0.03f, 0.6f, 0.03f);
            }
            else
            {
                Syllable(buf, start, len, p, Vowels[syl[k].Vowel], style, level);
            }
        }
        if (style is VoiceStyle.Ghostly or VoiceStyle.Spacey)
        {
            Echo(buf, Rate, style == VoiceStyle.Ghostly ? 0.13f : 0.08f, 0.4f, 0.45f);
        }
        return buf;
    }

    private static void Syllable(float[] buf, float start, float len, float pitch, (float F1, float F2) v, VoiceStyle style, int level)
    {
        var f1 = new BandPass(v.F1 * (1.15f - level * 0.02f), 6, Rate);
        var f2 = new BandPass(v.F2 * (1.15f - level * 0.02f), 8, Rate);
        var f3 = new BandPass(2900, 10, Rate);
        int i0 = (int)(start * Rate), n = (int)(len * Rate);
        double ph = 0, sub = 0;
        for (int i = 0; i < n && i0 + i < buf.Length; i++)
        {
            float t = i / (float)Rate, k = t / len;
            float f = pitch;
            switch (style)
            {
                case VoiceStyle.Mew: f *= 1 + 0.35f * MathF.Sin(MathF.PI * k); break;
                case VoiceStyle.Ghostly: f *= 1 + 0.06f * MathF.Sin(2 * MathF.PI * 6 * t); break;
                default: f *= 1 + 0.04f * MathF.Sin(2 * MathF.PI * 5.5f * t) - 0.08f * k; break;
            }
            double dt = f / Rate;
            ph += dt;
            float src = Osc(Wave.Saw, ph, dt);
            if (style == VoiceStyle.Growl)
            {
                sub += dt * 0.5;
                src += 0.6f * Osc(Wave.Square, sub, dt * 0.5);
            }
            float y = 1.0f * f1.Step(src) + 0.7f * f2.Step(src) + 0.25f * f3.Step(src) + 0.05f * src;
            switch (style)
            {
                case VoiceStyle.Robot:
                    y *= MathF.Sin(2 * MathF.PI * 70 * t) * 0.5f + 0.7f;
                    y = MathF.Round(y * 10) / 10;
                    break;
                case VoiceStyle.Growl:
                    y = MathF.Tanh(y * 3) * 0.5f;
                    break;
                case VoiceStyle.Bubbly:
                    y *= 0.75f + 0.25f * MathF.Sin(2 * MathF.PI * 14 * t);
                    break;
            }
            buf[i0 + i] += y * Adsr(t, len, 0.015f, 0.04f, 0.85f, len * 0.35f);
        }
    }
}
