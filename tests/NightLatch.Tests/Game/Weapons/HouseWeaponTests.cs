using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;
using NightLatch.Game.Weapons;
using NightLatch.Tests.Game.Scenes;

namespace NightLatch.Tests.Game.Weapons;

public class HouseWeaponTests : IDisposable
{
    public void Dispose() => WeaponRoom.ResetStatics();

    /// <summary>Stands a couple of units from the radio with a clear line to it; false when no spot has one.</summary>
    private static bool StandBeforeRadio(HouseVisit v, SceneObject radio)
    {
        Vector3 c = HouseVisit.Centre(radio);
        for (int k = 0; k < 16; k++)
        {
            float a = k * MathF.PI / 8f;
            if (!v.World.Navigation.SamplePosition(c + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 2.2f, 2.2f, out var feet)) continue;
            v.StandAndLook(feet, c);
            v.Host.Step();
            if (v.World.Physics.Raycast(v.Cam.Position, v.Cam.Forward, 4f, LayerMask.RayLayers, out var hit) && hit.Object == radio)
                return true;
        }
        return false;
    }

    [Fact]
    public void ARunLeftWhileAimingStartsTheNextAtFullWalkingPace()
    {
        Fire.isAim = true; // the last run ended aiming: caught, or restarted from the pause panel
        var v = HouseVisit.Load();
        v.Host.RunFor(3.5); // the start-up cover lifts; the shotgun has not been taken
        v.Host.KeyDown(NightLatch.Engine.Input.Key.W);
        v.Host.Step();
        var stick = v.Host.Get("Joystick").GetComponent<NightLatch.Game.Controls.Joystick>()!;
        Assert.Equal(2.4f, stick.JoystickPos.Length(), 0.01f);
        v.Host.KeyUp(NightLatch.Engine.Input.Key.W);
    }

    [Fact]
    public void InTheHouseTheShotgunLoadsSmashesTheRadioAndIsPushedAsideByAWall()
    {
        var v = HouseVisit.Load();
        v.Host.RunFor(3); // the start-up cover lifts
        var fire = v.Gc.fire!;
        Assert.True(v.Aim(v.House["Shotgun"]));
        v.Gc.Hand();
        Assert.True(fire.Owner.ActiveInHierarchy);
        v.Host.RunFor(1);
        Assert.Equal((1, 13), (fire.Magazine, fire.Bullets));

        var radio = v.House["Radio"];
        Assert.True(StandBeforeRadio(v, radio));
        // The bench where the shotgun lay may have pushed it aside; clear of it, the gun swings back.
        v.Host.RunFor(0.6);
        Assert.False(fire.ban!.ActiveSelf);
        fire.DoFire();
        v.Host.RunFor(0.3);
        Assert.True(v.Gc.isRadioDestroy);
        Assert.Equal(Layers.Default, radio.Layer);
        Assert.False(v.House["RadioSpeaker"].GetComponent<AudioSource>()!.IsPlaying);
        Assert.Contains(v.World.Objects, o => o.Name == "Hole" && o.IsAlive);

        // Face the nearest wall straight ahead from half a unit away.
        var body = v.Mover.Owner;
        v.Cam.LocalRotation = Quaternion.Identity;
        Vector3 flat = Vector3.Normalize(body.Forward with { Y = 0 });
        Assert.True(v.World.Physics.Raycast(v.Cam.Position, flat, 20f, LayerMask.Of(Layers.Default), out var wall));
        body.Position += flat * (wall.Distance - 0.5f);
        v.World.Physics.SyncTransforms();
        v.Host.RunFor(0.5);
        var gun = v.Gc.gun!.GetComponent<GunPhisics>()!;
        Assert.True(gun.IsBlocked);
        Assert.True(fire.ban!.ActiveSelf);
    }
}
