/*
 * Synthesizes the long loops (radio waltz, menu music, portal hum, forest, room tone), a win
 * jingle and an interface click; Makers registers each Make method under a name. A layer with
 * ringing tails or noise is built longer than it plays: FoldLoop then wraps the tails onto the
 * start, or LoopSeamlessly cross-fades the noise, and layers are mixed once their lengths agree.
 * Echo and reverb therefore run before the fold, while the tape wobble and the menu drone come
 * after it. The random draws come from fixed-seed SeededNoise streams, so adding, removing or
 * reordering a draw changes the sound.
 */
namespace NightLatch.Game.Content.Sounds;

/// <summary>Music, ambience and interface sounds. Loops are folded or cross-faded, so they repeat without a seam.</summary>
public static partial class SoundBank
{
    /// <summary>
    /// Frequency multiples and their loudness, paired by index, so both arrays must keep the same
    /// length. The upper two are slightly off whole multiples: a 220 Hz note also sounds at 440,
    /// 662.2 and 902 Hz.
    /// </summary>
    private static readonly float[] TineRatios = { 1f, 2f, 3.01f, 4.1f };
    private static readonly float[] TineAmps = { 1f, 0.35f, 0.15f, 0.06f };

    /// <summary>
    /// Equal temperament around note 69 at 440 Hz; twelve steps double the pitch, so 57 gives 220
    /// Hz and 81 gives 880 Hz.
    /// </summary>
    private static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    // The radio's waltz: eight bars of three beats, a melody note per beat (0 holds), a bass note per bar.
    private static readonly int[] WaltzMelody =
    {
        69, 72, 76, 74, 72, 71, 72, 69, 64, 68, 0, 0,
        69, 72, 76, 77, 76, 74, 76, 72, 71, 69, 0, 0,
    };
    /// <summary>
    /// Indexed by bar, like WaltzChords, so each needs one entry for every three melody slots: 24
    /// slots, 8 bars.
    /// </summary>
    private static readonly int[] WaltzBass = { 45, 50, 45, 40, 45, 50, 40, 45 };
    private static readonly int[][] WaltzChords =
    {
        new[] { 57, 60, 64 }, new[] { 57, 62, 65 }, new[] { 57, 60, 64 }, new[] { 52, 56, 59 },
        new[] { 57, 60, 64 }, new[] { 57, 62, 65 }, new[] { 52, 56, 59 }, new[] { 57, 60, 64 },
    };

    private static SoundBuffer MakeRadioSong()
    {
        // 24 beats of 0.625 s make a 15 s loop. The extra 3 s in the buffer below catches the
        // ring, echo and reverb of the last notes until the fold wraps them round.
        const float beat = 0.625f, loop = 24 * beat;
        var n = new SeededNoise(700);
        var b = new SoundBuffer(loop + 3f);
        for (int k = 0; k < WaltzMelody.Length; k++)
        {
            float at = k * beat;
            if (WaltzMelody[k] != 0) Sfx.Ring(b, at, Hz(WaltzMelody[k]), TineRatios, TineAmps, 2.5f, 0.8f);
            // Integer division gives the bar (k = 7 is bar 2). Its first beat plays the bass note
            // and the other two strum the chord, which makes the waltz pattern.
            int bar = k / 3;
            if (k % 3 == 0) Sfx.Ring(b, at, Hz(WaltzBass[bar]), TineRatios, TineAmps, 1.2f, 0.7f);
            else
                foreach (int m in WaltzChords[bar]) Sfx.Ring(b, at, Hz(m), TineRatios, TineAmps, 4f, 0.18f);
        }
        // Echo and reverb must precede FoldLoop: their tails past 15 s are then added to the
        // start, whereas after the fold they would be cut at the loop's end.
        Echo(b, 0.47f, 0.35f);
        Reverb.Apply(b, 0.6f, 0.5f, 0.3f);
        b.FoldLoop(loop);
        // At 0.4 Hz the wobble completes exactly 6 cycles in 15 s, so its delay is the same at
        // both ends of the loop. Changing the rate or the loop length must keep that product
        // whole.
        Wow(b, 0.4f, 0.004f);
        // The radio's narrow band, a little drive and its own hiss and crackle.
        var hp = Biquad.HighPass(350f);
        var lp = Biquad.LowPass(3200f);
        // Normalizing first fixes how hard the peaks hit the saturation, whatever the notes summed
        // to. The hiss is mixed in afterwards, so it is neither band-limited nor driven with the
        // music.
        b.Filter(x => lp.Process(hp.Process(x))).Normalize(0.8f).Saturate(1.5f);
        b.Mix(SeamlessNoise(n, loop, 0.03f, 1500f), 0f, 1f);
        return b.Normalize(0.7f);
    }

