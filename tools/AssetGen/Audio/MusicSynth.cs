/*
 * Renders one song per entry of the style table and writes each as a looping Ogg Vorbis file.
 * Bass, chords, arpeggio and drums go bar by bar into a work buffer longer than the loop, then the
 * melody is laid over all eight bars. Only after that is the overrun folded back onto the start
 * and the echo applied, so a new layer has to be added before the fold. Pitched parts work in
 * scale degrees that one conversion turns into MIDI notes; the same key and conversion are offered
 * to callers who need to match a song.
 */
using static ZanyxMerge.AssetGen.Dsp;

namespace ZanyxMerge.AssetGen;

/// <summary>
/// Eight-bar loops (15 to 20 s) for each theme and the home screen. Everything is rendered into the
/// loop modulo its length, so the last beat's tail rings into the first: the loop has no seam.
/// </summary>
internal static class MusicSynth
{
    public const int Rate = 22050;

    // About 28 kbit/s at this rate: the loops stay clean and under 70 KB each.
    private const float Quality = 1;

    /// <summary>
    /// Semitones above the tonic for the seven degrees. NoteOf wraps with a fixed 7, so a scale
    /// needs exactly seven entries.
    /// </summary>
    private static readonly int[] Major = { 0, 2, 4, 5, 7, 9, 11 };
    private static readonly int[] Minor = { 0, 2, 3, 5, 7, 8, 10 };

    /// <summary>
    /// The key is the output file name and also part of the random seed, so renaming an entry
    /// changes its tune. Chords count from 0: { 0, 4, 5, 3 } is I–V–vi–IV. Rendering indexes them
    /// with bar % 4, so four are needed.
    /// </summary>
    private static readonly Dictionary<string, MusicStyle> Styles = new()
    {
        ["blobs"] = new(120, 60, false, new[] { 0, 4, 5, 3 }, Wave.Square, Wave.Triangle, false, "pop", 0.25f, false),
        ["cats"] = new(112, 65, false, new[] { 0, 5, 3, 4 }, Wave.Triangle, Wave.Triangle, true, "shuffle", 0.2f, false),
        ["sweets"] = new(126, 67, false, new[] { 0, 3, 4, 3 }, Wave.Sine, Wave.Triangle, true, "pop", 0.3f, false),
        ["space"] = new(100, 62, true, new[] { 0, 5, 2, 6 }, Wave.Sine, Wave.Sine, false, "soft", 0.45f, true, 0.006f),
        ["sea"] = new(104, 63, false, new[] { 0, 2, 3, 4 }, Wave.Triangle, Wave.Sine, false, "soft", 0.4f, true),
        ["robots"] = new(124, 64, true, new[] { 0, 5, 2, 6 }, Wave.Pulse25, Wave.Square, false, "pop", 0.2f, false),
        ["birds"] = new(116, 69, false, new[] { 0, 3, 5, 4 }, Wave.Sine, Wave.Triangle, false, "soft", 0.3f, false, 0.01f),
        ["dinos"] = new(108, 60, false, new[] { 0, 3, 0, 4 }, Wave.Saw, Wave.Square, false, "march", 0.15f, false),
        ["ghosts"] = new(100, 57, true, new[] { 0, 3, 4, 0 }, Wave.Sine, Wave.Triangle, true, "shuffle", 0.4f, true, 0.008f),
        ["veggies"] = new(118, 62, false, new[] { 0, 4, 3, 4 }, Wave.Triangle, Wave.Triangle, false, "pop", 0.2f, false),
        ["gems"] = new(110, 58, false, new[] { 0, 5, 1, 4 }, Wave.Sine, Wave.Sine, true, "soft", 0.4f, true),
        ["clouds"] = new(96, 65, false, new[] { 0, 2, 3, 0 }, Wave.Sine, Wave.Sine, false, "soft", 0.45f, true, 0.005f),
        ["bugs"] = new(128, 67, false, new[] { 0, 3, 1, 4 }, Wave.Triangle, Wave.Square, false, "shuffle", 0.2f, false),
        ["monsters"] = new(116, 64, true, new[] { 0, 3, 5, 4 }, Wave.Square, Wave.Saw, false, "march", 0.2f, false),
        ["General Theme"] = new(120, 60, false, new[] { 0, 4, 5, 3 }, Wave.Triangle, Wave.Triangle, true, "pop", 0.3f, true),
    };

