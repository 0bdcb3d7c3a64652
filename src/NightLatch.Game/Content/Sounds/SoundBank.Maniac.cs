/*
 * Synthesises a heartbeat, footsteps, screams, laughs, a defeat sting and a digital glitch. Voices
 * are driven by curves of (fraction of length, value) points, some fixed tables and some drawn
 * from noise, which VoiceSynth sings into a SoundBuffer; the other sounds mix Sfx hits,
 * oscillators and filtered noise. Layers add into the same buffer, then most builders saturate or
 * filter it, apply reverb and fade the end. Each builder passes one seeded noise source through
 * its helpers, so the order of calls and draws decides the result.
 */
namespace NightLatch.Game.Content.Sounds;

/// <summary>The maniac, fear and the defeat screen.</summary>
public static partial class SoundBank
{
    /// <summary>Seconds from lub to dub at the calm, tense and frightened heart.</summary>
    internal static readonly float[] HeartbeatGaps = { 0.3f, 0.22f, 0.14f };

    private static SoundBuffer MakeHeartbeat(int tempo)
    {
        var n = new SeededNoise(600 + tempo);
        // The tempo must be 0, 1 or 2, an index into the gaps; anything else throws here.
        float gap = HeartbeatGaps[tempo];
        var b = new SoundBuffer(gap + 0.45f);
        // A frightened heart beats harder, its dub nearly as strong as its lub.
        float tight = 1f + 0.4f * tempo;
        HeartSound(b, n, 0f, 1f, 1f, tight);
        // The dub is pitched 18% higher and gains weight with tempo: 0.65, 0.77, then 0.89 of the
        // lub.
        HeartSound(b, n, gap, 0.65f + 0.12f * tempo, 1.18f, tight);
        var chest = Biquad.LowPass(1800f);
        // The filter's own method is passed in, so its state carries from sample to sample; use a
        // fresh filter for each buffer.
        return b.Filter(chest.Process).Fade(0f, 0.08f);
    }

    /// <summary>One heart sound (shorter as <paramref name="tight"/> grows): the chest's thump, the valves' knock in the low mids (what small speakers give back) and their soft click.</summary>
    private static void HeartSound(SoundBuffer b, SeededNoise n, float at, float weight, float pitch, float tight)
    {
        // Larger decay rates die faster: at tempo 2, tight is 1.8 and the thump's rate goes from
        // 18 to 32.4. The knocks follow 4, 6 and 9 ms later, so the parts do not all strike at
        // once.
        Sfx.Thump(b, at, 72f * pitch, 42f * pitch, 18f * tight, 0.5f * weight, 22f);
        Sfx.Knock(b, n, at + 0.004f, 260f * pitch, 2.2f, 26f * tight, 1.8f * weight, 0.004f);
        Sfx.Knock(b, n, at + 0.006f, 520f * pitch, 2.5f, 40f * tight, 1.2f * weight, 0.003f);
        Sfx.Knock(b, n, at + 0.009f, 1100f * pitch, 3f, 90f, 0.4f * weight, 0.001f);
    }

    /// <summary>Variants of his step.</summary>
    public const int ManiacStepCount = 5;

    private static SoundBuffer MakeManiacStep(int variant)
    {
        var n = new SeededNoise(610 + variant);
        var b = new SoundBuffer(0.6f);
        // One factor scales the thumps, the knocks of weight and sole, and the click, so a variant
        // shifts as a whole; the heel's main knock draws its own pitch.
        float p = n.Range(0.88f, 1.08f);
        // The weight into the boards, then the heel's hard click (1 to 3 kHz carries it on small speakers), then the sole.
        Sfx.Thump(b, 0f, 95f * p, 42f * p, 14f, 0.75f);
        Sfx.Knock(b, n, 0f, 240f * p, 2f, 25f, 0.8f);
        float heel = n.Range(0f, 0.012f);
        Sfx.Knock(b, n, heel, n.Range(1600f, 2600f), 4f, 150f, variant % 2 == 0 ? 3.4f : 2.6f, 0.0003f);
        Sfx.Click(b, n, heel, 2200f * p, 0.35f);
        // The sole lands 35 to 60 ms after the heel, close enough to be heard as one step.
        float sole = heel + n.Range(0.035f, 0.06f);
        Sfx.Knock(b, n, sole, 700f * p, 2f, 70f, 0.9f);
        Sfx.Thump(b, sole, 110f * p, 60f, 25f, 0.4f);
        // Odd variants add a creaking board, and their heel knock is softer, at 2.6 against 3.4.
        if (variant % 2 == 1)
            Sfx.Creak(b, n, 0.05f, n.Range(0.16f, 0.26f), new[] { (0f, n.Range(35f, 50f)), (1f, n.Range(60f, 90f)) }, Swell,
                new[] { 300f * p, 700f * p, 1400f * p }, 14f, 0.18f);
        return Reverb.Apply(b, 0.4f, 0.5f, 0.18f).Fade(0f, 0.08f);
    }