    /// <summary>Feedback echo within the buffer.</summary>
    private static void Echo(SoundBuffer b, float delay, float feedback)
    {
        int d = SoundBuffer.Index(delay);
        // Runs forward in place, so b[i - d] already contains its own echoes and the repeats
        // continue: with a feedback of 0.35 they come back at 0.35, then 0.1225, and so on. The
        // delay must round to at least one sample to give an echo.
        for (int i = d; i < b.Length; i++) b[i] += b[i - d] * feedback;
    }

    /// <summary>A slow pitch wobble (tape wow) by a modulated delay read around the loop, so the loop stays seamless.</summary>
    private static void Wow(SoundBuffer b, float hz, float depthSeconds)
    {
        // Reads come from a copy because b is overwritten as the loop goes; reading b itself would
        // pick up samples that were already shifted.
        var src = (float[])b.Samples.Clone();
        int len = src.Length;
        for (int i = 0; i < len; i++)
        {
            float t = i * SoundBuffer.Dt;
            // One plus the sine keeps the delay between zero and twice depthSeconds, never
            // negative. At 0.004 s that is 0 to 176.4 samples.
            float d = (1f + MathF.Sin(MathF.Tau * hz * t)) * depthSeconds * SoundBuffer.Rate;
            float pos = i - d;
            int i0 = (int)MathF.Floor(pos);
            float frac = pos - i0;
            // Interpolates between the two neighbouring samples. The double remainder wraps
            // negative positions, since % keeps the sign in C#: at i = 0 with a delay of 88.2, i0
            // is -89 and frac about 0.8, so samples len - 89 and len - 88 are blended.
            float a = src[((i0 % len) + len) % len], c = src[(((i0 + 1) % len) + len) % len];
            b[i] = a + (c - a) * frac;
        }
    }

    /// <summary>Hiss with sparse crackle, <paramref name="seconds"/> long and cross-faded to loop.</summary>
    private static SoundBuffer SeamlessNoise(SeededNoise n, float seconds, float gain, float lowHz)
    {
        // The additional half second is used up by the cross-fade at the end, leaving exactly the
        // requested length to mix with a loop.
        var noise = new SoundBuffer(seconds + 0.5f);
        var hp = Biquad.HighPass(lowHz);
        for (int i = 0; i < noise.Length; i++)
        {
            // The chance per sample is 8 divided by the sample rate, so uniform draws average
            // about eight crackles per second at any rate.
            float crackle = n.Next01() < 8f * SoundBuffer.Dt ? n.White() * 6f : 0f;
            noise[i] = hp.Process(n.White() + crackle) * gain;
        }
        return noise.LoopSeamlessly(0.5f);
    }

    /// <summary>
    /// One chord per 4 s, so four chords fill the 16 s loop; adding a chord means lengthening the
    /// loop in MakeMenuMusic too.
    /// </summary>
    private static readonly int[][] MenuChords =
    {
        new[] { 45, 52, 57, 60 }, new[] { 41, 48, 53, 57 }, new[] { 38, 45, 50, 53 }, new[] { 40, 47, 52, 56 },
    };
    /// <summary>
    /// One slot per second with 0 as a rest; sixteen slots match the 16 s loop.
    /// </summary>
    private static readonly int[] MenuMelody = { 76, 0, 72, 71, 69, 0, 77, 76, 72, 0, 74, 77, 76, 74, 71, 68 };

