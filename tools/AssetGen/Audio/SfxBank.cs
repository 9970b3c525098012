/*
 * Synthesises the game's numbered effects from short recipes and writes them as WAV files. A table
 * pairs each use with a function that takes a random generator and returns samples at the common
 * rate; the writer runs the rows in parallel, and a row's position decides both its file name and
 * its seed. Recipes allocate a buffer, layer tones and noise into it, and run any echo last so
 * that it covers all layers. General shapes such as clicks, sweeps, arpeggios and chords are
 * shared by many rows, while one-off sounds have their own method.
 */
using static ZanyxMerge.AssetGen.Dsp;

namespace ZanyxMerge.AssetGen;

/// <summary>
/// The numbered sound effects. The game names the first ten by their use (click, release, pop, combo,
/// coins, booster, laser, heartbeat); the rest cover the other moments of the game, listed here.
/// ID_1 is a short looping bed because the gallery plays it as music.
/// </summary>
internal static class SfxBank
{
    public const int Rate = 44100;

    /// <summary>
    /// Row i becomes Sounds/ID_(i + 1).wav and is seeded with "sfx/" + i. Inserting, removing or
    /// moving a row therefore renumbers and reseeds the rows it shifts; add new ones at the end.
    /// </summary>
    private static readonly (string Use, Func<Rng, float[]> Make)[] Effects =
    {
        ("gallery music bed (loops)", GalleryBed),
        ("button click, lucky-spin start", r => Click(r, 1300, 700)),
        ("character released, popup shown", r => Sweep(0.14f, 480, 950, Wave.Sine, Wave.Triangle)),
        ("character spawned or merged away: pop", Pop),
        ("combo", r => Arp(new[] { 72f, 76f, 79f, 84f }, 0.07f, Wave.Triangle, 0.35f)),
        ("popup opens: whoosh", r => Whoosh(r, 0.28f, 400, 3500)),
        ("coins claimed", r => Arp(new[] { 83f, 88f }, 0.07f, Wave.Square, 0.22f)),
        ("booster claimed: shimmer", r => Shimmer(r, 0.6f)),
        ("laser booster: zap", Laser),
        ("heartbeat", Heartbeat),
        ("win fanfare", r => Fanfare(new[] { 60f, 64f, 67f, 72f }, 0.14f, 0.5f)),
        ("game over", Lose),
        ("countdown tick", r => Block(r, 1800, 0.06f)),
        ("new character jingle", r => Arp(new[] { 79f, 84f, 88f, 86f, 91f }, 0.11f, Wave.Sine, 0.5f, bell: true)),
        ("theme unlocked", r => Mix(Shimmer(r, 1.0f), Chord(new[] { 60f, 64f, 67f, 72f }, 1.0f, Wave.Triangle))),
        ("purchase: ka-ching", Purchase),
        ("refused: buzz", Deny),
        ("toggle switch", r => Click(r, 2400, 1600, 0.04f)),
        ("star gained: twinkle", r => Sweep(0.4f, 1800, 2600, Wave.Sine, Wave.Sine, trem: 18)),
        ("gift box opens", r => Mix(Pop(r), Arp(new[] { 76f, 79f, 83f, 88f, 91f }, 0.06f, Wave.Sine, 0.3f, bell: true))),
        ("shake booster: rumble", Rumble),
        ("break booster: smash", Smash),
        ("glass clink", r => Chord(new[] { 96f, 100.2f }, 0.35f, Wave.Sine, bell: true)),
        ("sparkle", r => Shimmer(r, 0.5f)),
        ("swoosh up", r => Whoosh(r, 0.3f, 300, 4000)),
        ("swoosh down", r => Whoosh(r, 0.3f, 4000, 300)),
        ("bubble blip", r => Sweep(0.12f, 600, 1500, Wave.Sine, Wave.Sine)),
        ("boing", Boing),
        ("drum roll", DrumRoll),
        ("ta-da", r => Mix(Fanfare(new[] { 67f, 72f }, 0.12f, 0.7f), Cymbal(r, 0.9f))),
        ("notification ding", r => Chord(new[] { 88f }, 0.6f, Wave.Sine, bell: true)),
        ("single coin", r => Arp(new[] { 88f }, 0.1f, Wave.Square, 0.12f)),
        ("tab switch", r => Click(r, 900, 600, 0.05f)),
        ("zombie hit: squish", Squish),
        ("blaster shot", r => Sweep(0.22f, 1400, 180, Wave.Square, Wave.Saw)),
        ("explosion", Explosion),
        ("revive", r => Mix(Whoosh(r, 0.9f, 200, 5000), Chord(new[] { 60f, 67f, 72f, 76f }, 1.1f, Wave.Triangle))),
        ("new best score", r => Fanfare(new[] { 67f, 71f, 74f, 79f }, 0.11f, 0.5f)),
        ("scene transition", r => Whoosh(r, 0.6f, 250, 3000, swirl: true)),
    };

