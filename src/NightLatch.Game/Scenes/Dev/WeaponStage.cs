using System.Collections;
using System.Numerics;
using NightLatch.Engine.Navigation;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;
using NightLatch.Game.Weapons;
using Delay = NightLatch.Engine.Timing.Wait;

namespace NightLatch.Game.Scenes.Dev;

/// <summary>
/// Developer staging for screenshots, off in the game: with the weapon-stage switch set, the player takes the shotgun
/// through the hand action once the start-up cover has gone (3 s) and waits for its first shell. "shoot": he stands
/// 2.5 units from the wall he starts facing, fires at 4.2 s and reloads a second later; "ready": he stands there and
/// leaves the gun to the player; "wall": he stands against it, so the gun is pushed
/// aside; "headshot": the maniac stands up to 4 units ahead with his back to the player, who aims at his head and
/// fires, and time runs at a tenth from the shot on.
/// </summary>
public class WeaponStage : Behaviour
{
    public const float TakeAt = 3f, FireAt = 4.2f, ReloadAfter = 1f;

    public string stage = "";
    public GameController? gameController;
    public Fire? fire;

    public static void Attach(GameController gc, Fire fire, string stage)
    {
        if (string.IsNullOrWhiteSpace(stage)) return;
        var s = gc.Owner.AddComponent<WeaponStage>();
        s.stage = stage.Trim().ToLowerInvariant();
        s.gameController = gc;
        s.fire = fire;
    }

    protected override void Start()
    {
        if (gameController?.player is null || gameController.cam is null || fire is null) return;
        StartRoutine(Play(gameController, fire));
    }

    private IEnumerator Play(GameController gc, Fire f)
    {
        var body = gc.player!.Owner;
        var cam = gc.cam!;
        yield return Delay.Seconds(TakeAt);
        // The pickup put before the eyes, so the hand action takes it as a tap would.
        if (gc.shotgunToDestroy is { } pickup)
        {
            pickup.Position = cam.Position + cam.Forward * 0.7f;
            World.Physics.SyncTransforms();
            yield return null;
            gc.Hand();
        }

        Vector3 flat = Vector3.Normalize(body.Forward with { Y = 0 });
        float wall = World.Physics.Raycast(cam.Position, flat, 30f, LayerMask.Of(Layers.Default), out var hit) ? hit.Distance : 30f;
        if (stage == "headshot") StageManiac(gc, body.Position + flat * MathF.Min(4f, wall - 0.8f), flat);
        else Step(body, flat * (wall - (stage == "wall" ? 0.55f : 2.5f)));
        yield return Delay.Seconds(FireAt - TakeAt - 0.05f);

        if (stage is "wall" or "ready") yield break;
        if (stage == "headshot" && gc.enemy?.head is { IsAlive: true } head)
        {
            Vector3 to = head.Position - cam.Position;
            cam.Rotation = Euler.LookRotation(to, Vector3.UnitY);
        }
        f.DoFire();
        // Slow motion, so a few frames catch the burst and the fall.
        if (stage == "headshot") Time.TimeScale = 0.1f;
        if (stage != "shoot") yield break;
        yield return Delay.Seconds(ReloadAfter);
        f.Reloading();
    }

    private void StageManiac(GameController gc, Vector3 at, Vector3 away)
    {
        if (gc.enemy is not { IsAlive: true } enemy || enemy.GetComponent<NavAgent>() is not { } agent) return;
        GameController.isGhost = true; // he does not turn round to the player
        enemy.nulls.Clear();
        agent.Warp(new Vector3(at.X, at.Y - (gc.player!.Height / 2f - gc.player.Center.Y), at.Z));
        agent.ResetPath();
        enemy.Owner.Rotation = Euler.LookRotation(away, Vector3.UnitY);
    }

    private void Step(SceneObject body, Vector3 by)
    {
        body.Position += by;
        World.Physics.SyncTransforms();
    }
}