    /// <summary>
    /// A pitch that will not hold: a rise to <paramref name="peakHz"/>, then a strained drift with cracks (sudden
    /// jumps up or down for a few hundredths of a second) and a falling end, one point every 25 ms.
    /// </summary>
    private static (float, float)[] TornPitch(SeededNoise n, float seconds, float startHz, float peakHz)
    {
        // The minimum of 8 keeps the division by points - 1 valid and leaves very short sounds
        // some shape. A 2.3 s scream gets about 92 points.
        int points = Math.Max(8, (int)(seconds / 0.025f));
        var curve = new (float, float)[points];
        float drift = 0f;
        int crack = 0;
        float crackRatio = 1f;
        for (int k = 0; k < points; k++)
        {
            float u = (float)k / (points - 1);
            // The first 8% climbs to the peak, the pitch holds until 75%, then falls to 55% of the
            // peak: 760 Hz ends at 418 Hz before drift.
            float contour = u < 0.08f ? startHz + (peakHz - startHz) * u / 0.08f
                : u < 0.75f ? peakHz : peakHz * (1f - 0.45f * (u - 0.75f) / 0.25f);
            // A random walk whose stored value is clamped, so it can linger near 20% off but turns
            // back at once when the noise changes sign.
            drift = Math.Clamp(drift + n.White() * 0.09f, -0.2f, 0.2f);
            // The count drops before it is used, so a crack of 2 bends this point and the next,
            // then gives one plain point before another can start.
            if (crack > 0) crack--;
            else if (u > 0.1f && u < 0.85f && n.Next01() < 0.16f)
            {
                // Cracks last 2 to 5 points, about 50 to 125 ms, and jump upward six times in ten.
                crack = 2 + (int)(n.Next01() * 4f);
                crackRatio = n.Next01() < 0.6f ? n.Range(1.35f, 1.7f) : n.Range(0.6f, 0.78f);
            }
            curve[k] = (u, contour * (1f + drift) * (crack > 0 ? crackRatio : 1f));
        }
        return curve;
    }

    /// <summary>The scream's breath: it rises at once, and gives way for an instant here and there as the voice breaks.</summary>
    private static (float, float)[] BrokenLoudness(SeededNoise n, float seconds)
    {
        var points = new List<(float, float)> { (0f, 0f), (0.03f, 1f) };
        // Each break is three points: loud, nearly silent, loud again.
        for (float u = 0.12f; u < 0.8f; u += n.Range(0.08f, 0.2f))
        {
            // Dividing by the length turns seconds into the curve's 0 to 1 scale. At 1.6 s the
            // widest break spans 0.0625, under the smallest step of 0.08, so successive breaks do
            // not overlap.
            float w = n.Range(0.02f, 0.05f) / seconds;
            points.Add((u, n.Range(0.8f, 1f)));
            points.Add((u + w, n.Range(0.05f, 0.25f)));
            points.Add((u + 2f * w, n.Range(0.8f, 1f)));
        }
        points.Add((0.85f, 0.85f));
        points.Add((1f, 0f));
        return points.ToArray();
    }