    public static void Write()
    {
        // Each row gets its own generator and buffers, so the result does not depend on which
        // thread finishes first.
        Parallel.For(0, Effects.Length, i =>
        {
            var s = Effects[i].Make(Rng.For("sfx/" + i));
            if (i == 0)
            {
                // The bed is the one row written as a loop, since its end must run on into its
                // start; the others are one-shots.
                Wav.WriteLoop($"Sounds/ID_{i + 1}.wav", s, Rate, 0.7f);
            }
            else
            {
                Wav.WriteShot($"Sounds/ID_{i + 1}.wav", s, Rate);
            }
        });
        // Kept out of the table because its file goes by a name instead of a number; it has its
        // own seed for the same reason.
        Wav.WriteShot("Sounds/Magic_Buff_Fire_2.wav", MagicFire(Rng.For("sfx/magic")), Rate);
    }

    /// <summary>
    /// Lines both sounds up at time zero and sums them with no scaling or clipping, so peaks may
    /// exceed 1. The result has the longer length: a 1.1 s shimmer with a 1.05 s chord gives 1.1 s,
    /// the last 0.05 s being shimmer alone.
    /// </summary>
    private static float[] Mix(float[] a, float[] b)
    {
        var m = new float[Math.Max(a.Length, b.Length)];
        for (int i = 0; i < m.Length; i++)
        {
            m[i] = (i < a.Length ? a[i] : 0) + (i < b.Length ? b[i] : 0);
        }
        return m;
    }

    /// <summary>
    /// A short tone gliding from f0 to f1 gives the click its pitch, and a 12 ms high-passed noise
    /// burst gives it a hard edge. The burst does not scale with len, so a shorter click sounds
    /// sharper.
    /// </summary>
    private static float[] Click(Rng r, float f0, float f1, float len = 0.07f)
    {
        var b = Buffer(len + 0.02f, Rate);
        Note(b, Rate, 0, len, f0, f1, Wave.Sine, 0.8f, 0.001f, 0.02f, 0.2f, 0.03f);
        Noise(b, Rate, r, 0, 0.012f, 6000, 3000, 0.4f, 0.0005f, 0.005f, 0.2f, 0.005f, highPass: true);
        return b;
    }

    /// <summary>
    /// Glides from f0 to f1 with a quieter copy an octave up in the second wave. Most envelope
    /// times are fractions of len, so the shape holds at any length.
    /// </summary>
    private static float[] Sweep(float len, float f0, float f1, Wave w1, Wave w2, float trem = 0)
    {
        var b = Buffer(len + 0.03f, Rate);
        // The wobble's depth follows trem: with trem at 0 both values are 0 and the glide stays
        // plain.
        Note(b, Rate, 0, len, f0, f1, w1, 0.7f, 0.004f, len * 0.4f, 0.5f, len * 0.4f, trem, trem > 0 ? 0.02f : 0);
        Note(b, Rate, 0, len, f0 * 2, f1 * 2, w2, 0.15f, 0.004f, len * 0.3f, 0.3f, len * 0.4f);
        return b;
    }

