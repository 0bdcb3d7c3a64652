/*
 * Synthesizes the house's sounds from nothing but numbers: footsteps, doors, locks, buttons and
 * fittings. Each maker allocates a mono buffer, lets Sfx add layers at times in seconds,
 * optionally runs Reverb, then ends with Fade and Normalize, so layer gains count only against one
 * another. Noise comes from a generator with a fixed seed, which makes a sound repeatable; its
 * layers draw from it in turn, so adding or reordering a noisy layer alters the noise of those
 * after it. Sfx cuts layers at the buffer's end and Reverb doesn't lengthen it, so the length must
 * cover the last hit and its tail. The static curve and partial tables are shared and only read.
 */
namespace NightLatch.Game.Content.Sounds;

/// <summary>Floors, doors, locks and fittings of the house.</summary>
public static partial class SoundBank
{
    /// <summary>
    /// Points are (time, loudness) with time as a share of the movement, not seconds, and must be
    /// in ascending time because Env.Curve takes the first segment that ends after the time asked.
    /// At 0.06 it gives 0.85 × 0.06 / 0.12 = 0.425. Zero at both ends lets friction start and stop
    /// without a step.
    /// </summary>
    private static readonly (float, float)[] Swell = { (0f, 0f), (0.12f, 0.85f), (0.5f, 1f), (0.85f, 0.6f), (1f, 0f) };
    private static readonly (float, float)[] FadeOut = { (0f, 1f), (0.7f, 0.7f), (1f, 0f) };

    private static SoundBuffer MakeFootstep(int variant)
    {
        var b = new SoundBuffer(0.4f);
        var n = new SeededNoise(100 + variant);
        // Centred between variants 2 and 3 so the set keeps its average pitch: variants 1 to 4
        // give 0.91, 0.97, 1.03 and 1.09.
        float p = 1f + (variant - 2.5f) * 0.06f;
        Sfx.Thump(b, 0f, 130f * p, 70f * p, 28f, 0.9f);
        Sfx.Knock(b, n, 0f, 380f * p, 2.5f, 45f, 1.7f, 0.002f);
        Sfx.Knock(b, n, 0f, 2600f, 1.2f, 180f, 0.25f);
        // A weaker second contact, 55 ms after the first for variant 1 and 85 ms for variant 4, so
        // the variants differ in rhythm as well as pitch.
        Sfx.Knock(b, n, 0.045f + 0.01f * variant, 520f * p, 3f, 60f, 0.35f);
        // Only the even variants creak, so walking through the set doesn't creak at each step.
        if (variant % 2 == 0)
            Sfx.Creak(b, n, 0.03f, 0.16f, new[] { (0f, 60f), (1f, 95f) }, Swell, new[] { 640f * p, 1480f * p, 2300f }, 18f, 0.15f);
        return b.Fade(0.001f, 0.05f).Normalize(0.55f);
    }

    // Squeal pitch over each swing: door 0 rises and falls brightly, the heavier doors wobble low, shutting falls.
    private static readonly (float, float)[] DoorSqueal = { (0f, 620f), (0.55f, 980f), (1f, 700f) };
    private static readonly (float, float)[] WardrobeSqueal = { (0f, 330f), (0.3f, 470f), (0.55f, 390f), (0.8f, 440f), (1f, 300f) };
    private static readonly (float, float)[] DoorShut = { (0f, 900f), (1f, 560f) };
    private static readonly (float, float)[] WardrobeShut = { (0f, 460f), (0.5f, 380f), (1f, 300f) };
    private static readonly (float, float)[] BigDoorGroan = { (0f, 180f), (0.4f, 260f), (1f, 150f) };
    /// <summary>
    /// Laid over the groan while the big door opens, from 0.5 s to 1.3 s, and not used when it
    /// shuts.
    /// </summary>
    private static readonly (float, float)[] BigDoorShriek = { (0f, 1100f), (0.6f, 1500f), (1f, 1250f) };
    private static readonly (float, float)[] BigDoorShut = { (0f, 240f), (1f, 140f) };
    private static readonly (float, float)[] LidSqueal = { (0f, 700f), (0.35f, 1400f), (1f, 1300f) };
    /// <summary>
    /// Ends on the same 1300 Hz as LidSqueal, so a short reopening arrives at the pitch of the full
    /// one.
    /// </summary>
    private static readonly (float, float)[] LidAgain = { (0f, 1100f), (1f, 1300f) };
    private static readonly (float, float)[] LidShut = { (0f, 1200f), (1f, 700f) };
    private static readonly (float, float)[] SafeSqueal = { (0f, 200f), (0.7f, 320f), (1f, 280f) };

