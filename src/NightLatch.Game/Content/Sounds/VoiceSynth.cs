namespace NightLatch.Game.Content.Sounds;

/// <summary>
/// A crude throat: a band-limited saw (the glottis) with vibrato, jitter and breath noise, shaped by four formant
/// resonances that glide between two vowels. Screams and laughs are built from it.
/// </summary>
internal sealed class VoiceSynth
{
    public static readonly float[] VowelA = { 800f, 1150f, 2900f, 3900f };
    public static readonly float[] VowelO = { 450f, 800f, 2830f, 3800f };
    public static readonly float[] VowelE = { 400f, 2000f, 2550f, 3600f };
    public static readonly float[] VowelAe = { 1000f, 1500f, 2800f, 3800f };
    public static readonly float[] VowelU = { 325f, 700f, 2530f, 3500f };

    private static readonly float[] FormantGains = { 1f, 0.55f, 0.35f, 0.18f };

    /// <summary>Pitch over the normalised time, in Hz.</summary>
    public (float t, float v)[] Pitch { get; init; } = { (0f, 200f), (1f, 200f) };

    /// <summary>Mix from vowel <see cref="From"/> (0) to <see cref="To"/> (1) over the normalised time.</summary>
    public (float t, float v)[] VowelMorph { get; init; } = { (0f, 0f), (1f, 0f) };

    public float[] From { get; init; } = VowelA;
    public float[] To { get; init; } = VowelA;

    /// <summary>Scales every formant (above 1 a smaller throat).</summary>
    public float FormantShift { get; init; } = 1f;

    public float VibratoHz { get; init; } = 5.5f;

    /// <summary>Vibrato depth as a fraction of the pitch.</summary>
    public float VibratoDepth { get; init; } = 0.02f;

    /// <summary>Random pitch wander, fraction of the pitch.</summary>
    public float Jitter { get; init; } = 0.01f;

    /// <summary>Share of breath noise in the source (0 clean, 1 a whisper).</summary>
    public float Breath { get; init; } = 0.15f;

    /// <summary>Depth of a fast random tremble of the loudness (a rough, torn voice).</summary>
    public float Roughness { get; init; }

    /// <summary>
    /// Depth of period doubling: every other glottal cycle is weakened by this much, which puts a growl an octave
    /// under the pitch (a torn, strained voice rather than a sung one).
    /// </summary>
    public float Subharmonic { get; init; }

    /// <summary>Formant bandwidth as a fraction of each formant's frequency; screams want wide ones.</summary>
    public float Bandwidth { get; init; } = 0.1f;

    /// <summary>Adds the voice for <paramref name="seconds"/> at <paramref name="at"/> with the loudness <paramref name="envelope"/> (normalised time).</summary>
    public void Sing(SoundBuffer b, SeededNoise noise, float at, float seconds, (float t, float v)[] envelope, float gain)
    {
        var filters = new Biquad[4];
        for (int k = 0; k < 4; k++) filters[k] = new Biquad();
        var breathTone = Biquad.HighPass(900f);
        var smooth = new OnePole(30f);
        var roughSmooth = new OnePole(60f);
        int start = SoundBuffer.Index(at);
        int n = Math.Min(b.Length - start, SoundBuffer.Index(seconds));
        float phase = 0f, vib = 0f;
        bool oddCycle = false;
        for (int i = 0; i < n; i++)
        {
            float t = i * SoundBuffer.Dt;
            float u = t / seconds;
            Osc.Step(ref vib, VibratoHz);
            float wander = smooth.LowPass(noise.White()) * 6f;
            float hz = Env.Curve(u, Pitch) * (1f + VibratoDepth * Osc.Sine(vib) + Jitter * wander);
            float before = phase;
            float inc = Osc.Step(ref phase, hz);
            if (phase < before) oddCycle = !oddCycle;
            float glottis = Osc.Saw(phase, inc) * (oddCycle ? 1f - Subharmonic : 1f);
            float source = glottis * (1f - Breath) + breathTone.Process(noise.White()) * Breath * 0.8f;
            if ((i & 31) == 0)
            {
                float m = Math.Clamp(Env.Curve(u, VowelMorph), 0f, 1f);
                for (int k = 0; k < 4; k++)
                {
                    float f = (From[k] + (To[k] - From[k]) * m) * FormantShift;
                    filters[k].SetBandPass(f, 1f / MathF.Max(Bandwidth, 0.02f));
                }
            }
            float y = 0f;
            for (int k = 0; k < 4; k++) y += filters[k].Process(source) * FormantGains[k];
            float amp = Env.Curve(u, envelope);
            if (Roughness > 0f) amp *= MathF.Max(0f, 1f - Roughness * (0.5f + 0.5f * roughSmooth.LowPass(noise.White()) * 8f));
            b[start + i] += y * amp * gain;
        }
    }
}