    /// <summary>
    /// Two fast upward glides make the pop. The higher, quieter one enters 5 ms late, and a brief
    /// noise burst roughens the start.
    /// </summary>
    private static float[] Pop(Rng r)
    {
        var b = Buffer(0.16f, Rate);
        Note(b, Rate, 0, 0.1f, 260, 1150, Wave.Sine, 0.9f, 0.002f, 0.04f, 0.4f, 0.04f);
        Note(b, Rate, 0.005f, 0.08f, 520, 2000, Wave.Triangle, 0.2f, 0.002f, 0.03f, 0.3f, 0.03f);
        Noise(b, Rate, r, 0, 0.02f, 4000, 1500, 0.25f, 0.001f, 0.01f, 0.3f, 0.008f);
        return b;
    }

    /// <summary>
    /// Plays the notes one after another, step seconds apart, and lets the last one ring for tail.
    /// The notes array must not be modified by callers' reuse, and is only read here.
    /// </summary>
    private static float[] Arp(float[] notes, float step, Wave w, float tail, bool bell = false)
    {
        var b = Buffer(step * notes.Length + tail + 0.05f, Rate);
        for (int i = 0; i < notes.Length; i++)
        {
            float f = Midi(notes[i]);
            // Earlier notes last 1.6 steps and so overlap the next. The last one ends at step *
            // count + tail: for two notes with step 0.07 and tail 0.22 it runs from 0.07 to 0.36 s
            // in a 0.41 s buffer.
            float len = i == notes.Length - 1 ? tail + step : step * 1.6f;
            Note(b, Rate, i * step, len, f, f, w, 0.5f, 0.003f, bell ? 0.02f : 0.05f, bell ? 0.35f : 0.6f, len * 0.6f);
            if (bell)
            {
                // A partial at 2.76 times the pitch is no whole-number harmonic, so it is heard as
                // metallic ring instead of blending into the tone.
                Note(b, Rate, i * step, len, f * 2.76f, f * 2.76f, Wave.Sine, 0.12f, 0.002f, 0.05f, 0.1f, len * 0.5f);
            }
        }
        return b;
    }

    /// <summary>
    /// Starts all notes together. They are MIDI numbers as floats, so a chord can be detuned: 100.2
    /// in the glass clink is a fifth of a semitone above 100.
    /// </summary>
    private static float[] Chord(float[] notes, float len, Wave w, bool bell = false)
    {
        var b = Buffer(len + 0.05f, Rate);
        foreach (float n in notes)
        {
            float f = Midi(n);
            Note(b, Rate, 0, len, f, f, w, 0.4f, 0.004f, 0.1f, bell ? 0.25f : 0.55f, len * 0.6f, 5, 0.003f);
            if (bell)
            {
                Note(b, Rate, 0, len, f * 2.76f, f * 2.76f, Wave.Sine, 0.1f, 0.002f, 0.08f, 0.1f, len * 0.5f);
            }
        }
        return b;
    }

    /// <summary>
    /// Brass-like run: a square wave doubled by a saw an octave below, with the last note held and
    /// given vibrato.
    /// </summary>
    private static float[] Fanfare(float[] notes, float step, float hold)
    {
        // The last note starts one step before step * count, so a step plus 0.1 s stays free for
        // the echo. For four notes at 0.14 with hold 0.5, it ends at 0.92 s of 1.16 s.
        var b = Buffer(step * notes.Length + hold + 0.1f, Rate);
        for (int i = 0; i < notes.Length; i++)
        {
            float f = Midi(notes[i]);
            float len = i == notes.Length - 1 ? hold : step * 1.1f;
            Note(b, Rate, i * step, len, f, f, Wave.Square, 0.3f, 0.01f, 0.05f, 0.7f, 0.08f, 5.5f, i == notes.Length - 1 ? 0.008f : 0);
            Note(b, Rate, i * step, len, f * 0.5f, f * 0.5f, Wave.Saw, 0.18f, 0.01f, 0.05f, 0.6f, 0.08f);
        }
        Echo(b, Rate, 0.11f, 0.3f, 0.25f);
        return b;
    }

    /// <summary>
    /// Noise swept from f0 to f1, rising or falling with their order. The slow swell, 40% of len,
    /// is what makes it pass by instead of hit.
    /// </summary>
    private static float[] Whoosh(Rng r, float len, float f0, float f1, bool swirl = false)
    {
        var b = Buffer(len + 0.05f, Rate);
        Noise(b, Rate, r, 0, len, f0, f1, 0.9f, len * 0.4f, len * 0.3f, 0.6f, len * 0.3f);
        if (swirl)
        {
            Note(b, Rate, 0, len, 300, 900, Wave.Sine, 0.15f, len * 0.3f, 0.1f, 0.6f, len * 0.4f, 7, 0.05f);
        }
        return b;
    }