    /// <summary>The key of a theme's song, its tonic (MIDI) and scale, so its creatures sing in tune with it.</summary>
    public static (int Root, int[] Scale) KeyOf(string theme)
    {
        // A theme without an entry throws KeyNotFoundException. The scale returned is the shared
        // array itself, so callers must treat it as read-only.
        var st = Styles[theme];
        return (st.Root, st.Minor ? Minor : Major);
    }

    /// <summary>The MIDI note of scale degree <paramref name="d"/> (0 = the tonic, 7 = an octave up, negative below).</summary>
    public static int NoteOf(int root, int[] scale, int d) => root + scale[((d % 7) + 7) % 7] + 12 * (int)Math.Floor(d / 7.0);

    /// <summary>
    /// Songs can render in any order or at once: each has its own work buffers and a generator
    /// seeded from its key, and the style table is only read.
    /// </summary>
    public static void Write()
    {
        Parallel.ForEach(Styles.Keys.OrderBy(k => k, StringComparer.Ordinal), key =>
        {
            var song = Render(Styles[key], Rng.For("music/" + key));
            OggVorbis.WriteLoop($"Sounds/{key}.ogg", song, Rate, Quality, 0.8f);
        });
    }

    /// <summary>
    /// The generator is shared: whatever the drums draw comes before the melody's choices, so
    /// altering drum hits can alter the tune as well.
    /// </summary>
    private static float[] Render(MusicStyle st, Rng rng)
    {
        float beat = 60f / st.Bpm;
        int beats = 32;
        // Eight bars of four beats. At 120 bpm a beat is 0.5 s, giving 16 s or 352800 samples.
        var loop = new float[(int)(beats * beat * Rate)];
        // Three extra seconds hold notes that ring past the last bar until they are folded back.
        var work = new float[loop.Length + Rate * 3];
        var scale = st.Minor ? Minor : Major;
        int Degree(int d) => NoteOf(st.Root, scale, d);

        for (int bar = 0; bar < 8; bar++)
        {
            int chord = st.Chords[bar % 4];
            float t0 = bar * 4 * beat;
            // Stacks every other degree and drops the result an octave. With root 60 in major,
            // chord 4 takes degrees 4, 6 and 8, which are 67, 71 and 74, so the triad is 55, 59,
            // 62. The bass goes another octave down, to 43 and 50.
            int[] triad = { Degree(chord) - 12, Degree(chord + 2) - 12, Degree(chord + 4) - 12 };
            // Bass: root on one and three, fifth on the "and" of four for a little push.
            foreach (var (b, note) in new[] { (0f, triad[0] - 12), (2f, triad[0] - 12), (3.5f, triad[2] - 12) })
            {
                float f = Midi(note);
                // The push note starts at beat 3.5 and gets half a beat, so it stops at the bar
                // line, before the next bar's root.
                Note(work, Rate, t0 + b * beat, beat * (b == 3.5f ? 0.5f : 1.4f), f, f, st.Bass, 0.32f, 0.005f, 0.1f, 0.6f, 0.08f);
            }
            if (st.Pad)
            {
                foreach (int n in triad)
                {
                    float f = Midi(n);
                    // Slightly longer than the bar's four beats, so that one chord overlaps the
                    // next instead of leaving a gap.
                    Note(work, Rate, t0, beat * 4.1f, f, f, Wave.Triangle, 0.07f, 0.25f, 0.3f, 0.8f, 0.4f, 4.5f, 0.004f);
                }
            }
            else
            {
                // Without a pad, the chord is stabbed on each offbeat, an octave above the triad,
                // between the beats the bass plays on.
                for (int k = 0; k < 4; k++)
                {
                    foreach (int n in triad)
                    {
                        float f = Midi(n + 12);
                        Note(work, Rate, t0 + (k + 0.5f) * beat, beat * 0.35f, f, f, Wave.Triangle, 0.05f, 0.004f, 0.05f, 0.5f, 0.06f);
                    }
                }
            }
            for (int k = 0; k < 8; k++)
            {
                // Over the eight half-beats this picks triad notes 0, 1, 2, 1, 1, 2, 0, 1, so the
                // two halves of the bar differ.
                int n = triad[(k % 4 == 3 ? 1 : k % 3)] + 24;
                float f = Midi(n);
                Note(work, Rate, t0 + k * beat / 2, beat * 0.45f, f, f, Wave.Sine, 0.045f, 0.003f, 0.06f, 0.3f, 0.1f);
            }
            Drums(work, rng, st, t0, beat);
        }
        Melody(work, rng, st, beat, Degree);
        for (int i = 0; i < work.Length; i++)
        {
            // Sample loop.Length lands on 0, and so on: the tail is added to the opening notes
            // rather than replacing them.
            loop[i % loop.Length] += work[i];
        }
        // Has to follow the fold, since the echo must hear the wrapped tail too; circular mode
        // carries repeats past the end round to the start.
        Echo(loop, Rate, beat * 0.75f, 0.3f, st.Echo, circular: true);
        return loop;
    }

