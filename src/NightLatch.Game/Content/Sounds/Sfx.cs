namespace NightLatch.Game.Content.Sounds;

/// <summary>The building blocks of the bank's effects, each added into a buffer at a time in seconds.</summary>
internal static class Sfx
{
    /// <summary>A low hit: a sine gliding from <paramref name="fromHz"/> toward <paramref name="toHz"/>, decaying at <paramref name="decay"/> per second.</summary>
    public static void Thump(SoundBuffer b, float at, float fromHz, float toHz, float decay, float gain, float glide = 25f)
    {
        int start = SoundBuffer.Index(at);
        int n = Math.Min(b.Length - start, SoundBuffer.Index(7f / decay));
        float phase = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i * SoundBuffer.Dt;
            float hz = toHz + (fromHz - toHz) * MathF.Exp(-glide * t);
            Osc.Step(ref phase, hz);
            b[start + i] += Osc.Sine(phase) * Env.Perc(t, 0.002f, decay) * gain;
        }
    }

    /// <summary>Noise through a band-pass at <paramref name="hz"/>, with a fast attack and exponential decay.</summary>
    public static void Knock(SoundBuffer b, SeededNoise noise, float at, float hz, float q, float decay, float gain, float attack = 0.001f)
    {
        var f = Biquad.BandPass(hz, q);
        int start = SoundBuffer.Index(at);
        int n = Math.Min(b.Length - start, SoundBuffer.Index(7f / decay + attack));
        for (int i = 0; i < n; i++)
        {
            float t = i * SoundBuffer.Dt;
            b[start + i] += f.Process(noise.White()) * Env.Perc(t, attack, decay) * gain;
        }
    }

    /// <summary>A tiny bright click (a latch, a key, a ratchet tooth).</summary>
    public static void Click(SoundBuffer b, SeededNoise noise, float at, float hz, float gain, float decay = 400f)
    {
        Knock(b, noise, at, hz, 2.5f, decay, gain * 2.2f, 0.0003f);
        Thump(b, at, hz * 0.5f, hz * 0.45f, decay * 0.8f, gain * 0.4f);
    }

    /// <summary>Struck metal or a bell: inharmonic partials (ratios of <paramref name="baseHz"/>), higher ones dying faster.</summary>
    public static void Ring(SoundBuffer b, float at, float baseHz, float[] ratios, float[] amps, float decay, float gain, float detune = 0.0015f)
    {
        int start = SoundBuffer.Index(at);
        int n = Math.Min(b.Length - start, SoundBuffer.Index(6.5f / decay));
        for (int k = 0; k < ratios.Length; k++)
        {
            float hz = baseHz * ratios[k];
            if (hz > SoundBuffer.Rate * 0.45f) continue;
            float rate = decay * (1f + 0.6f * k);
            float p1 = 0f, p2 = 0.25f;
            for (int i = 0; i < n; i++)
            {
                float t = i * SoundBuffer.Dt;
                Osc.Step(ref p1, hz);
                Osc.Step(ref p2, hz * (1f + detune));
                float env = Env.Perc(t, 0.0015f, rate);
                b[start + i] += (Osc.Sine(p1) + Osc.Sine(p2)) * 0.5f * env * amps[k] * gain;
            }
        }
    }

    /// <summary>
    /// Friction: a train of impulses at <paramref name="rateHz"/> (over the normalised time, with jitter) ringing a
    /// bank of wooden resonances, plus a breath of grit. Doors, lids and hinges.
    /// </summary>
    public static void Creak(SoundBuffer b, SeededNoise noise, float at, float seconds, (float t, float v)[] rateHz,
        (float t, float v)[] loudness, float[] resonancesHz, float q, float gain, float jitter = 0.01f)
    {
        var bank = new Biquad[resonancesHz.Length];
        var weight = new float[resonancesHz.Length];
        for (int k = 0; k < bank.Length; k++)
        {
            bank[k] = Biquad.BandPass(resonancesHz[k], q);
            // A 0 dB band-pass rings at about sin(w) / q per unit impulse; this brings each ring to unit height.
            float w = MathF.Tau * resonancesHz[k] / SoundBuffer.Rate;
            weight[k] = q / MathF.Max(MathF.Sin(w), 0.05f) / (1f + k * 0.6f);
        }
        var grit = Biquad.BandPass(resonancesHz[0] * 2f, 1.2f);
        // The rings' skirts would pass every impulse as a broadband tick; the low-pass keeps the creak woody.
        var tame = Biquad.LowPass(MathF.Min(resonancesHz[^1] * 1.5f, 5000f));
        int start = SoundBuffer.Index(at);
        int n = Math.Min(b.Length - start, SoundBuffer.Index(seconds + 0.25f));
        float untilNext = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i * SoundBuffer.Dt;
            float u = t / seconds;
            float level = u <= 1f ? Env.Curve(u, loudness) : 0f;
            float x = 0f;
            untilNext -= SoundBuffer.Dt;
            if (untilNext <= 0f && u <= 1f)
            {
                x = (0.6f + 0.4f * noise.Next01()) * level;
                float rate = MathF.Max(5f, Env.Curve(u, rateHz));
                untilNext = (1f + jitter * noise.White()) / rate;
            }
            x += noise.White() * 0.004f * level;
            float y = 0f;
            for (int k = 0; k < bank.Length; k++) y += bank[k].Process(x) * weight[k];
            y += grit.Process(noise.White()) * 0.02f * level;
            b[start + i] += tame.Process(y) * gain;
        }
    }

    /// <summary>
    /// A hinge's squeal: a bowed tone whose pitch follows the hinge's speed along <paramref name="pitchHz"/> (over
    /// the normalised time), rich in harmonics, catching and slipping at about <paramref name="flutterHz"/> and never
    /// quite steady. Each door kind has its own curve.
    /// </summary>
    public static void Squeal(SoundBuffer b, SeededNoise noise, float at, float seconds, (float t, float v)[] pitchHz,
        (float t, float v)[] loudness, float gain, float flutterHz = 28f)
    {
        var wander = new OnePole(5f);
        var stick = new OnePole(flutterHz);
        var tame = Biquad.LowPass(5000f);
        int start = SoundBuffer.Index(at);
        int n = Math.Min(b.Length - start, SoundBuffer.Index(seconds));
        float phase = 0f;
        for (int i = 0; i < n; i++)
        {
            float u = i * SoundBuffer.Dt / seconds;
            float hz = Env.Curve(u, pitchHz) * (1f + 0.15f * wander.LowPass(noise.White()));
            float inc = Osc.Step(ref phase, hz);
            float x = Osc.Square(phase, inc, 0.3f) * 0.5f + Osc.Sine(phase) * 0.5f;
            float slip = Math.Clamp(0.55f + stick.LowPass(noise.White()) * 6f, 0.1f, 1f);
            b[start + i] += tame.Process(x) * Env.Curve(u, loudness) * slip * gain;
        }
    }

    /// <summary>Filtered noise held for <paramref name="seconds"/> with soft edges (a hiss, a rush, a slide).</summary>
    public static void Hiss(SoundBuffer b, SeededNoise noise, float at, float seconds, float lowHz, float highHz, float gain, float edge = 0.02f)
    {
        var hp = Biquad.HighPass(lowHz);
        var lp = Biquad.LowPass(highHz);
        int start = SoundBuffer.Index(at);
        int n = Math.Min(b.Length - start, SoundBuffer.Index(seconds));
        for (int i = 0; i < n; i++)
        {
            float t = i * SoundBuffer.Dt;
            b[start + i] += lp.Process(hp.Process(noise.White())) * Env.Trapezoid(t, seconds, edge, edge) * gain;
        }
    }

    /// <summary>A rising chirp of a bubble (liquid glugs, sloshes).</summary>
    public static void Bubble(SoundBuffer b, float at, float hz, float seconds, float gain)
    {
        int start = SoundBuffer.Index(at);
        int n = Math.Min(b.Length - start, SoundBuffer.Index(seconds));
        float phase = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i * SoundBuffer.Dt;
            Osc.Step(ref phase, hz * (1f + 1.5f * t / seconds));
            b[start + i] += Osc.Sine(phase) * Env.Perc(t, seconds * 0.1f, 5f / seconds) * gain;
        }
    }
}