    /// <summary>
    /// Scatters about 30 short high notes per second of len and blurs them with an echo. A len
    /// below 1/30 s yields no notes at all.
    /// </summary>
    private static float[] Shimmer(Rng r, float len)
    {
        var b = Buffer(len + 0.1f, Rate);
        int n = (int)(len * 30);
        for (int i = 0; i < n; i++)
        {
            // Starts are spread over the first 80% of len, leaving the later notes room to ring:
            // with len 0.5 there are 15 notes and the last starts at about 0.37 s.
            float t = i * len / n * 0.8f;
            // A random offset of 0, 3, 6 or 9 semitones plus a repeating climb of 0 to 8 keeps the
            // pitch between 84 and 101.
            float f = Midi(84 + r.Int(4) * 3 + i % 5 * 2);
            Note(b, Rate, t, 0.18f, f, f, Wave.Sine, 0.25f, 0.002f, 0.03f, 0.3f, 0.12f);
        }
        Echo(b, Rate, 0.07f, 0.35f, 0.3f);
        return b;
    }

    /// <summary>
    /// Two falling glides stay an octave apart all the way down, and only the upper one is given a
    /// fast wobble. The generator parameter is there to fit the table's delegate type.
    /// </summary>
    private static float[] Laser(Rng r)
    {
        var b = Buffer(0.75f, Rate);
        Note(b, Rate, 0, 0.7f, 2200, 180, Wave.Saw, 0.5f, 0.003f, 0.2f, 0.5f, 0.2f, 40, 0.08f);
        Note(b, Rate, 0, 0.7f, 1100, 90, Wave.Square, 0.25f, 0.003f, 0.2f, 0.5f, 0.2f);
        Echo(b, Rate, 0.06f, 0.3f, 0.3f);
        return b;
    }

    /// <summary>
    /// Two thumps 0.22 s apart, the second at 70%. The noise is scaled by the same factor, so both
    /// keep the same character.
    /// </summary>
    private static float[] Heartbeat(Rng r)
    {
        var b = Buffer(0.6f, Rate);
        foreach (var (t, g) in new[] { (0f, 1f), (0.22f, 0.7f) })
        {
            Note(b, Rate, t, 0.16f, 95, 45, Wave.Sine, g, 0.004f, 0.06f, 0.3f, 0.08f);
            Noise(b, Rate, r, t, 0.05f, 300, 120, 0.2f * g);
        }
        return b;
    }

    /// <summary>
    /// Four notes descending by semitones, 0.26 s apart. The last is held and sags to 94% of its
    /// pitch, roughly another semitone, with deeper vibrato.
    /// </summary>
    private static float[] Lose(Rng r)
    {
        float[] notes = { 67, 66, 65, 64 };
        var b = Buffer(1.5f, Rate);
        for (int i = 0; i < notes.Length; i++)
        {
            float f = Midi(notes[i] - 12);
            float len = i == 3 ? 0.75f : 0.26f;
            Note(b, Rate, i * 0.26f, len, f, i == 3 ? f * 0.94f : f, Wave.Saw, 0.45f, 0.02f, 0.08f, 0.7f, 0.1f, 5, i == 3 ? 0.02f : 0.006f);
        }
        return b;
    }

    /// <summary>
    /// A wooden tick: the tone drops by 10%, from 1800 to 1620 Hz for the countdown, under an 8 ms
    /// noise tap.
    /// </summary>
    private static float[] Block(Rng r, float f, float len)
    {
        var b = Buffer(len + 0.02f, Rate);
        Note(b, Rate, 0, len, f, f * 0.9f, Wave.Triangle, 0.8f, 0.0008f, 0.02f, 0.1f, 0.03f);
        Noise(b, Rate, r, 0, 0.008f, 5000, 3000, 0.3f, 0.0005f, 0.004f, 0.2f, 0.003f);
        return b;
    }

