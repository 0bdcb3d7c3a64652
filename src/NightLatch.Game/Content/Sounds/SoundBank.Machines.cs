/*
 * Synthesises the pouring, generator, ignition, sloshing and radio sounds in code, mixing filtered
 * noise, oscillators and short Sfx hits into a new SoundBuffer. Each builder seeds its own
 * SeededNoise, so the order of its draws is part of the sound: adding or moving one changes what
 * follows. Oscillator phases and filters carry state from sample to sample, so the loops must run
 * forward. Looping sounds close with LoopSeamlessly or FoldLoop, one-shots with Fade, and
 * Normalize comes last to set the final level.
 */
namespace NightLatch.Game.Content.Sounds;

/// <summary>Fuel, the generator and the radio.</summary>
public static partial class SoundBank
{
    private static SoundBuffer MakeValvePour()
    {
        var n = new SeededNoise(400);
        var b = new SoundBuffer(2.8f);
        var body = Biquad.BandPass(900f, 0.8f);
        var stream = Biquad.LowPass(2000f);
        var wobble = new OnePole(8f);
        for (int i = 0; i < b.Length; i++)
        {
            // Smoothing takes most of the level out of white noise, so it is multiplied by 3
            // before it can sway the stream's gain around 0.7.
            float w = 0.7f + 3f * wobble.LowPass(n.White());
            b[i] = body.Process(n.White()) * 0.35f + stream.Process(n.White()) * 0.2f * w;
        }
        // Bubbles start 0.02 to 0.12 s apart and stop 0.1 s before the end, which gives roughly 23
        // to 135 of them over 2.7 s.
        for (float t = 0f; t < b.Seconds - 0.1f; t += 0.02f + 0.1f * n.Next01())
            Sfx.Bubble(b, t, n.Range(250f, 700f), n.Range(0.02f, 0.06f), n.Range(0.25f, 0.55f));
        return b.LoopSeamlessly(0.3f).Normalize(0.6f);
    }

    private static SoundBuffer MakeGeneratorEngine()
    {
        // The loop must hold a whole number of firings: 2 s at 24 Hz is 48, so the beat stays even
        // across the join.
        const float loop = 2f, fireHz = 24f;
        var n = new SeededNoise(410);
        // The last firing starts near 1.96 s and rings past the loop point, so 0.6 s is kept for
        // tails until FoldLoop.
        var b = new SoundBuffer(loop + 0.6f);
        for (int k = 0; k < (int)(loop * fireHz); k++)
        {
            float at = k / fireHz + 0.002f * n.White();
            // Jitter can push firing 0 below zero; -0.001 becomes 1.999, the same point in a 2 s
            // loop.
            if (at < 0f) at += loop;
            float g = 0.85f + 0.15f * n.Next01();
            Sfx.Thump(b, at, 80f, 45f, 30f, g);
            Sfx.Knock(b, n, at, 140f, 1.5f, 35f, 0.8f * g);
            if (k % 2 == 0) Sfx.Knock(b, n, at + 0.01f, 2500f, 1f, 200f, 0.15f);
            // The casing and the exhaust rattle in the mids, what a laptop's speakers still give back.
            Sfx.Knock(b, n, at + 0.004f, 750f * (0.95f + 0.1f * n.Next01()), 3f, 45f, 1.5f * g);
            Sfx.Knock(b, n, at + 0.008f, 420f, 2f, 40f, 0.6f * g);
        }
        // Over 2 s these tones complete 96, 192 and 600 whole cycles, so they meet themselves at
        // the join. A new frequency or loop length must keep that.
        float p1 = 0f, p2 = 0f, p3 = 0f;
        for (int i = 0; i < SoundBuffer.Index(loop); i++)
        {
            Osc.Step(ref p1, 48f);
            Osc.Step(ref p2, 96f);
            Osc.Step(ref p3, 300f);
            b[i] += Osc.Sine(p1) * 0.15f + Osc.Sine(p2) * 0.08f + Osc.Sine(p3) * 0.06f;
        }
        // Folding comes before saturation so that the overlapped tails are shaped together with
        // the beat they land on.
        return b.FoldLoop(loop).Saturate(1.5f).CenterMean().Normalize(0.7f);
    }