    private static SoundBuffer MakeDoor(bool open, bool heavy)
    {
        // Creak also reads the ends of this list: twice the first resonance centres its grit, and
        // 1.5 times the last sets its low-pass, so 3100 gives 4650 Hz and 2450 gives 3675 Hz. Keep
        // the values ascending.
        float[] wood = heavy ? new[] { 420f, 980f, 1900f, 3100f } : new[] { 620f, 1340f, 2450f };
        // Gives the four doors separate seeds: 200 and 205 opening, 210 and 215 closing, the
        // higher of each pair being the heavy one.
        var n = new SeededNoise((open ? 200 : 210) + (heavy ? 5 : 0));
        SoundBuffer b;
        if (open)
        {
            float len = heavy ? 1.2f : 0.9f;
            // The creak starts at 0.08 s and rings 0.25 s past its length, ending at len + 0.33;
            // the rest of the 0.6 s is left for the reverb.
            b = new SoundBuffer(len + 0.6f);
            Sfx.Click(b, n, 0f, 2200f, 0.3f);
            Sfx.Click(b, n, 0.05f, 1900f, 0.25f);
            Sfx.Knock(b, n, 0.05f, 900f, 3f, 60f, 0.25f);
            var rate = heavy
                ? new[] { (0f, 25f), (0.3f, 70f), (0.6f, 110f), (1f, 45f) }
                : new[] { (0f, 35f), (0.3f, 90f), (0.6f, 140f), (1f, 60f) };
            Sfx.Creak(b, n, 0.08f, len, rate, Swell, wood, heavy ? 14f : 18f, 0.4f);
            Sfx.Squeal(b, n, 0.1f, len * 0.9f, heavy ? WardrobeSqueal : DoorSqueal, Swell, 0.3f, heavy ? 18f : 30f);
        }
        else
        {
            float len = heavy ? 0.7f : 0.55f;
            b = new SoundBuffer(len + 0.7f);
            Sfx.Creak(b, n, 0f, len, new[] { (0f, 120f), (1f, 40f) }, Swell, wood, heavy ? 14f : 18f, 0.3f);
            Sfx.Squeal(b, n, 0f, len * 0.8f, heavy ? WardrobeShut : DoorShut, Swell, 0.25f);
            // The slam lands at len, just as Swell brings the creak to zero; the squeal has
            // already ended at 0.8 × len. Move these three layers together if the swing's length
            // changes.
            Sfx.Thump(b, len, heavy ? 85f : 100f, 58f, 18f, 1.1f);
            Sfx.Knock(b, n, len, heavy ? 260f : 320f, 2f, 30f, 0.8f);
            Sfx.Click(b, n, len + 0.02f, 2000f, 0.5f);
        }
        // Reverb runs before the fade so that its tail is faded too, and Normalize comes after
        // both because each changes the level.
        return Reverb.Apply(b, 0.4f, 0.5f, 0.25f).Fade(0.002f, 0.1f).Normalize(0.75f);
    }

    private static SoundBuffer MakeBigDoor(bool open)
    {
        var n = new SeededNoise(open ? 230 : 231);
        var b = new SoundBuffer(2.8f);
        float len = open ? 1.9f : 1.4f;
        var rate = open
            ? new[] { (0f, 18f), (0.4f, 45f), (0.8f, 30f), (1f, 15f) }
            : new[] { (0f, 35f), (0.5f, 25f), (1f, 15f) };
        Sfx.Creak(b, n, 0.05f, len, rate, Swell, new[] { 260f, 610f, 1180f, 2100f }, 14f, 0.4f);
        Sfx.Squeal(b, n, 0.05f, len, open ? BigDoorGroan : BigDoorShut, Swell, 0.25f, 15f);
        if (open) Sfx.Squeal(b, n, 0.5f, 0.8f, BigDoorShriek, Swell, 0.1f, 35f);
        Sfx.Hiss(b, n, 0.05f, len, 40f, 300f, 0.35f, 0.3f);
        if (!open)
        {
            // The boom falls at 1.4 s, 50 ms before the creak and rumble finish, so the groan runs
            // into it. At a decay of 9 it lasts 7 / 9 = 0.78 s, within the 2.8 s buffer.
            Sfx.Thump(b, len, 70f, 40f, 9f, 1.3f);
            Sfx.Knock(b, n, len, 180f, 1.5f, 14f, 1f);
        }
        return Reverb.Apply(b, 0.7f, 0.45f, 0.35f).Fade(0.01f, 0.3f).Normalize(0.85f);
    }