    /// <summary>
    /// A random walk over scale degrees, steered to chord tones on strong beats. The current degree
    /// carries over from bar to bar, so lines join up across bar lines.
    /// </summary>
    private static void Melody(float[] work, Rng rng, MusicStyle st, float beat, Func<int, int> degree)
    {
        // In beats. Each row must add up to 4 to fill its bar, and multiples of 0.5 keep the
        // running position exact in floating point.
        float[][] rhythms =
        {
            new[] { 1f, 0.5f, 0.5f, 1f, 1f }, new[] { 0.5f, 0.5f, 0.5f, 0.5f, 1f, 1f }, new[] { 1.5f, 0.5f, 1f, 1f },
            new[] { 1f, 1f, 0.5f, 0.5f, 1f }, new[] { 0.5f, 0.5f, 1f, 0.5f, 0.5f, 1f },
        };
        var motif = new List<(float Start, float Len, int Deg)>();
        int deg = st.Chords[0] + 7;
        for (int bar = 0; bar < 8; bar++)
        {
            float t0 = bar * 4 * beat;
            if (bar is 4 or 5)
            {
                // The second phrase opens with the first one's motif: the tune is recognisable.
                foreach (var m in motif.Where(m => m.Start >= (bar - 4) * 4 * beat && m.Start < (bar - 3) * 4 * beat))
                {
                    // Shifts bar 0 or 1 by four bars. The harmony still fits because bars 4 and 5
                    // reuse the chords of bars 0 and 1. No random numbers are drawn and the walk
                    // stands still, so bar 6 continues from the end of bar 3.
                    Play(work, st, m.Start + 16 * beat, m.Len, degree(m.Deg));
                }
                continue;
            }
            var rhythm = bar == 7 ? new[] { 1f, 1f, 2f } : rhythms[rng.Int(rhythms.Length)];
            float pos = 0;
            int chordRoot = st.Chords[bar % 4] + 7;
            for (int i = 0; i < rhythm.Length; i++)
            {
                // True at beats 0 and 2 only; the exact comparison relies on the half-beat rhythm
                // values.
                bool strong = pos % 2 == 0;
                if (bar == 7 && i == rhythm.Length - 1)
                {
                    // Ends on the tonic an octave above the root, which resolves the tune before
                    // the loop restarts.
                    deg = 7;
                }
                else if (strong)
                {
                    // Land on a chord tone on the strong beats.
                    int[] tones = { chordRoot, chordRoot + 2, chordRoot + 4 };
                    // Chooses at random between the two nearest tones. From degree 7 over chord 4
                    // the tones are 11, 13 and 15, so the result is 11 or 13.
                    deg = tones.OrderBy(x => Math.Abs(x - deg)).ElementAt(rng.Int(2));
                }
                else
                {
                    deg += rng.Next() < 0.5f ? 1 : -1;
                }
                // Bounds the walk to degrees 4 to 13, which is MIDI 67 to 83 for a major key on
                // 60. Clamping before the note is stored means the next step starts from the note
                // actually played.
                deg = Math.Clamp(deg, 4, 13);
                float start = t0 + pos * beat, len = rhythm[i] * beat;
                motif.Add((start, len, deg));
                Play(work, st, start, len, degree(deg));
                pos += rhythm[i];
            }
        }
    }