    private static SoundBuffer MakeIgnition()
    {
        var n = new SeededNoise(420);
        var b = new SoundBuffer(1.9f);
        Sfx.Click(b, n, 0f, 1400f, 0.9f);
        Sfx.Thump(b, 0f, 200f, 150f, 40f, 0.5f);
        var lp = Biquad.LowPass(1200f);
        float phase = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * SoundBuffer.Dt;
            float env = Env.Trapezoid(t - 0.08f, 1.5f, 0.05f, 0.3f);
            // Skipped samples leave the phase and the filter untouched, so the motor starts from
            // phase 0 when its envelope opens.
            if (env <= 0f) continue;
            float crank = MathF.Sin(MathF.Tau * 8f * t);
            // The wind-up climbs from 0 at 0.08 s to 1 at 0.38 s, holds until 1.3 s, then drops by
            // 2 per second. Pitch follows from 80 to 130 Hz, before the 12% sway at 8 Hz.
            float wind = t < 1.3f ? MathF.Min(1f, (t - 0.08f) / 0.3f) : MathF.Max(0.4f, 1f - (t - 1.3f) * 2f);
            float inc = Osc.Step(ref phase, (80f + 50f * wind) * (1f + 0.12f * crank));
            b[i] += lp.Process(Osc.Saw(phase, inc)) * env * (0.55f + 0.45f * crank * crank) * 0.5f;
        }
        // A spacing of 0.125 s matches the 8 Hz crank, so each thump falls at the same point of
        // its swing.
        for (float t = 0.15f; t < 1.3f; t += 0.125f) Sfx.Thump(b, t, 90f, 60f, 25f, 0.35f);
        // The gaps shrink from 0.15 to 0.07 s, breaking the steady crank rhythm as the engine
        // catches.
        foreach (float t in new[] { 1.0f, 1.15f, 1.22f })
        {
            Sfx.Knock(b, n, t, 200f, 1f, 40f, 0.9f);
            Sfx.Thump(b, t, 110f, 60f, 30f, 0.6f);
        }
        return b.Saturate(1.3f).Fade(0f, 0.1f).Normalize(0.75f);
    }

    /// <summary>
    /// A full can gets lower noise, fewer and deeper bubbles and an added thump; an emptier one
    /// sounds brighter and busier.
    /// </summary>
    private static SoundBuffer MakeSlosh(bool full)
    {
        var n = new SeededNoise(full ? 431 : 430);
        var b = new SoundBuffer(0.9f);
        var centre = full
            ? new[] { (0f, 250f), (0.4f, 500f), (1f, 250f) }
            : new[] { (0f, 400f), (0.3f, 900f), (0.6f, 500f), (1f, 350f) };
        var f = new Biquad();
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * SoundBuffer.Dt, u = t / b.Seconds;
            // The filter starts without coefficients, and i = 0 passes this test, so it is tuned
            // before its first sample. Retuning every 16 samples saves work.
            if ((i & 15) == 0) f.SetBandPass(Env.Curve(u, centre), 2f);
            float swell = Env.Bump(t, 0.5f) + 0.7f * Env.Bump(t - 0.35f, 0.5f);
            b[i] = f.Process(n.White()) * swell;
        }
        int bubbles = full ? 4 : 9;
        for (int k = 0; k < bubbles; k++)
            Sfx.Bubble(b, n.Range(0.05f, 0.7f), n.Range(full ? 200f : 300f, full ? 450f : 900f), n.Range(0.03f, 0.07f), full ? 0.25f : 0.4f);
        if (full) Sfx.Thump(b, 0.1f, 120f, 90f, 20f, 0.5f);
        return b.Fade(0.01f, 0.1f).Normalize(0.55f);
    }

    private static SoundBuffer MakeRadioStatic()
    {
        var n = new SeededNoise(440);
        var b = new SoundBuffer(3.6f);
        var hp = Biquad.HighPass(400f);
        var lp = Biquad.LowPass(4500f);
        var crackleHp = Biquad.HighPass(1500f);
        float hum = 0f, whistle = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * SoundBuffer.Dt;
            float flutter = 0.7f + 0.3f * MathF.Sin(MathF.Tau * 0.7f * t);
            // Scaling by the sample time gives about 25 crackles a second at any sample rate. The
            // filter below also runs on the zeros, so each impulse can ring out.
            float crackle = n.Next01() < 25f * SoundBuffer.Dt ? n.White() * 4f : 0f;
            Osc.Step(ref hum, 50f);
            Osc.Step(ref whistle, 1350f + 450f * MathF.Sin(MathF.Tau * 0.23f * t));
            b[i] = lp.Process(hp.Process(n.White())) * 0.4f * flutter + crackleHp.Process(crackle) * 0.5f
                   + Osc.Sine(hum) * 0.04f + Osc.Sine(whistle) * 0.03f;
        }
        // Flutter makes about 2.5 cycles in 3.6 s and the whistle's sweep less than one, so
        // neither meets itself at the ends and the seam has to be blended.
        return b.LoopSeamlessly(0.6f).Normalize(0.5f);
    }

    private static SoundBuffer MakeRadioDestroy()
    {
        var n = new SeededNoise(450);
        var b = new SoundBuffer(1.5f);
        Sfx.Knock(b, n, 0f, 1200f, 0.5f, 12f, 1f, 0.0005f);
        Sfx.Thump(b, 0f, 140f, 70f, 20f, 0.8f);
        for (int k = 0; k < 6; k++) Sfx.Click(b, n, n.Range(0f, 0.15f), n.Range(1500f, 3000f), 0.6f);
        Sfx.Ring(b, 0.12f, 2800f, ClinkRatios, ClinkAmps, 20f, 0.4f);
        Sfx.Ring(b, 0.22f, 3100f, ClinkRatios, ClinkAmps, 25f, 0.25f);
        var hp = Biquad.HighPass(500f);
        var lp = Biquad.LowPass(4000f);
        float zap = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * SoundBuffer.Dt;
            if (t > 0.05f && t < 0.3f)
            {
                float u = (t - 0.05f) / 0.25f;
                // The pitch falls by equal ratios rather than equal steps: halfway through it is
                // about 548 Hz, not 1075.
                float inc = Osc.Step(ref zap, 2000f * MathF.Pow(150f / 2000f, u));
                b[i] += (Osc.Square(zap, inc) * 0.6f + n.White() * 0.4f) * (1f - u) * 0.35f;
            }
            // The dying static enters at 0.2 s under the zap's last 0.1 s and is down to about 5%
            // by 1.2 s.
            if (t > 0.2f) b[i] += lp.Process(hp.Process(n.White())) * 0.25f * MathF.Exp(-3f * (t - 0.2f));
        }
        return Reverb.Apply(b, 0.3f, 0.5f, 0.15f).Fade(0f, 0.1f).Normalize(0.85f);
    }
}
