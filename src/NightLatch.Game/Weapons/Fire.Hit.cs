using System.Collections;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Navigation;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Rendering.Particles;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;
using NightLatch.Game.Menu;
using Delay = NightLatch.Engine.Timing.Wait;

namespace NightLatch.Game.Weapons;

// What one shot's pellets hit: the maniac's head, loose props, the radio and every other surface.
public partial class Fire
{
    /// <summary>
    /// Casts the shot's eight pellets 0.02 s apart, the first at once. A shot has at most one special effect (the
    /// maniac killed, the radio smashed, or the first prop pushed); after it only props and holes are affected.
    /// </summary>
    private IEnumerator Hit()
    {
        bool isHit = false;
        int i = 0;
        while (i < ShotRules.Pellets)
        {
            if (CastPellet(i, ref isHit))
            {
                yield return null;
                yield return Kill();
            }
            else yield return Delay.Seconds(ShotRules.PelletInterval);
            i++;
        }
    }

    /// <summary>One pellet; true when it hit the head and the kill is to follow.</summary>
    private bool CastPellet(int i, ref bool isHit)
    {
        if (cam is not { IsAlive: true }) return false;
        float rx = Random.Range(-ShotRules.Spread, ShotRules.Spread);
        float ry = Random.Range(-ShotRules.Spread, ShotRules.Spread);
        var direction = ShotRules.PelletDirection(cam.Rotation, rx, ry, isAim);
        if (!World.Physics.Raycast(cam.Position, direction, float.PositiveInfinity, LayerMask.RayLayers, out var hit)) return false;
        var target = hit.Object!;

        if (target.Name == ShotRules.HeadName)
        {
            if (isHit) return false;
            isHit = true;
            return true;
        }
        if (target.Tag == ShotRules.PropTag)
        {
            isHit = true;
            Push(hit);
        }
        else MakeHole(i, hit);

        if (!isHit && target.Name == ShotRules.RadioName)
        {
            isHit = true;
            if (gameController is { IsAlive: true } gc && !gc.isRadioDestroy) SmashRadio(target);
        }
        return false;
    }

    private void Push(in RayHit hit)
    {
        var collider = hit.Collider!;
        var body = collider.Owner.Name == ShotRules.PortalBoxName
            ? collider.Owner.Parent?.GetComponent<RigidBody>()
            : hit.RigidBody;
        if (body == null || player is not { IsAlive: true }) return;
        float push = Random.Range(0f, ShotRules.PushMax), lift = Random.Range(0f, ShotRules.LiftMax);
        body.WakeUp();
        body.AddImpulse(ShotRules.PropImpulse(player.Position, hit.Point, push, lift));
    }

    private void MakeHole(int i, in RayHit hit)
    {
        if (Hole == null || cam == null) return;
        var target = hit.Object!;
        var pictures = target.Tag == ShotRules.WoodTag ? hole_2_Sprites : holeSprites;
        int n = ShotRules.HolePicture(i);
        var (position, rotation) = ShotRules.HolePose(hit.Point, hit.Normal, cam.Forward);
        var hole = Hole.Create(World, n < pictures.Count ? pictures[n] : null, position, rotation);
        if (ShotRules.CarriesHoles(target.Name)) hole.SetParent(target, keepWorld: true);
        else if (hole.GetComponent<MeshRenderer>() is { } r) r.Static = true;
        Destroy(hole, ShotRules.HoleLife);
    }

    /// <summary>The head-shot kill: the burst breaks free, the maniac falls and is gone a third of a second later.</summary>
    private IEnumerator Kill()
    {
        if (enemy is { IsAlive: true } && enemy.Owner.ChildCount > 3)
        {
            var burst = enemy.Owner.GetChild(3);
            burst.GetComponent<ParticleEffect>()?.Play();
            Destroy(burst, ShotRules.BurstLife);
            burst.SetParent(null, keepWorld: true);
        }
        yield return Delay.Seconds(ShotRules.KillPause);

        if (enemy is { IsAlive: true })
        {
            var maniac = enemy.Owner;
            maniac.GetComponent<AnimationStateMachine>()?.SetBool("Death", true);
            Destroy(enemy);
            if (maniac.GetComponent<NavAgent>() is { } agent) Destroy(agent);
            Destroy(maniac, ShotRules.BodyRemoval);
            StoredValues.Increment(Prefs, PrefKeys.Kills);
        }
        yield return Delay.Seconds(ShotRules.KillResume);
    }

    /// <summary>Smashes the radio, once a run: the controller breaks it with the shot's crunch; the view shakes.</summary>
    private void SmashRadio(SceneObject radio)
    {
        gameController!.BreakRadio(radio, radioDestroy);
        if (StoredValues.Int(Prefs, PrefKeys.Vibration) == 1) Vibration.Once(World);
    }
}