    private static void Play(float[] work, MusicStyle st, float start, float len, int midi)
    {
        float f = Midi(midi);
        // Square, saw and pulse waves are rich in overtones and sound louder, so they get about
        // half the level. The last envelope time is capped for short notes: 0.1 s for a 0.25 s
        // note, 0.12 s from 0.3 s up.
        Note(work, Rate, start, len * 0.95f, f, f, st.Lead, st.Lead is Wave.Square or Wave.Saw or Wave.Pulse25 ? 0.12f : 0.22f,
            0.006f, 0.08f, st.Bell ? 0.3f : 0.6f, MathF.Min(0.12f, len * 0.4f), 5.5f, st.Vibrato);
        if (st.Bell)
        {
            Note(work, Rate, start, len * 0.9f, f * 3.01f, f * 3.01f, Wave.Sine, 0.05f, 0.002f, 0.06f, 0.1f, 0.1f);
        }
    }

    /// <summary>
    /// Adds one bar of percussion starting at t0; positions inside the patterns are in beats.
    /// </summary>
    private static void Drums(float[] work, Rng rng, MusicStyle st, float t0, float beat)
    {
        void Kick(float t) => Note(work, Rate, t, 0.18f, 130, 45, Wave.Sine, 0.55f, 0.002f, 0.08f, 0.2f, 0.06f);
        void Snare(float t) => Noise(work, Rate, rng, t, 0.14f, 4200, 1800, 0.28f, 0.001f, 0.05f, 0.25f, 0.06f);
        void Hat(float t, float g) => Noise(work, Rate, rng, t, 0.04f, 9000, 7000, g, 0.001f, 0.015f, 0.2f, 0.02f, highPass: true);
        switch (st.Drums)
        {
            case "march":
                for (int k = 0; k < 4; k++)
                {
                    Kick(t0 + k * beat);
                    Snare(t0 + (k + 0.5f) * beat);
                }
                // With the snare at 3.5 this makes a quick pair that leads into the next bar.
                Snare(t0 + 3.75f * beat);
                break;
            case "shuffle":
                for (int k = 0; k < 4; k++)
                {
                    if (k % 2 == 0) Kick(t0 + k * beat); else Snare(t0 + k * beat);
                    Hat(t0 + k * beat, 0.12f);
                    // The offbeat hat sits about two thirds through the beat instead of halfway,
                    // which gives the swing.
                    Hat(t0 + (k + 0.66f) * beat, 0.08f);
                }
                break;
            case "soft":
                Kick(t0);
                Kick(t0 + 2.5f * beat);
                for (int k = 0; k < 8; k++)
                {
                    Hat(t0 + k * beat / 2, k % 2 == 0 ? 0.06f : 0.035f);
                }
                break;
            // Plays "pop", and also any style name not matched above.
            default:
                Kick(t0);
                Kick(t0 + 2 * beat);
                Kick(t0 + 2.5f * beat);
                Snare(t0 + beat);
                Snare(t0 + 3 * beat);
                for (int k = 0; k < 8; k++)
                {
                    Hat(t0 + k * beat / 2, k % 2 == 0 ? 0.1f : 0.06f);
                }
                break;
        }
    }
}
