/*
 * Builds the one-shot sounds of firing, misfiring, reloading, handling shells, aiming and the
 * boost. Each Make method layers short Sfx events or filtered noise into a fresh buffer by adding
 * at set times, then fades the end and normalizes last, so the peak is known whatever the layers
 * summed to. Noise comes from a generator with a fixed seed per sound, and the layers share it in
 * call order, so moving a call alters the noise of those after it.
 */
namespace NightLatch.Game.Content.Sounds;

/// <summary>Guns, shells and the power-up whoosh.</summary>
public static partial class SoundBank
{
    private static SoundBuffer MakeShot(bool shotgun)
    {
        var n = new SeededNoise(shotgun ? 500 : 501);
        var b = new SoundBuffer(shotgun ? 1.8f : 1.0f);
        Sfx.Knock(b, n, 0f, 6000f, 0.5f, shotgun ? 300f : 400f, 1.6f, 0.0001f);
        var lp = new Biquad();
        float decay = shotgun ? 7f : 12f, top = shotgun ? 3500f : 5000f, floor = shotgun ? 250f : 600f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * SoundBuffer.Dt;
            // The cutoff falls quickly to a floor, refreshed every 8 samples, so the blast starts
            // bright and ends as a rumble. For the shotgun it is 3750 Hz at the start and about
            // 424 Hz after half a second.
            if ((i & 7) == 0) lp.SetLowPass(top * MathF.Exp(-6f * t) + floor);
            b[i] += lp.Process(n.White()) * Env.Perc(t, 0.0005f, decay) * 1.2f;
        }
        Sfx.Thump(b, 0f, shotgun ? 70f : 110f, shotgun ? 38f : 60f, shotgun ? 9f : 14f, shotgun ? 1.3f : 0.8f, 15f);
        Sfx.Click(b, n, 0.003f, 2200f, 0.3f);
        var dc = Biquad.HighPass(25f);
        // Saturating after the reverb thickens the tail with the blast. The 25 Hz high-pass then
        // removes any offset, and the fade follows it so that the last sample is zero.
        return Reverb.Apply(b, 0.75f, 0.35f, shotgun ? 0.4f : 0.3f).Saturate(2.5f).Filter(dc.Process).Fade(0f, 0.3f).Normalize(0.95f);
    }

    private static SoundBuffer MakeMisfire()
    {
        var n = new SeededNoise(510);
        var b = new SoundBuffer(0.18f);
        Sfx.Click(b, n, 0f, 3000f, 0.9f);
        Sfx.Click(b, n, 0.03f, 2500f, 0.6f);
        Sfx.Ring(b, 0f, 4200f, new[] { 1f, 1.5f }, ClinkAmps, 80f, 0.2f);
        return b.Fade(0f, 0.03f).Normalize(0.6f);
    }

    private static SoundBuffer MakeReload()
    {
        var n = new SeededNoise(520);
        var b = new SoundBuffer(0.85f);
        Sfx.Hiss(b, n, 0f, 0.08f, 1500f, 5000f, 0.3f);
        Sfx.Click(b, n, 0.09f, 2600f, 0.8f);
        Sfx.Thump(b, 0.09f, 300f, 250f, 60f, 0.3f);
        // Each slide of the action starts about 0.1 s before the clack that stops it: 0.3 to 0.41,
        // then 0.5 to 0.6. Move the two together.
        Sfx.Hiss(b, n, 0.3f, 0.1f, 800f, 3000f, 0.35f);
        Clack(b, n, 0.41f, 1800f, 700f);
        Sfx.Hiss(b, n, 0.5f, 0.08f, 800f, 3000f, 0.3f);
        Clack(b, n, 0.6f, 2100f, 900f);
        return b.Fade(0f, 0.05f).Normalize(0.75f);
    }

    /// <summary>A pump or bolt hitting its stop.</summary>
    private static void Clack(SoundBuffer b, SeededNoise n, float at, float clickHz, float bodyHz)
    {
        Sfx.Click(b, n, at, clickHz, 1f);
        Sfx.Knock(b, n, at, bodyHz, 3f, 50f, 0.6f);
        Sfx.Ring(b, at, 1500f, SteelRatios, SteelAmps, 30f, 0.2f);
    }

    private static SoundBuffer MakeCartridges()
    {
        var n = new SeededNoise(530);
        var b = new SoundBuffer(0.55f);
        Sfx.Knock(b, n, 0f, 400f, 2f, 40f, 0.5f);
        for (int k = 0; k < 10; k++)
        {
            // Drawn once and shared, so the ring and click of one cartridge coincide. Times up to
            // 0.3 s leave at least a quarter second to ring out.
            float at = n.Range(0f, 0.3f);
            Sfx.Ring(b, at, n.Range(3200f, 5200f), ClinkRatios, ClinkAmps, 40f, n.Range(0.2f, 0.5f));
            Sfx.Click(b, n, at, 3500f, 0.2f);
        }
        return b.Fade(0f, 0.05f).Normalize(0.6f);
    }

    private static SoundBuffer MakeSpentShell()
    {
        var b = new SoundBuffer(0.6f);
        // Times and gains pair by index; the gaps shrink (0.14, 0.1, 0.06 s) as the bounces
        // weaken.
        float[] times = { 0f, 0.14f, 0.24f, 0.3f }, gains = { 1f, 0.55f, 0.3f, 0.15f };
        for (int k = 0; k < times.Length; k++)
            Sfx.Ring(b, times[k], 4400f, new[] { 1f, 2.1f, 3.3f }, ClinkAmps, 35f, gains[k]);
        return b.Fade(0f, 0.05f).Normalize(0.45f);
    }

    private static SoundBuffer MakeAimZoom()
    {
        var n = new SeededNoise(540);
        var b = new SoundBuffer(0.2f);
        Sfx.Hiss(b, n, 0f, 0.12f, 1000f, 6000f, 0.25f, 0.05f);
        Sfx.Click(b, n, 0.1f, 1500f, 0.5f);
        return b.Fade(0f, 0.03f).Normalize(0.45f);
    }

    /// <summary>
    /// Points are time and value. MakeBoost reads them with t in seconds, so they span its 1 s
    /// buffer; a longer sound needs them stretched.
    /// </summary>
    private static readonly (float, float)[] BoostSweep = { (0f, 300f), (0.6f, 3000f), (1f, 1800f) };
    private static readonly (float, float)[] BoostLoudness = { (0f, 0f), (0.55f, 1f), (1f, 0f) };

    private static SoundBuffer MakeBoost()
    {
        var n = new SeededNoise(550);
        var b = new SoundBuffer(1.0f);
        var f = new Biquad();
        float phase = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * SoundBuffer.Dt;
            if ((i & 15) == 0) f.SetBandPass(Env.Curve(t, BoostSweep), 1.5f);
            float env = Env.Curve(t, BoostLoudness);
            // Climbs two octaves in the second: 220 Hz, 440 at 0.5 s, 880 at the end.
            Osc.Step(ref phase, 220f * MathF.Pow(4f, t));
            // The squared envelope keeps the tone near the peak: at env 0.5 the noise is halved
            // but the tone quartered.
            b[i] = f.Process(n.White()) * env + Osc.Sine(phase) * env * env * 0.15f;
        }
        Sfx.Thump(b, 0.45f, 120f, 60f, 6f, 0.3f);
        return b.Fade(0.01f, 0.05f).Normalize(0.7f);
    }
}