    private static SoundBuffer MakeScream(bool first)
    {
        var n = new SeededNoise(first ? 620 : 621);
        float len = first ? 2.3f : 1.6f;
        var b = new SoundBuffer(len + 0.6f);
        // Drawn once and shared by the voice, its lower octave and the rasp, so all three give way
        // at the same instants. It also has to be drawn before the pitch to keep the same scream.
        var loudness = BrokenLoudness(n, len);
        var voice = new VoiceSynth
        {
            Pitch = first ? TornPitch(n, len, 340f, 760f) : TornPitch(n, len, 280f, 600f),
            From = VoiceSynth.VowelAe, To = first ? VoiceSynth.VowelA : VoiceSynth.VowelO,
            VowelMorph = new[] { (0f, 0f), (0.5f, 0.4f), (1f, 1f) },
            FormantShift = first ? 1.1f : 1.05f, VibratoHz = 5.3f, VibratoDepth = 0.012f, Jitter = 0.07f,
            Breath = 0.35f, Roughness = 0.45f, Subharmonic = 0.4f, Bandwidth = 0.2f,
        };
        voice.Sing(b, n, 0f, len, loudness, 1f);
        // An octave below and strained, to give the scream a chest.
        new VoiceSynth
        {
            // Halving the finished curve, rather than drawing a new one, makes every crack happen
            // an octave lower at the same moment.
            Pitch = Scale(voice.Pitch, 0.5f), From = voice.From, To = voice.To, VowelMorph = voice.VowelMorph,
            Jitter = 0.09f, Breath = 0.55f, Roughness = 0.7f, Subharmonic = 0.6f, Bandwidth = 0.22f,
        }.Sing(b, n, 0f, len, loudness, 0.35f);
        // The air tearing through the throat.
        var rasp = Biquad.BandPass(3000f, 1.5f);
        // Stops at the voice's length; the remaining 0.6 s of buffer is room for the reverb to
        // ring.
        for (int i = 0; i < SoundBuffer.Index(len); i++)
            b[i] += rasp.Process(n.White()) * Env.Curve(i * SoundBuffer.Dt / len, loudness) * 0.12f;
        // Saturation comes before reverb so that it roughens the voice and not the echoes.
        return Reverb.Apply(b.Saturate(2.5f), 0.55f, 0.45f, 0.22f).Fade(0.005f, 0.25f);
    }

    /// <summary>
    /// Returns a new array with the times unchanged, since the source curve still belongs to the
    /// first voice.
    /// </summary>
    private static (float, float)[] Scale((float t, float v)[] curve, float k)
    {
        var r = new (float, float)[curve.Length];
        for (int i = 0; i < curve.Length; i++) r[i] = (curve[i].t, curve[i].v * k);
        return r;
    }

    /// <summary>
    /// Loudness peaks a tenth of the way in and is almost gone by 85%, so each burst closes with a
    /// breathy tail.
    /// </summary>
    private static readonly (float, float)[] LaughBurst = { (0f, 0f), (0.1f, 1f), (0.45f, 0.75f), (0.85f, 0.12f), (1f, 0f) };
    private static readonly (float, float)[] DrawnOut = { (0f, 0f), (0.08f, 1f), (0.5f, 0.8f), (1f, 0f) };
    /// <summary>
    /// VowelA is listed twice, so it is picked two times in five.
    /// </summary>
    private static readonly float[][] LaughVowels = { VoiceSynth.VowelA, VoiceSynth.VowelAe, VoiceSynth.VowelO, VoiceSynth.VowelA, VoiceSynth.VowelE };

    private static SoundBuffer MakeLaugh(bool defeat)
    {
        var n = new SeededNoise(defeat ? 631 : 630);
        int bursts = defeat ? 9 : 6;
        float baseHz = defeat ? 150f : 185f;
        // A burst takes at most 0.26 s. Nine can end at 2.38 s, and the drawn-out voice then
        // finishes by 3.43 s, inside the 3.76 s buffer. Longer bursts or gaps need more room here.
        var b = new SoundBuffer(bursts * 0.24f + (defeat ? 1.6f : 0.6f));
        float at = 0.04f;
        for (int k = 0; k < bursts; k++)
        {
            // Each "ha" on its own breath: an aspirated onset, a short voiced burst, then a clear gap.
            var vowel = LaughVowels[(int)(n.Next01() * LaughVowels.Length)];
            // One burst in five breaks high: it replaces the vowel already drawn with VowelE and
            // raises the pitch by half.
            bool high = n.Next01() < 0.2f;
            // The laugh sinks as it goes: in defeat the base runs from 180 Hz on the first burst
            // to 140 Hz on the ninth, before the random spread.
            float hz = baseHz * (1.2f - 0.3f * k / bursts) * n.Range(0.9f, 1.15f) * (high ? 1.5f : 1f);
            float len = n.Range(0.07f, 0.11f);
            // The breath comes 20 ms ahead of the voice, which makes the "h" of the "ha".
            Sfx.Hiss(b, n, at, 0.035f, 800f, 3500f, 0.12f, 0.008f);
            new VoiceSynth
            {
                Pitch = new[] { (0f, hz * 1.08f), (1f, hz * n.Range(0.8f, 0.92f)) },
                From = high ? VoiceSynth.VowelE : vowel, To = high ? VoiceSynth.VowelE : vowel,
                Breath = 0.35f, Roughness = 0.3f, Subharmonic = 0.25f, Bandwidth = 0.12f, VibratoDepth = 0f, Jitter = 0.03f,
            }.Sing(b, n, at + 0.02f, len, LaughBurst, n.Range(0.7f, 1f));
            // Advances past the voice and adds 70 to 130 ms of silence, so that bursts never
            // overlap.
            at += 0.02f + len + n.Range(0.07f, 0.13f);
        }
        if (defeat)
        {
            new VoiceSynth
            {
                Pitch = new[] { (0f, 170f), (0.3f, 160f), (1f, 105f) },
                From = VoiceSynth.VowelA, To = VoiceSynth.VowelO, VowelMorph = new[] { (0f, 0f), (1f, 0.6f) },
                VibratoHz = 4.5f, VibratoDepth = 0.02f, Jitter = 0.05f, Breath = 0.4f, Roughness = 0.4f, Subharmonic = 0.35f, Bandwidth = 0.12f,
            }.Sing(b, n, at + 0.05f, 1.0f, DrawnOut, 0.9f);
        }
        return Reverb.Apply(b.Saturate(1.5f), 0.05f, 0.7f, 0.05f).Fade(0f, 0.2f);
    }