    private static SoundBuffer MakeKeypadClick() => Tick(240, 0.1f, 2400f, 700f, 90f, 0.6f);

    /// <summary>A plastic button: a bright click over a short tonal body.</summary>
    private static SoundBuffer Tick(int seed, float seconds, float clickHz, float bodyHz, float bodyDecay, float peak)
    {
        var b = new SoundBuffer(seconds);
        var n = new SeededNoise(seed);
        Sfx.Click(b, n, 0f, clickHz, 0.8f);
        // The body slides down 13 %, from 700 to 609 Hz for the keypad. It lasts 7 / bodyDecay
        // seconds, 0.078 s at a decay of 90, so a slower decay needs a longer buffer or it is cut
        // off.
        Sfx.Thump(b, 0f, bodyHz, bodyHz * 0.87f, bodyDecay, 0.4f);
        return b.Fade(0f, 0.02f).Normalize(peak);
    }

    private static SoundBuffer MakeErrorBuzz()
    {
        var b = new SoundBuffer(0.55f);
        var lp = Biquad.LowPass(2500f);
        float p1 = 0f, p2 = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * SoundBuffer.Dt;
            // Two bursts, 0 to 0.2 s and 0.26 to 0.46 s. They don't overlap, so their sum stays
            // within 1.
            float env = Env.Trapezoid(t, 0.2f, 0.005f, 0.01f) + Env.Trapezoid(t - 0.26f, 0.2f, 0.005f, 0.01f);
            // Step goes first because Square needs the increment it returns to smooth its edges.
            // The 1.5 Hz difference makes the two squares drift in and out of phase: they are half
            // a cycle apart after a third of a second, which falls within the second burst.
            float i1 = Osc.Step(ref p1, 150f), i2 = Osc.Step(ref p2, 151.5f);
            // The envelope is applied after the filter, which keeps running through the gap, so
            // the second burst opens on a settled tone.
            b[i] = lp.Process((Osc.Square(p1, i1) + Osc.Square(p2, i2)) * 0.5f) * env;
        }
        // Saturation depends on the level going in, so unlike in the other sounds a change of gain
        // before this point changes the timbre.
        return b.Saturate(2f).Normalize(0.55f);
    }

    private static readonly float[] BellRatios = { 1f, 2f, 3f, 4.2f };
    /// <summary>
    /// Paired by index with BellRatios; Ring reads one amplitude per ratio, so this must not be the
    /// shorter.
    /// </summary>
    private static readonly float[] BellAmps = { 1f, 0.4f, 0.2f, 0.1f };

    /// <summary>
    /// Three bell notes of a rising C major triad (C6, E6, G6), 0.13 s apart. The last is still at
    /// about 3 % when the buffer ends, so the closing fade is needed to avoid a click.
    /// </summary>
    private static SoundBuffer MakeSuccessChime()
    {
        var b = new SoundBuffer(1.4f);
        Sfx.Ring(b, 0f, 1046.5f, BellRatios, BellAmps, 3.5f, 1f);
        Sfx.Ring(b, 0.13f, 1318.5f, BellRatios, BellAmps, 3.5f, 1f);
        Sfx.Ring(b, 0.26f, 1568f, BellRatios, BellAmps, 3f, 0.9f);
        return Reverb.Apply(b, 0.5f, 0.4f, 0.2f).Fade(0f, 0.2f).Normalize(0.6f);
    }

    private static readonly float[] ChestWood = { 340f, 760f, 1500f, 2600f };

    private static SoundBuffer MakeChestOpen(bool full)
    {
        var n = new SeededNoise(full ? 250 : 251);
        float len = full ? 1.3f : 0.55f;
        var b = new SoundBuffer(len + 0.5f);
        float at = 0f;
        if (full)
        {
            Sfx.Click(b, n, 0f, 1500f, 0.7f);
            Sfx.Thump(b, 0f, 180f, 120f, 40f, 0.6f);
            // The full opening holds the lid back 0.1 s behind the latch; a later one has no latch
            // and starts at once.
            at = 0.1f;
        }
        var rate = full
            ? new[] { (0f, 25f), (0.25f, 70f), (0.6f, 110f), (0.85f, 60f), (1f, 30f) }
            : new[] { (0f, 80f), (0.6f, 60f), (1f, 25f) };
        Sfx.Creak(b, n, at, len, rate, Swell, ChestWood, 12f, 0.4f);
        Sfx.Squeal(b, n, at, len, full ? LidSqueal : LidAgain, Swell, 0.28f, 35f);
        // The lid reaches its stop when the creak and squeal have swelled down to nothing.
        Sfx.Knock(b, n, at + len, 300f, 3f, 40f, 0.4f);
        return Reverb.Apply(b, 0.35f, 0.5f, 0.2f).Fade(0.002f, 0.1f).Normalize(0.75f);
    }

    private static SoundBuffer MakeChestClose()
    {
        var n = new SeededNoise(252);
        var b = new SoundBuffer(1.0f);
        Sfx.Creak(b, n, 0f, 0.35f, new[] { (0f, 90f), (1f, 35f) }, Swell, ChestWood, 12f, 0.3f);
        Sfx.Squeal(b, n, 0f, 0.3f, LidShut, Swell, 0.2f, 40f);
        // The lid lands at 0.35 s, where the creak's loudness reaches zero; the two lighter knocks
        // 50 and 90 ms later are its rattle.
        Sfx.Thump(b, 0.35f, 110f, 55f, 14f, 1.2f);
        Sfx.Knock(b, n, 0.35f, 240f, 2f, 25f, 0.9f);
        Sfx.Knock(b, n, 0.4f, 1800f, 3f, 90f, 0.25f);
        Sfx.Knock(b, n, 0.44f, 1650f, 3f, 90f, 0.15f);
        return Reverb.Apply(b, 0.4f, 0.5f, 0.2f).Fade(0.002f, 0.1f).Normalize(0.85f);
    }

    /// <summary>
    /// Uneven ratios keep the partials from fusing into one musical note, which makes it sound like
    /// struck steel. Ring drops partials above 0.45 of the sample rate, and the highest asked for
    /// here is 1240 × 8.9 = 11036 Hz, so raising a base pitch can thin the sound.
    /// </summary>
    private static readonly float[] SteelRatios = { 1f, 2.76f, 5.4f, 8.9f };
    private static readonly float[] SteelAmps = { 1f, 0.6f, 0.4f, 0.25f };

    private static SoundBuffer MakePadlockBreak()
    {
        var n = new SeededNoise(260);
        var b = new SoundBuffer(0.8f);
        Sfx.Knock(b, n, 0f, 4000f, 0.8f, 120f, 1.2f, 0.0002f);
        Sfx.Ring(b, 0f, 950f, SteelRatios, SteelAmps, 9f, 0.8f);
        Sfx.Ring(b, 0.06f, 1240f, SteelRatios, SteelAmps, 12f, 0.5f);
        Sfx.Thump(b, 0f, 200f, 120f, 30f, 0.5f);
        return b.Fade(0f, 0.1f).Normalize(0.8f);
    }

    private static readonly float[] ClinkRatios = { 1f, 1.6f, 2.9f };
    private static readonly float[] ClinkAmps = { 1f, 0.5f, 0.3f };

    private static SoundBuffer MakePadlockHalvesFall()
    {
        var n = new SeededNoise(261);
        var b = new SoundBuffer(0.8f);
        // Bounces die out: the gaps shrink from 0.16 to 0.13 to 0.09 s as the gains fall. The two
        // lists are paired by index.
        float[] times = { 0f, 0.16f, 0.29f, 0.38f }, gains = { 1f, 0.6f, 0.35f, 0.2f };
        for (int k = 0; k < times.Length; k++)
        {
            Sfx.Ring(b, times[k], 2100f * (1f + 0.07f * k), ClinkRatios, ClinkAmps, 25f, gains[k]);
            Sfx.Knock(b, n, times[k], 300f, 2f, 50f, gains[k] * 0.6f);
        }
        return b.Fade(0f, 0.1f).Normalize(0.6f);
    }

    private static SoundBuffer MakeMetalHit()
    {
        var n = new SeededNoise(270);
        var b = new SoundBuffer(1.8f);
        Sfx.Knock(b, n, 0f, 3000f, 0.7f, 200f, 1.5f, 0.0002f);
        Sfx.Thump(b, 0f, 160f, 90f, 25f, 0.6f);
        // The wider detune makes the metal shimmer: the lowest partial beats at 420 × 0.003 = 1.26
        // Hz and higher ones faster. The ring outlasts the buffer, at about 2 % by 1.8 s, and the
        // long fade closes it.
        Sfx.Ring(b, 0f, 420f, new[] { 1f, 2.32f, 4.25f, 6.63f, 9.38f }, new[] { 1f, 0.7f, 0.5f, 0.35f, 0.2f }, 2.2f, 0.8f, 0.003f);
        return Reverb.Apply(b, 0.6f, 0.4f, 0.25f).Fade(0f, 0.3f).Normalize(0.85f);
    }

    private static readonly float[] DialLengths = { 1.0f, 1.3f, 1.6f };

    private static SoundBuffer MakeSafeDial(int variant)
    {
        var n = new SeededNoise(280 + variant);
        // Variants count from 1 to 3; others are out of the table's range and throw.
        float len = DialLengths[variant - 1];
        var b = new SoundBuffer(len);
        // Teeth come about 14 a second, unevenly: 54 to 89 ms apart. The step stays positive, so
        // the loop ends. Stopping 0.18 s before the end leaves at least 40 ms of quiet before the
        // clunk at len − 0.14.
        for (float t = 0.02f; t < len - 0.18f; t += (1f + 0.25f * n.White()) / 14f)
        {
            Sfx.Click(b, n, t, 3200f * (1f + 0.05f * n.White()), 0.4f + 0.15f * n.Next01());
            Sfx.Ring(b, t, 2600f, ClinkRatios, ClinkAmps, 60f, 0.15f);
        }
        Sfx.Thump(b, len - 0.14f, 240f, 180f, 40f, 0.7f);
        Sfx.Click(b, n, len - 0.14f, 1600f, 0.8f);
        return b.Fade(0f, 0.03f).Normalize(0.6f);
    }

    private static SoundBuffer MakeSafeOpen()
    {
        var n = new SeededNoise(290);
        var b = new SoundBuffer(2.0f);
        // Two bolts with the same settings; the generator has moved on by the second, so their
        // noise differs. The slide between them and the door at 0.45 s are timed around these.
        foreach (float at in new[] { 0f, 0.32f })
        {
            Sfx.Thump(b, at, 150f, 90f, 25f, 0.9f);
            Sfx.Knock(b, n, at, 1200f, 3f, 40f, 0.5f);
            Sfx.Click(b, n, at, 2000f, 0.5f);
        }
        Sfx.Hiss(b, n, 0.05f, 0.25f, 1500f, 5000f, 0.15f);
        Sfx.Creak(b, n, 0.45f, 1.0f, new[] { (0f, 20f), (0.5f, 40f), (1f, 15f) }, Swell, new[] { 210f, 520f, 1100f }, 16f, 0.4f);
        Sfx.Squeal(b, n, 0.45f, 1.0f, SafeSqueal, Swell, 0.25f, 12f);
        return Reverb.Apply(b, 0.5f, 0.5f, 0.25f).Fade(0f, 0.2f).Normalize(0.8f);
    }

    private static SoundBuffer MakeCarDoor(bool open)
    {
        var n = new SeededNoise(open ? 300 : 301);
        var b = new SoundBuffer(0.9f);
        if (open)
        {
            Sfx.Click(b, n, 0f, 1800f, 0.6f);
            Sfx.Click(b, n, 0.04f, 1600f, 0.5f);
            Sfx.Knock(b, n, 0.08f, 700f, 2f, 40f, 0.6f);
            Sfx.Thump(b, 0.08f, 120f, 100f, 30f, 0.4f);
            Sfx.Creak(b, n, 0.12f, 0.3f, new[] { (0f, 150f), (1f, 90f) }, Swell, new[] { 900f, 2100f }, 20f, 0.15f);
        }
        else
        {
            // The latch leads the body by 10 ms, then the layers enter 5 ms apart from low to
            // high, which spreads the slam slightly.
            Sfx.Click(b, n, 0.01f, 2000f, 0.5f);
            Sfx.Thump(b, 0.02f, 90f, 55f, 16f, 0.8f);
            Sfx.Knock(b, n, 0.02f, 350f, 1.5f, 22f, 0.9f);
            Sfx.Knock(b, n, 0.025f, 900f, 2f, 40f, 0.8f);
            Sfx.Knock(b, n, 0.03f, 2500f, 2f, 80f, 0.3f);
        }
        return Reverb.Apply(b, 0.3f, 0.6f, 0.15f).Fade(0.001f, 0.1f).Normalize(0.8f);
    }

    private static SoundBuffer MakePropThud()
    {
        var n = new SeededNoise(310);
        var b = new SoundBuffer(0.35f);
        Sfx.Thump(b, 0f, 150f, 80f, 30f, 1f);
        Sfx.Knock(b, n, 0f, 650f, 2f, 40f, 0.7f);
        Sfx.Knock(b, n, 0f, 2000f, 1f, 150f, 0.3f);
        return b.Fade(0f, 0.05f).Normalize(0.7f);
    }

    private static SoundBuffer MakeClockTick()
    {
        var n = new SeededNoise(320);
        var b = new SoundBuffer(0.08f);
        Sfx.Click(b, n, 0f, 2600f, 0.7f);
        // The longest layer: 7 / 120 = 0.058 s, so it dies away inside the 0.08 s buffer.
        Sfx.Knock(b, n, 0f, 900f, 6f, 120f, 0.5f);
        return b.Fade(0f, 0.02f).Normalize(0.5f);
    }

    private static SoundBuffer MakeSlidingDoor()
    {
        var n = new SeededNoise(330);
        var b = new SoundBuffer(3.5f);
        Sfx.Thump(b, 0f, 110f, 70f, 20f, 0.9f);
        Sfx.Knock(b, n, 0f, 500f, 2f, 30f, 0.6f);
        var lp = Biquad.LowPass(600f);
        float p1 = 0f, p2 = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * SoundBuffer.Dt;
            // The motor runs from 0.05 to 3.1 s, the same span as the hiss below, and fades out
            // just as the panels hit their stop. Change the three together.
            float env = Env.Trapezoid(t - 0.05f, 3.05f, 0.3f, 0.4f);
            // Outside the run neither the phases nor the filter advance, so the motor starts from
            // phase zero when the envelope opens.
            if (env <= 0f) continue;
            // Drifts the pitch by 1 % three times a second. Both oscillators share it, so the sine
            // stays exactly an octave above the saw.
            float wobble = 1f + 0.01f * MathF.Sin(MathF.Tau * 3f * t);
            float i1 = Osc.Step(ref p1, 95f * wobble);
            Osc.Step(ref p2, 190f * wobble);
            b[i] += lp.Process(Osc.Saw(p1, i1) * 0.6f + Osc.Sine(p2) * 0.4f) * env * 0.3f;
        }
        Sfx.Hiss(b, n, 0.05f, 3.05f, 60f, 400f, 0.4f, 0.3f);
        // Rattles along the track every 0.1 to 0.2 s, ending before 3 s so the stop at 3.1 s
        // stands alone.
        for (float t = 0.2f; t < 3f; t += 0.1f + 0.1f * n.Next01())
            Sfx.Knock(b, n, t, 1500f, 3f, 70f, 0.12f);
        Sfx.Thump(b, 3.1f, 100f, 65f, 20f, 0.8f);
        Sfx.Knock(b, n, 3.1f, 450f, 2f, 30f, 0.5f);
        return Reverb.Apply(b, 0.5f, 0.5f, 0.2f).Fade(0.002f, 0.1f).Normalize(0.75f);
    }

    private static SoundBuffer MakeSinkFix()
    {
        var n = new SeededNoise(340);
        var b = new SoundBuffer(1.6f);
        // Three turns of the wrench. Each creak rings on for 0.4 s from its start, slightly into
        // the next, which simply adds. Its top resonance would put Creak's low-pass at 5400 Hz, so
        // the 5000 Hz cap applies.
        foreach (float at in new[] { 0.05f, 0.4f, 0.75f })
            Sfx.Creak(b, n, at, 0.15f, new[] { (0f, 300f), (1f, 200f) }, Swell, new[] { 1800f, 3600f }, 25f, 0.35f);
        // Three ratios, to match the three entries of ClinkAmps. The ring still sounds at about 3
        // % when the buffer ends, so the fade has to close it.
        Sfx.Ring(b, 1.0f, 600f, new[] { 1f, 2.4f, 4.1f }, ClinkAmps, 6f, 0.6f);
        Sfx.Hiss(b, n, 1.05f, 0.45f, 800f, 6000f, 0.4f, 0.05f);
        return b.Fade(0f, 0.08f).Normalize(0.7f);
    }
}
