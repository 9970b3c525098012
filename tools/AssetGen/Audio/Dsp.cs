namespace ZanyxMerge.AssetGen;

/// <summary>Oscillators, envelopes, noise and echo for the generated sounds. Time in seconds, frequency in Hz.</summary>
internal static class Dsp
{
    public enum Wave { Sine, Triangle, Square, Saw, Pulse25 }

    public static float[] Buffer(float seconds, int rate) => new float[Math.Max(1, (int)(seconds * rate))];

    /// <summary>One oscillator sample at phase <paramref name="ph"/> (cycles, 0..1), softened to limit aliasing.</summary>
    public static float Osc(Wave w, double ph, double dt)
    {
        ph -= Math.Floor(ph);
        switch (w)
        {
            case Wave.Sine: return (float)Math.Sin(ph * 2 * Math.PI);
            case Wave.Triangle: return (float)(ph < 0.5 ? 4 * ph - 1 : 3 - 4 * ph);
            case Wave.Saw: return (float)(2 * ph - 1 - Blep(ph, dt));
            case Wave.Square:
                return (float)((ph < 0.5 ? 1 : -1) + Blep(ph, dt) - Blep((ph + 0.5) % 1, dt));
            default:
                return (float)((ph < 0.25 ? 1 : -1) + Blep(ph, dt) - Blep((ph + 0.75) % 1, dt));
        }
    }

    // PolyBLEP: removes most of the aliasing of the hard edges of saw and square waves.
    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }

    /// <summary>Attack, decay to sustain level, release at the end of <paramref name="length"/>.</summary>
    public static float Adsr(float t, float length, float a, float d, float s, float r)
    {
        if (t < 0 || t > length)
        {
            return 0;
        }
        float v = t < a ? t / a : t < a + d ? 1 - (1 - s) * (t - a) / d : s;
        float rel = length - t;
        return rel < r ? v * rel / r : v;
    }

    /// <summary>A note: a swept oscillator with an envelope and optional vibrato, added into <paramref name="buf"/>.</summary>
    public static void Note(float[] buf, int rate, float start, float length, float f0, float f1, Wave w, float gain,
        float a = 0.005f, float d = 0.05f, float s = 0.7f, float r = 0.05f, float vibHz = 0, float vibDepth = 0, bool expSweep = true)
    {
        int i0 = (int)(start * rate), n = (int)(length * rate);
        double ph = 0;
        for (int i = 0; i < n && i0 + i < buf.Length; i++)
        {
            if (i0 + i < 0)
            {
                continue;
            }
            float t = i / (float)rate, k = t / length;
            float f = expSweep ? f0 * MathF.Pow(f1 / f0, k) : f0 + (f1 - f0) * k;
            if (vibDepth > 0)
            {
                f *= 1 + vibDepth * MathF.Sin(2 * MathF.PI * vibHz * t);
            }
            double dt = f / rate;
            ph += dt;
            buf[i0 + i] += gain * Adsr(t, length, a, d, s, r) * Osc(w, ph, dt);
        }
    }

    /// <summary>A burst of filtered noise: one-pole low-pass sweeping from <paramref name="cut0"/> to <paramref name="cut1"/>.</summary>
    public static void Noise(float[] buf, int rate, Rng rng, float start, float length, float cut0, float cut1, float gain,
        float a = 0.002f, float d = 0.05f, float s = 0.6f, float r = 0.05f, bool highPass = false)
    {
        int i0 = (int)(start * rate), n = (int)(length * rate);
        float lp = 0;
        for (int i = 0; i < n && i0 + i < buf.Length; i++)
        {
            float t = i / (float)rate;
            float cut = cut0 * MathF.Pow(cut1 / cut0, t / length);
            float alpha = 1 - MathF.Exp(-2 * MathF.PI * cut / rate);
            float x = (float)rng.Signed();
            lp += alpha * (x - lp);
            float y = highPass ? x - lp : lp;
            buf[i0 + i] += gain * Adsr(t, length, a, d, s, r) * y;
        }
    }

    /// <summary>A feedback echo. With <paramref name="circular"/> the tail wraps round, for loops.</summary>
    public static void Echo(float[] buf, int rate, float delay, float feedback, float mix, bool circular = false)
    {
        int dly = Math.Max(1, (int)(delay * rate));
        var line = new float[dly];
        int passes = circular ? 2 : 1;
        var wet = new float[buf.Length];
        int k = 0;
        for (int pass = 0; pass < passes; pass++)
        {
            for (int i = 0; i < buf.Length; i++, k++)
            {
                float y = line[k % dly];
                line[k % dly] = buf[i] + y * feedback;
                wet[i] = y;
            }
        }
        for (int i = 0; i < buf.Length; i++)
        {
            buf[i] += wet[i] * mix;
        }
    }

    public static float Midi(float note) => 440f * MathF.Pow(2, (note - 69) / 12f);
}