    /// <summary>
    /// 55 and 58.27 Hz lie a semitone apart, as do 82.41 and 87.31, so the pairs grind against each
    /// other; the last note doubles 58.27.
    /// </summary>
    private static readonly float[] ClusterHz = { 55f, 58.27f, 82.41f, 87.31f, 116.54f };
    private static readonly (float, float)[] StingFilter = { (0f, 200f), (0.15f, 1600f), (1f, 300f) };
    private static readonly (float, float)[] StingLoudness = { (0f, 0f), (0.02f, 1f), (0.4f, 0.7f), (1f, 0f) };
    private static readonly (float, float)[] ScrapeLoudness = { (0f, 0f), (0.05f, 0.9f), (0.35f, 0.5f), (0.8f, 0.2f), (1f, 0f) };

    private static SoundBuffer MakeDefeatSting()
    {
        var n = new SeededNoise(640);
        const float len = 3.2f;
        var b = new SoundBuffer(len + 0.8f);
        Sfx.Thump(b, 0f, 60f, 35f, 2.5f, 1.2f);
        Sfx.Knock(b, n, 0f, 120f, 1f, 5f, 0.8f);
        Sfx.Knock(b, n, 0f, 2500f, 0.7f, 20f, 0.5f, 0.0005f);
        // Two saws per note, each with its own running phase. They sit 0.4% below and above it: 55
        // Hz becomes 54.78 and 55.22, which beat slowly.
        var phases = new float[ClusterHz.Length * 2];
        var lp = new Biquad();
        for (int i = 0; i < SoundBuffer.Index(len); i++)
        {
            float t = i * SoundBuffer.Dt, u = t / len;
            // Tunes the new filter at i = 0, before its first use, then every 16 samples. It opens
            // from 200 to 1600 Hz in the first 0.48 s, then closes.
            if ((i & 15) == 0) lp.SetLowPass(Env.Curve(u, StingFilter), 1.2f);
            float x = 0f;
            for (int k = 0; k < phases.Length; k++)
            {
                float hz = ClusterHz[k / 2] * (k % 2 == 0 ? 0.996f : 1.004f);
                float inc = Osc.Step(ref phases[k], hz);
                x += Osc.Saw(phases[k], inc);
            }
            b[i] += lp.Process(x * 0.15f) * Env.Curve(u, StingLoudness);
        }
        // Both layers draw from the same noise, so swapping these calls would change them both.
        // They add to the buffer before the shared saturation and reverb.
        Scrape(b, n, len);
        Gliss(b, n, len);
        return Reverb.Apply(b.Saturate(1.6f), 0.85f, 0.4f, 0.45f).Fade(0f, 0.5f);
    }