    /// <summary>
    /// The drawer noise and the two bell notes start together. The arpeggio is 0.61 s long against
    /// 0.6 s for the noise buffer, so it sets the final length.
    /// </summary>
    private static float[] Purchase(Rng r)
    {
        var b = Buffer(0.6f, Rate);
        Noise(b, Rate, r, 0, 0.08f, 7000, 2000, 0.5f, 0.001f, 0.03f, 0.3f, 0.03f, highPass: true);
        return Mix(b, Arp(new[] { 88f, 93f }, 0.08f, Wave.Sine, 0.4f, bell: true));
    }

    /// <summary>
    /// Two buzzes with a 40 ms gap, the second lower, which reads as a refusal.
    /// </summary>
    private static float[] Deny(Rng r)
    {
        var b = Buffer(0.34f, Rate);
        Note(b, Rate, 0, 0.12f, 180, 170, Wave.Square, 0.4f, 0.003f, 0.02f, 0.8f, 0.02f);
        Note(b, Rate, 0.16f, 0.14f, 150, 140, Wave.Square, 0.4f, 0.003f, 0.02f, 0.8f, 0.03f);
        return b;
    }

    private static float[] Rumble(Rng r)
    {
        var b = Buffer(0.95f, Rate);
        Noise(b, Rate, r, 0, 0.9f, 220, 120, 1f, 0.05f, 0.2f, 0.8f, 0.3f);
        for (int i = 0; i < b.Length; i++)
        {
            // Pulses the noise 14 times a second between 0.2 and 1.0 of its level. This has to
            // come before the sine is added, or the low tone would pulse too.
            b[i] *= 0.6f + 0.4f * MathF.Sin(2 * MathF.PI * 14 * i / Rate);
        }
        Note(b, Rate, 0, 0.9f, 55, 48, Wave.Sine, 0.4f, 0.05f, 0.2f, 0.7f, 0.3f);
        return b;
    }

    private static float[] Smash(Rng r)
    {
        var b = Buffer(0.5f, Rate);
        Noise(b, Rate, r, 0, 0.35f, 8000, 600, 0.8f, 0.001f, 0.05f, 0.3f, 0.2f);
        Note(b, Rate, 0, 0.25f, 120, 50, Wave.Sine, 0.8f, 0.002f, 0.08f, 0.3f, 0.1f);
        for (int i = 0; i < 6; i++)
        {
            // Shards come 0.04 s apart with up to 0.02 s of random delay. At 0.02 s each, one is
            // over by the time the next can start.
            Noise(b, Rate, r, 0.04f + i * 0.04f + r.Range(0, 0.02f), 0.02f, 9000, 5000, 0.3f, highPass: true);
        }
        return b;
    }

    /// <summary>
    /// The strong wobble on a rising tone is what makes the spring; without it this would be a
    /// plain upward glide.
    /// </summary>
    private static float[] Boing(Rng r)
    {
        var b = Buffer(0.55f, Rate);
        Note(b, Rate, 0, 0.5f, 180, 420, Wave.Triangle, 0.7f, 0.003f, 0.1f, 0.6f, 0.2f, 11, 0.12f);
        return b;
    }

    /// <summary>
    /// 26 strokes, 0.045 s apart and 0.06 s long, overlap into a roll while their level climbs from
    /// 0.25 to about 0.73.
    /// </summary>
    private static float[] DrumRoll(Rng r)
    {
        var b = Buffer(1.25f, Rate);
        for (int i = 0; i < 26; i++)
        {
            float t = i * 0.045f;
            Noise(b, Rate, r, t, 0.06f, 3500, 1500, 0.25f + 0.5f * i / 26f, 0.001f, 0.02f, 0.2f, 0.03f);
        }
        // The closing accent falls at 1.17 s, which is 26 * 0.045, so it lands exactly where the
        // next stroke would have been.
        Noise(b, Rate, r, 1.17f, 0.06f, 5000, 2000, 0.9f);
        return b;
    }

