/*
 * Times the making of the sound bank, then three worlds filled with one kind of effect each. Run
 * passes Frames a builder for the world and a function that describes its content; Frames
 * registers the builder as scene 0 of a new headless host, warms it up, and then times 600 single
 * steps. The hosts are separate, so no load carries over from one figure to the next. The sound
 * bank goes first because its time covers Preload and must not include sounds the audio world
 * asked for earlier.
 */
using System.Diagnostics;
using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Game.Content.Effects;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Rendering.Particles;
using NightLatch.Engine.Scene;
using NightLatch.Game.Content.Sounds;

namespace NightLatch.Bench;

/// <summary>
/// Figures for the effect systems: making the whole sound bank, and steady frames of many particle effects, audio
/// sources and animations (time per frame and bytes allocated per frame, which should stay at zero).
/// </summary>
internal sealed class EffectsBenchmark : IBenchmark
{
    public string Name => "effects";
    public string Summary => "sound bank synthesis; frames of particles, audio sources and animations (time, allocations)";

    public int Run(IReadOnlyList<string> args)
    {
        var sw = Stopwatch.StartNew();
        SoundBank.Preload();
        double seconds = SoundBank.All.Sum(n => SoundBank.Get(n).Length);
        // The size is worked out from the total length, not measured: 10 s of audio counts as 10 *
        // 22050 * 4 / 1e6 = 0.88 MB.
        Console.WriteLine($"sound bank: {SoundBank.All.Count} sounds, {seconds:0.0} s of audio, {seconds * 22050 * 4 / 1e6:0.0} MB, made in {sw.Elapsed.TotalMilliseconds:0} ms");

        Frames("particles: 7 presets x 6, looping", w =>
        {
            var presets = new Func<SceneObject, ParticleEffect>[]
            {
                ParticlePresets.WaterSpray, ParticlePresets.Smoke, ParticlePresets.MuzzleFlash, ParticlePresets.GeneratorSmoke,
                ParticlePresets.HitBurst, ParticlePresets.Sparks, ParticlePresets.Dust,
            };
            // Each preset makes its own object in every round, which gives 7 * 6 = 42 effects.
            // Looping keeps them emitting through warm-up and measurement, so the frames stay
            // comparable.
            for (int k = 0; k < 6; k++)
                foreach (var make in presets)
                {
                    var e = make(w.Create("Effect"));
                    e.Looping = true;
                    e.PlayOnAwake = true;
                }
        }, w => $"{ParticleEffect.ActiveIn(w).Sum(e => e.ParticleCount)} particles alive");

        Frames("audio: 64 looping 3D sources", w =>
        {
            w.Create("Camera").AddComponent<Camera>();
            var clip = SoundBank.GeneratorEngine();
            for (int k = 0; k < 64; k++)
            {
                var s = w.Create("Source").AddComponent<AudioSource>();
                // Integer division lays the 64 sources out as an 8 x 8 grid one unit apart; k = 10
                // lands at (2, 0, 1).
                s.Owner.Position = new Vector3(k % 8, 0, k / 8);
                s.SpatialBlend = 1f;
                s.Loop = true;
                s.Clip = clip;
                s.PlayOnAwake = true;
            }
        }, w => $"{w.Audio.Sources.Count} sources");

        Frames("animation: looping clips of 10 paths, state machines with crossfades", w =>
        {
            var clip = new ClipBuilder("Sway", 2f, AnimationWrapMode.Loop);
            for (int p = 0; p < 10; p++)
                clip.Euler("Part" + p, 0f, Vector3.Zero).Euler("Part" + p, 1f, new Vector3(0, 40, 0)).Euler("Part" + p, 2f, Vector3.Zero);
            var sway = clip.Build();
            var controller = new AnimatorController("Figure")
                .AddState("Idle", sway)
                .AddState("Wave", 1f, (t, root) => root.LocalPosition = new Vector3(0, MathF.Sin(t * MathF.Tau), 0))
                .WhenTrue("Wave", "Wave", 0.2f)
                .When("Wave", false, "Idle", 0.2f);
            for (int k = 0; k < 70; k++)
            {
                var root = w.Create("Figure");
                // The child names must match the clip's paths "Part0" to "Part9", since the clip
                // addresses its targets by name. The first 50 figures get a player and the other
                // 20 a state machine.
                for (int p = 0; p < 10; p++) w.Create("Part" + p, root);
                if (k < 50) root.AddComponent<AnimationPlayer>().WithClips(sway).PlayAutomatically = true;
                else root.AddComponent<AnimationStateMachine>().Controller = controller;
            }
        }, w => $"{w.FindAll<AnimationPlayer>().Count} players, {w.FindAll<AnimationStateMachine>().Count} state machines");
        return 0;
    }

    private static void Frames(string title, Action<World> build, Func<World, string> describe)
    {
        var host = new HeadlessHost(new SceneRegistry().Add(0, "Bench", build));
        host.LoadScene(0);
        host.Step(240); // warm up: first frames, particle storage, bindings
        const int frames = 600;
        // Room for all the samples is reserved before the byte counter is read, so Add never grows
        // the list inside the measured span.
        var times = new List<double>(frames);
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        // Read before the sort and the printing, whose strings would otherwise count as frame
        // allocations. Only this thread's allocations are seen.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        times.Sort();
        Console.WriteLine($"{title}: {describe(host.World)}");
        Console.WriteLine($"  frame median {times[frames / 2]:0.000} ms, p99 {times[frames * 99 / 100]:0.000} ms, {bytes / (double)frames:0} bytes allocated per frame");
    }
}
