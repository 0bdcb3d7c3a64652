namespace NightLatch.Game.Content.Sounds;

/// <summary>The maniac, fear and the defeat screen.</summary>
public static partial class SoundBank
{
    private static SoundBuffer MakeHeartbeat()
    {
        var n = new SeededNoise(600);
        var b = new SoundBuffer(0.7f);
        Sfx.Thump(b, 0f, 75f, 45f, 16f, 1f, 20f);
        Sfx.Knock(b, n, 0f, 80f, 1f, 25f, 0.6f, 0.004f);
        Sfx.Thump(b, 0.22f, 85f, 55f, 20f, 0.7f, 20f);
        Sfx.Knock(b, n, 0.22f, 100f, 1f, 30f, 0.4f, 0.004f);
        var lp = Biquad.LowPass(300f);
        return b.Filter(lp.Process).Fade(0f, 0.1f).Normalize(0.8f);
    }

    private static SoundBuffer MakeManiacStep(int variant)
    {
        var n = new SeededNoise(610 + variant);
        var b = new SoundBuffer(0.6f);
        float p = variant == 1 ? 1f : 0.9f;
        Sfx.Thump(b, 0f, 95f * p, 42f * p, 14f, 1.3f);
        Sfx.Knock(b, n, 0f, 210f * p, 2f, 25f, 1f);
        Sfx.Knock(b, n, 0f, 900f, 1.5f, 80f, 0.4f);
        Sfx.Thump(b, 0.07f, 110f * p, 60f, 25f, 0.5f);
        Sfx.Creak(b, n, 0.04f, 0.22f, new[] { (0f, 40f), (1f, 70f) }, Swell, new[] { 300f * p, 700f * p, 1400f * p }, 14f, 0.15f);
        return Reverb.Apply(b, 0.4f, 0.5f, 0.2f).Fade(0f, 0.08f).Normalize(0.8f);
    }

    private static readonly (float, float)[] ScreamLoudness = { (0f, 0f), (0.04f, 1f), (0.7f, 0.9f), (1f, 0f) };

    private static SoundBuffer MakeScream(bool first)
    {
        var n = new SeededNoise(first ? 620 : 621);
        float len = first ? 2.3f : 1.6f;
        var b = new SoundBuffer(len + 0.8f);
        var voice = first
            ? new VoiceSynth
            {
                Pitch = new[] { (0f, 320f), (0.07f, 720f), (0.5f, 780f), (0.8f, 700f), (1f, 480f) },
                From = VoiceSynth.VowelAe, To = VoiceSynth.VowelA,
                VowelMorph = new[] { (0f, 0f), (0.6f, 0.3f), (1f, 1f) },
                FormantShift = 1.1f, VibratoHz = 7f, VibratoDepth = 0.035f, Jitter = 0.03f,
                Breath = 0.35f, Roughness = 0.4f, Bandwidth = 0.18f,
            }
            : new VoiceSynth
            {
                Pitch = new[] { (0f, 250f), (0.1f, 560f), (0.6f, 520f), (1f, 330f) },
                From = VoiceSynth.VowelO, To = VoiceSynth.VowelA,
                VowelMorph = new[] { (0f, 0f), (0.3f, 1f), (1f, 1f) },
                FormantShift = 1.05f, VibratoHz = 6f, VibratoDepth = 0.03f, Jitter = 0.04f,
                Breath = 0.4f, Roughness = 0.55f, Bandwidth = 0.2f,
            };
        voice.Sing(b, n, 0f, len, ScreamLoudness, 1f);
        // An octave below, breathy and rough, to give the scream a chest.
        var growl = new VoiceSynth
        {
            Pitch = Scale(voice.Pitch, 0.5f), From = voice.From, To = voice.To, VowelMorph = voice.VowelMorph,
            VibratoHz = voice.VibratoHz, VibratoDepth = voice.VibratoDepth, Jitter = 0.05f,
            Breath = 0.6f, Roughness = 0.7f, Bandwidth = 0.2f,
        };
        growl.Sing(b, n, 0f, len, ScreamLoudness, 0.35f);
        return Reverb.Apply(b.Saturate(2.2f), 0.6f, 0.45f, 0.3f).Fade(0.005f, 0.3f).Normalize(0.9f);
    }

    private static (float, float)[] Scale((float t, float v)[] curve, float k)
    {
        var r = new (float, float)[curve.Length];
        for (int i = 0; i < curve.Length; i++) r[i] = (curve[i].t, curve[i].v * k);
        return r;
    }

    private static readonly (float, float)[] Syllable = { (0f, 0f), (0.15f, 1f), (0.6f, 0.8f), (1f, 0f) };
    private static readonly (float, float)[] DrawnOut = { (0f, 0f), (0.08f, 1f), (0.5f, 0.8f), (1f, 0f) };