    /// <summary>
    /// High-passed noise with an instant start and a fade over 70% of len, used as a layer under
    /// the ta-da.
    /// </summary>
    private static float[] Cymbal(Rng r, float len)
    {
        var b = Buffer(len + 0.05f, Rate);
        Noise(b, Rate, r, 0, len, 9000, 6000, 0.35f, 0.002f, 0.1f, 0.3f, len * 0.7f, highPass: true);
        return b;
    }

    /// <summary>
    /// Low noise falling from 900 to 300 gives the wet part; the wobbling tone beneath it gives the
    /// body.
    /// </summary>
    private static float[] Squish(Rng r)
    {
        var b = Buffer(0.28f, Rate);
        Noise(b, Rate, r, 0, 0.22f, 900, 300, 0.9f, 0.004f, 0.05f, 0.5f, 0.1f);
        Note(b, Rate, 0, 0.2f, 220, 90, Wave.Sine, 0.5f, 0.003f, 0.05f, 0.4f, 0.1f, 30, 0.2f);
        return b;
    }

    /// <summary>
    /// The low boom stops at 0.5 s while the noise goes on darkening to 0.9 s, leaving a rumbling
    /// tail.
    /// </summary>
    private static float[] Explosion(Rng r)
    {
        var b = Buffer(0.95f, Rate);
        Noise(b, Rate, r, 0, 0.9f, 3000, 120, 1f, 0.002f, 0.15f, 0.5f, 0.5f);
        Note(b, Rate, 0, 0.5f, 90, 35, Wave.Sine, 0.9f, 0.002f, 0.1f, 0.5f, 0.3f);
        return b;
    }

    /// <summary>
    /// A bed of hiss with 28 crackles at random times and a tone rising seven semitones.
    /// </summary>
    private static float[] MagicFire(Rng r)
    {
        var b = Buffer(1.6f, Rate);
        Noise(b, Rate, r, 0, 1.5f, 1800, 900, 0.5f, 0.15f, 0.3f, 0.6f, 0.5f);
        for (int i = 0; i < 28; i++)
        {
            // The time is drawn before the level, and both before the burst itself; reordering
            // these draws would change the sound for the same seed.
            Noise(b, Rate, r, r.Range(0, 1.4f), 0.012f, 6000, 3000, r.Range(0.2f, 0.5f), 0.0005f, 0.004f, 0.3f, 0.006f, highPass: true);
        }
        Note(b, Rate, 0, 1.5f, Midi(76), Midi(83), Wave.Sine, 0.2f, 0.3f, 0.3f, 0.6f, 0.5f, 6, 0.01f);
        Echo(b, Rate, 0.09f, 0.3f, 0.25f);
        return b;
    }

    private static float[] GalleryBed(Rng r)
    {
        // Eight seconds at 90 bpm: I–vi–IV–V pads with a soft music-box line, looped seamlessly.
        const float beat = 60f / 90f;
        // Four chords of three beats each: 12 beats of two thirds of a second make 8 s.
        float len = beat * 12;
        var b = Buffer(len, Rate);
        float[][] chords = { new[] { 60f, 64f, 67f }, new[] { 57f, 60f, 64f }, new[] { 53f, 57f, 60f }, new[] { 55f, 59f, 62f } };
        for (int c = 0; c < 4; c++)
        {
            foreach (float n in chords[c])
            {
                Note(b, Rate, c * beat * 3, beat * 3, Midi(n), Midi(n), Wave.Triangle, 0.12f, 0.3f, 0.3f, 0.8f, 0.4f, 4, 0.004f);
            }
            for (int k = 0; k < 6; k++)
            {
                // Runs up the chord twice, one and then two octaves above the pad: 60, 64, 67
                // becomes 72, 76, 79, 84, 88, 91.
                float n = chords[c][k % 3] + 12 + (k >= 3 ? 12 : 0);
                Note(b, Rate, c * beat * 3 + k * beat / 2, beat, Midi(n), Midi(n), Wave.Sine, 0.1f, 0.003f, 0.1f, 0.3f, 0.4f);
            }
        }
        // Circular mode lets repeats of the last notes carry over into the opening, which the loop
        // needs to hide its seam.
        Echo(b, Rate, beat * 0.75f, 0.35f, 0.3f, circular: true);
        return b;
    }
}