    private static SoundBuffer MakeMenuMusic()
    {
        const float loop = 16f, chordSeconds = 4f;
        var n = new SeededNoise(710);
        var b = new SoundBuffer(loop + 5f);
        for (int c = 0; c < MenuChords.Length; c++)
            foreach (int m in MenuChords[c]) Pad(b, c * chordSeconds, chordSeconds, Hz(m), loop, 0.22f);
        // Notes fall half a second after each whole second, so none starts together with a chord
        // change.
        for (int k = 0; k < MenuMelody.Length; k++)
            if (MenuMelody[k] != 0) Sfx.Ring(b, k + 0.5f, Hz(MenuMelody[k]), TineRatios, TineAmps, 1.8f, 0.9f);
        Reverb.Apply(b, 0.8f, 0.5f, 0.4f);
        b.FoldLoop(loop);
        // The drone is added after the fold and is not doubled by the wrapped tail. It closes on
        // itself because 55 Hz over 16 s is 880 whole cycles.
        float drone = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            Osc.Step(ref drone, 55f);
            b[i] += Osc.Sine(drone) * 0.12f;
        }
        b.Mix(SeamlessNoise(n, loop, 0.015f, 300f), 0f, 1f);
        return b.Normalize(0.65f);
    }

    /// <summary>A soft pad note: two detuned saws under a slowly breathing low-pass, swelling in and dying away.</summary>
    private static void Pad(SoundBuffer b, float at, float seconds, float hz, float lfoPeriod, float gain)
    {
        var lp = new Biquad();
        float p1 = 0.1f, p2 = 0.6f;
        int start = SoundBuffer.Index(at);
        // Covers the held time plus the 1.5 s release, shortened if the buffer ends first. A start
        // beyond the end makes n negative and the loop does nothing.
        int n = Math.Min(b.Length - start, SoundBuffer.Index(seconds + 1.5f));
        for (int i = 0; i < n; i++)
        {
            float t = i * SoundBuffer.Dt;
            float abs = at + t;
            // Coefficients are refreshed every 16 samples to save work, and at i = 0 before the
            // first Process. Using absolute time keeps all notes breathing together, and two
            // cycles per lfoPeriod let a folded tail meet the same cutoff at the start. The cutoff
            // moves between 500 and 1100 Hz.
            if ((i & 15) == 0) lp.SetLowPass(800f + 300f * MathF.Sin(MathF.Tau * 2f * abs / lfoPeriod), 0.9f);
            // Rises over 1.2 s, holds, then falls for 1.5 s beneath the next chord: with seconds =
            // 4, t = 4.75 gives 0.5.
            float env = t < 1.2f ? t / 1.2f : t < seconds ? 1f : MathF.Max(0f, 1f - (t - seconds) / 1.5f);
            // The saws sit 0.35% below and above the note, so they beat slowly against each other:
            // about 1.5 times a second at 220 Hz.
            float i1 = Osc.Step(ref p1, hz * 0.9965f), i2 = Osc.Step(ref p2, hz * 1.0035f);
            b[start + i] += lp.Process(Osc.Saw(p1, i1) + Osc.Saw(p2, i2)) * env * gain;
        }
    }

    private static SoundBuffer MakeWinJingle()
    {
        var n = new SeededNoise(720);
        var b = new SoundBuffer(2.6f);
        int[] arpeggio = { 72, 76, 79, 84 };
        // The four notes climb 0.11 s apart, the last at 0.33 s; the same notes then sound
        // together at 0.5 s, with the random clinks scattered from that moment on.
        for (int k = 0; k < arpeggio.Length; k++) Sfx.Ring(b, k * 0.11f, Hz(arpeggio[k]), BellRatios, BellAmps, 3f, 0.8f);
        foreach (int m in arpeggio) Sfx.Ring(b, 0.5f, Hz(m), BellRatios, BellAmps, 1.5f, 0.5f);
        for (int k = 0; k < 12; k++) Sfx.Ring(b, n.Range(0.5f, 1.4f), n.Range(2000f, 5000f), ClinkRatios, ClinkAmps, 12f, 0.06f);
        return Reverb.Apply(b, 0.7f, 0.4f, 0.35f).Fade(0f, 0.3f).Normalize(0.7f);
    }

    private static SoundBuffer MakePortalHum()
    {
        const float loop = 3f;
        var n = new SeededNoise(730);
        var b = new SoundBuffer(loop);
        // Every partial and modulation fits a whole number of cycles in the loop.
        float[] partials = { 55f, 55f + 1f / 3f, 110f, 110f + 1f / 3f, 165f, 220f, 330f, 440f + 1f / 3f };
        // Paired with partials by index. Neighbours a third of a hertz apart drift in and out of
        // phase once per 3 s loop: 55 Hz makes 165 cycles and its partner 166.
        float[] amps = { 0.5f, 0.5f, 0.25f, 0.25f, 0.15f, 0.2f, 0.15f, 0.1f };
        var phases = new float[partials.Length];
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * SoundBuffer.Dt;
            float x = 0f;
            for (int k = 0; k < partials.Length; k++)
            {
                Osc.Step(ref phases[k], partials[k]);
                x += Osc.Sine(phases[k]) * amps[k];
            }
            b[i] = x * (0.75f + 0.25f * MathF.Sin(MathF.Tau * t / loop));
        }
        // Noise cannot close on itself, so it gets half a second for the cross-fade. Its 4 Hz
        // tremolo makes 12 cycles in 3 s, so the overlapping ends swell in step.
        var shimmer = new SoundBuffer(loop + 0.5f);
        var bp = Biquad.BandPass(3000f, 2f);
        for (int i = 0; i < shimmer.Length; i++)
            shimmer[i] = bp.Process(n.White()) * (0.6f + 0.4f * MathF.Sin(MathF.Tau * 4f * i * SoundBuffer.Dt)) * 0.3f;
        b.Mix(shimmer.LoopSeamlessly(0.5f));
        return b.Normalize(0.6f);
    }

    private static SoundBuffer MakeForest()
    {
        const float loop = 8f;
        var n = new SeededNoise(740);
        var wind = new SoundBuffer(loop + 1f);
        var pink = new OnePole(400f);
        var gust = new OnePole(0.3f);
        var body = new Biquad();
        for (int i = 0; i < wind.Length; i++)
        {
            float t = i * SoundBuffer.Dt;
            // These two rates do not complete whole cycles in 8 s; the one-second cross-fade below
            // hides the mismatch. The centre stays within 220 to 780 Hz.
            if ((i & 31) == 0) body.SetBandPass(500f + 200f * MathF.Sin(MathF.Tau * 0.13f * t) + 80f * MathF.Sin(MathF.Tau * 0.31f * t), 1.2f);
            // Very slow noise, amplified and clamped, becomes a gust level from 0 to 1.
            float level = 0.5f + 0.5f * Math.Clamp(gust.LowPass(n.White()) * 30f, -1f, 1f);
            wind[i] = body.Process(pink.LowPass(n.White()) * 4f) * level;
        }
        wind.LoopSeamlessly(1f);

        // Two insects call at irregular intervals. The pulse count is redrawn at every loop test
        // but only matters at k = 3, giving three or four pulses for draws below 1; hoisting it
        // out would shift all later draws.
        var night = new SoundBuffer(loop + 2f);
        foreach (var (pitch, offset) in new[] { (4600f, 0.1f), (5100f, 0.45f) })
            for (float t = offset; t < loop; t += n.Range(0.7f, 1.1f))
                for (int k = 0; k < 3 + (int)(n.Next01() * 2f); k++)
                    Chirp(night, t + k * 0.033f, pitch, n.Range(0.15f, 0.25f));
        foreach (float at in new[] { 5.3f, 5.8f, 6.05f })
            Hoot(night, at, 420f, at == 5.3f ? 0.35f : 0.2f);
        Reverb.Apply(night, 0.7f, 0.6f, 0.35f);
        night.FoldLoop(loop);
        return wind.Mix(night).Normalize(0.55f);
    }

    /// <summary>
    /// Loudness breakpoints for the timber creaks, beginning and ending at zero.
    /// </summary>
    private static readonly (float, float)[] Settle = { (0f, 0f), (0.3f, 1f), (0.7f, 0.6f), (1f, 0f) };

    private static SoundBuffer MakeRoomTone()
    {
        const float loop = 12f;
        var n = new SeededNoise(760);
        var air = new SoundBuffer(loop + 1f);
        var pink = new OnePole(300f);
        var gust = new OnePole(0.2f);
        var moan = new Biquad();
        var draught = new Biquad();
        for (int i = 0; i < air.Length; i++)
        {
            float t = i * SoundBuffer.Dt;
            if ((i & 31) == 0)
            {
                moan.SetBandPass(260f + 80f * MathF.Sin(MathF.Tau * 0.07f * t), 1.5f);
                draught.SetBandPass(1050f + 120f * MathF.Sin(MathF.Tau * 0.11f * t), 9f);
            }
            float level = 0.45f + 0.55f * Math.Clamp(gust.LowPass(n.White()) * 40f + 0.5f, 0f, 1f);
            float x = pink.LowPass(n.White()) * 4f;
            // Squaring the level makes the draught fade faster than the moan: at the lowest level,
            // 0.45, its factor is about 0.2.
            air[i] = moan.Process(x) * level + draught.Process(n.White()) * level * level * 0.25f;
        }
        air.LoopSeamlessly(1f);

        // The timbers settle now and then, somewhere else in the house.
        var timbers = new SoundBuffer(loop + 1.5f);
        foreach (float at in new[] { 2.1f, 6.8f, 9.9f })
            Sfx.Squeal(timbers, n, at, n.Range(0.4f, 0.8f), new[] { (0f, n.Range(160f, 220f)), (1f, n.Range(120f, 260f)) }, Settle, 0.06f, 10f);
        Sfx.Knock(timbers, n, 4.4f, 300f, 2f, 30f, 0.25f);
        var far = Biquad.LowPass(1600f);
        // Filtering before the fold lets the low-pass tail wrap round with the sounds. The length
        // becomes 12 s, equal to the trimmed air.
        timbers.Filter(far.Process).FoldLoop(loop);
        return air.Mix(timbers);
    }

    private static void Chirp(SoundBuffer b, float at, float hz, float gain)
    {
        // Samples that would run past the buffer are dropped. Here the bump is measured in
        // samples, in Hoot in seconds; both arguments must share a unit.
        int start = SoundBuffer.Index(at), n = SoundBuffer.Index(0.015f);
        float phase = 0f;
        for (int i = 0; i < n && start + i < b.Length; i++)
        {
            Osc.Step(ref phase, hz);
            b[start + i] += Osc.Sine(phase) * Env.Bump(i, n) * gain;
        }
    }

    private static void Hoot(SoundBuffer b, float at, float hz, float seconds)
    {
        int start = SoundBuffer.Index(at), n = SoundBuffer.Index(seconds);
        float phase = 0f;
        for (int i = 0; i < n && start + i < b.Length; i++)
        {
            float t = i * SoundBuffer.Dt;
            // Half a sine bends the pitch up 3% and back: 420 Hz peaks at 432.6 Hz mid-note.
            Osc.Step(ref phase, hz * (1f + 0.03f * MathF.Sin(MathF.PI * t / seconds)));
            b[start + i] += Osc.Sine(phase) * Env.Bump(t, seconds) * 0.25f;
        }
    }

    private static SoundBuffer MakeUiClick() => Tick(750, 0.06f, 1800f, 900f, 120f, 0.5f);
}
