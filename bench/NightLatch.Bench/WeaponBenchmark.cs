using System.Diagnostics;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Platform;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;
using NightLatch.Game.Menu;
using NightLatch.Game.Scenes;
using NightLatch.Game.Weapons;

namespace NightLatch.Bench;

/// <summary>
/// The shotgun in the house, headless, without the maniac: the fire call (the first pellet is cast in it), the frames
/// of a shot while its pellets fly, and ordinary frames with the gun out and the last shots' holes on the walls.
/// </summary>
internal sealed class WeaponBenchmark : IBenchmark
{
    public string Name => "weapons";
    public string Summary => "weapons: the fire call µs, the frames of a shot and frames with the holes of nine shots, ms per frame (headless house) [--frames N shots]";

    public int Run(IReadOnlyList<string> args)
    {
        if (FramesOption.Parse(Name, args, 40) is not int shots) return 2;
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.Difficulty, 4);
        var host = new HeadlessHost(GameScenes.CreateRegistry(), seed: 1, prefs: prefs, width: 1280, height: 720);
        host.World.RethrowExceptions = false;
        host.LoadScene(SceneIndex.House);
        host.RunFor(3); // the start-up cover
        var gc = host.World.GetService<House>()!["GameController"].GetComponent<GameController>()!;
        var fire = gc.fire!;
        var cam = gc.cam!;
        gc.shotgunToDestroy!.Position = cam.Position + cam.Forward * 0.7f;
        host.World.Physics.SyncTransforms();
        host.Step();
        gc.Hand();
        host.RunFor(1);
        // 2.5 units before the wall ahead, clear of the bench that may have pushed the gun aside.
        var body = gc.player!.Owner;
        var flat = System.Numerics.Vector3.Normalize(body.Forward with { Y = 0 });
        if (host.World.Physics.Raycast(cam.Position, flat, 30f, LayerMask.Of(Layers.Default), out var wall))
            body.Position += flat * (wall.Distance - 2.5f);
        host.World.Physics.SyncTransforms();
        host.RunFor(0.6);
        if (fire.Magazine != 1 || fire.ban is { ActiveSelf: true })
        {
            Console.Error.WriteLine("weapons: the shotgun is not loaded and clear in the house; nothing measured");
            return 1;
        }

        var fireUs = new List<double>();
        var shotMs = new List<double>();
        for (int s = 0; s < shots; s++)
        {
            cam.LocalRotation = System.Numerics.Quaternion.Identity;
            if (fire.Magazine == 0)
            {
                fire.Reloading();
                host.RunFor(0.9);
            }
            if (fire.Bullets == 0) fire.AddBullets();
            long t0 = Stopwatch.GetTimestamp();
            fire.DoFire();
            fireUs.Add(Stopwatch.GetElapsedTime(t0).TotalMicroseconds);
            for (int f = 0; f < 10; f++) shotMs.Add(Frame(host));
        }
        // Holes last ten seconds: the last nine shots' are on the walls for the next four.
        var idleMs = new List<double>();
        int holes = host.World.Objects.Count(o => o.Name == "Hole" && o.IsAlive);
        for (int f = 0; f < 240; f++) idleMs.Add(Frame(host));

        Console.WriteLine($"weapons.fire-call: {Median(fireUs):F1} µs");
        Console.WriteLine($"weapons.shot-frames: {Median(shotMs):F3} ms");
        Console.WriteLine($"weapons.frames-with-holes: {Median(idleMs):F3} ms");
        Console.WriteLine($"weapons.holes: {holes} count");
        return 0;
    }

    private static double Frame(HeadlessHost host)
    {
        long t0 = Stopwatch.GetTimestamp();
        host.World.Update(host.FrameTime);
        return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