    /// <summary>Metal dragged on metal: narrow noise bands whose centres wander upward, in grains that catch and slip.</summary>
    private static void Scrape(SoundBuffer b, SeededNoise n, float len)
    {
        var bands = new[] { new Biquad(), new Biquad(), new Biquad() };
        float[] from = { 1400f, 2100f, 3300f }, to = { 2600f, 3300f, 4200f };
        var grain = new OnePole(40f);
        for (int i = 0; i < SoundBuffer.Index(len); i++)
        {
            float t = i * SoundBuffer.Dt, u = t / len;
            // Slow noise is amplified until it often hits the clamp, so the gain tends to jump
            // between 0.4 and 1 and the metal seems to catch and slip.
            float catchSlip = 0.4f + 0.6f * Math.Clamp(grain.LowPass(n.White()) * 12f + 0.5f, 0f, 1f);
            float x = 0f;
            for (int k = 0; k < bands.Length; k++)
            {
                // Each band climbs in a straight line, the first from 1400 through 2000 to 2600
                // Hz, and sways 3% at its own rate of 3, 4 or 5 Hz.
                if ((i & 15) == 0) bands[k].SetBandPass((from[k] + (to[k] - from[k]) * u) * (1f + 0.03f * MathF.Sin(MathF.Tau * (3f + k) * t)), 14f);
                x += bands[k].Process(n.White());
            }
            b[i] += x * catchSlip * Env.Curve(u, ScrapeLoudness) * 0.5f;
        }
    }

    /// <summary>A cluster of strained tones sliding down unevenly, each on its own path.</summary>
    private static void Gliss(SoundBuffer b, SeededNoise n, float len)
    {
        var lp = Biquad.LowPass(3000f);
        const int voices = 6;
        var phase = new float[voices];
        var start = new float[voices];
        var end = new float[voices];
        for (int k = 0; k < voices; k++)
        {
            // The two ranges do not meet, so every voice slides down, by at least 220 Hz.
            start[k] = n.Range(700f, 1100f);
            end[k] = n.Range(250f, 480f);
        }
        for (int i = 0; i < SoundBuffer.Index(len); i++)
        {
            float t = i * SoundBuffer.Dt, u = t / len;
            float x = 0f;
            for (int k = 0; k < voices; k++)
            {
                // Exponents run from 0.6 to 1.35, so the voices spread out: a quarter of the way
                // in, voice 0 has covered 44% of its slide and voice 5 only 15%.
                float shape = MathF.Pow(u, 0.6f + 0.15f * k);
                float hz = start[k] + (end[k] - start[k]) * shape;
                float inc = Osc.Step(ref phase[k], hz * (1f + 0.01f * MathF.Sin(MathF.Tau * (4f + 0.7f * k) * t)));
                x += Osc.Saw(phase[k], inc);
            }
            b[i] += lp.Process(x) * Env.Curve(u, ScrapeLoudness) * 0.06f;
        }
    }

    private static SoundBuffer MakeGlitch()
    {
        var n = new SeededNoise(650);
        var b = new SoundBuffer(0.55f);
        int i = 0;
        // Segments of 15 to 60 ms follow one another, and the inner loop advances i. The last may
        // start just before 0.5 s and run past the buffer, hence the second bound there.
        while (i < SoundBuffer.Index(0.5f))
        {
            int len = SoundBuffer.Index(n.Range(0.015f, 0.06f));
            // Four equally likely kinds: stepped noise, a square tone, silence or a coarse saw.
            int kind = (int)(n.Next01() * 4f);
            float amp = n.Range(0.5f, 1f), hz = n.Range(200f, 3000f), phase = 0f, held = 0f;
            int hold = 4 + (int)(n.Next01() * 12f);
            for (int k = 0; k < len && i < b.Length; k++, i++)
            {
                float x;
                switch (kind)
                {
                    case 0:
                        // A new value is taken every 4 to 15 samples and rounded to quarters, so
                        // 0.3 becomes 0.25; this gives the crushed, low-rate grit.
                        if (k % hold == 0) held = MathF.Round(n.White() * 4f) / 4f;
                        x = held;
                        break;
                    case 1:
                        x = Osc.Square(phase, Osc.Step(ref phase, hz));
                        break;
                    case 2:
                        x = 0f;
                        break;
                    default:
                        // The hold length is reused to pick 60, 120, 180 or 240 Hz: a hold of 7
                        // leaves 3, giving 240.
                        Osc.Step(ref phase, 60f * (1 + hold % 4));
                        x = MathF.Round(Osc.Saw(phase, 0f) * 3f) / 3f;
                        break;
                }
                // Plain assignment is enough because segments do not overlap. The envelope counts
                // in samples, and its 8-sample ramps soften the joins between segments.
                b[i] = x * amp * Env.Trapezoid(k, len, 8, 8);
            }
        }
        return b.Fade(0f, 0.02f).Normalize(0.7f);
    }
}