    private static SoundBuffer MakeLaugh(bool defeat)
    {
        var n = new SeededNoise(defeat ? 631 : 630);
        int syllables = defeat ? 7 : 5;
        float step = defeat ? 0.21f : 0.17f, len = defeat ? 0.15f : 0.12f, baseHz = defeat ? 170f : 210f;
        var b = new SoundBuffer(syllables * step + (defeat ? 1.9f : 0.9f));
        for (int k = 0; k < syllables; k++)
        {
            float at = 0.04f + k * step;
            float hz = baseHz * (1.25f - 0.05f * k);
            Sfx.Hiss(b, n, at - 0.03f, 0.05f, 1000f, 4000f, 0.12f, 0.01f);
            new VoiceSynth
            {
                Pitch = new[] { (0f, hz * 1.1f), (1f, hz * 0.9f) },
                Breath = 0.3f, Roughness = 0.25f, Bandwidth = 0.12f, VibratoDepth = 0.01f,
            }.Sing(b, n, at, len, Syllable, 1f);
        }
        if (defeat)
        {
            new VoiceSynth
            {
                Pitch = new[] { (0f, 180f), (0.3f, 165f), (1f, 120f) },
                From = VoiceSynth.VowelA, To = VoiceSynth.VowelO, VowelMorph = new[] { (0f, 0f), (1f, 0.6f) },
                VibratoHz = 5f, VibratoDepth = 0.04f, Breath = 0.35f, Roughness = 0.35f, Bandwidth = 0.12f,
            }.Sing(b, n, 0.1f + syllables * step, 1.0f, DrawnOut, 1f);
        }
        return Reverb.Apply(b.Saturate(1.5f), defeat ? 0.7f : 0.5f, 0.45f, defeat ? 0.35f : 0.25f).Fade(0f, 0.2f).Normalize(0.85f);
    }

    private static readonly float[] ClusterHz = { 55f, 58.27f, 82.41f, 87.31f, 116.54f };
    private static readonly (float, float)[] StingFilter = { (0f, 200f), (0.15f, 1600f), (1f, 300f) };
    private static readonly (float, float)[] StingLoudness = { (0f, 0f), (0.02f, 1f), (0.4f, 0.7f), (1f, 0f) };
    private static readonly (float, float)[] ScreechLoudness = { (0f, 0f), (0.1f, 0.3f), (0.6f, 0.15f), (1f, 0f) };

    private static SoundBuffer MakeDefeatSting()
    {
        var n = new SeededNoise(640);
        const float len = 3.2f;
        var b = new SoundBuffer(len + 0.8f);
        Sfx.Thump(b, 0f, 60f, 35f, 2.5f, 1.2f);
        Sfx.Knock(b, n, 0f, 120f, 1f, 5f, 0.8f);
        var phases = new float[ClusterHz.Length * 2];
        var lp = new Biquad();
        float s1 = 0f, s2 = 0f;
        for (int i = 0; i < SoundBuffer.Index(len); i++)
        {
            float t = i * SoundBuffer.Dt, u = t / len;
            if ((i & 15) == 0) lp.SetLowPass(Env.Curve(u, StingFilter), 1.2f);
            float x = 0f;
            for (int k = 0; k < phases.Length; k++)
            {
                float hz = ClusterHz[k / 2] * (k % 2 == 0 ? 0.996f : 1.004f);
                float inc = Osc.Step(ref phases[k], hz);
                x += Osc.Saw(phases[k], inc);
            }
            float trem = 0.6f + 0.4f * MathF.Sin(MathF.Tau * 9f * t);
            Osc.Step(ref s1, 1760f);
            Osc.Step(ref s2, 1865f);
            b[i] += lp.Process(x * 0.15f) * Env.Curve(u, StingLoudness)
                    + (Osc.Sine(s1) + Osc.Sine(s2)) * trem * Env.Curve(u, ScreechLoudness) * 0.3f;
        }
        return Reverb.Apply(b.Saturate(1.6f), 0.85f, 0.4f, 0.45f).Fade(0f, 0.5f).Normalize(0.9f);
    }

    private static SoundBuffer MakeGlitch()
    {
        var n = new SeededNoise(650);
        var b = new SoundBuffer(0.55f);
        int i = 0;
        while (i < SoundBuffer.Index(0.5f))
        {
            int len = SoundBuffer.Index(n.Range(0.015f, 0.06f));
            int kind = (int)(n.Next01() * 4f);
            float amp = n.Range(0.5f, 1f), hz = n.Range(200f, 3000f), phase = 0f, held = 0f;
            int hold = 4 + (int)(n.Next01() * 12f);
            for (int k = 0; k < len && i < b.Length; k++, i++)
            {
                float x;
                switch (kind)
                {
                    case 0:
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
                        Osc.Step(ref phase, 60f * (1 + hold % 4));
                        x = MathF.Round(Osc.Saw(phase, 0f) * 3f) / 3f;
                        break;
                }
                b[i] = x * amp * Env.Trapezoid(k, len, 8, 8);
            }
        }
        return b.Fade(0f, 0.02f).Normalize(0.7f);
    }
}
