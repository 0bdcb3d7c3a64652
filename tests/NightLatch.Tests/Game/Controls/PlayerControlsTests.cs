/*
 * Runs the player rig in a headless room to check that keys, pointer and mouse reach the body and
 * camera through the stick and look controls. Build lays out the room, wires the HUD parts to the
 * player by hand, loads the scene and steps one frame. Each test then sends input through the
 * host, advances frames, and reads positions, angles and the static Joystick.isClick.
 */
using System.Numerics;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Input;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Game.Controls;
using NightLatch.Game.Scenes;

namespace NightLatch.Tests.Game.Controls;

/// <summary>A floor, one wall 4 units ahead, and the player rig with the HUD's stick and look area.</summary>
public class PlayerControlsTests
{
    private sealed class Rig
    {
        public required HeadlessHost Host;
        public required SceneObject Player;
        public required SceneObject Cam;
        public required HudControls.Parts Hud;
    }

    /// <summary>
    /// The mover is 1.8 high and centred on the body, so its feet are 0.9 below the position. With
    /// the floor's top at 0, the default 0.95 starts 0.05 above the floor and 0.9 starts in exact
    /// contact.
    /// </summary>
    private static Rig Build(float playerY = 0.95f)
    {
        SceneObject? player = null, cam = null;
        HudControls.Parts? hud = null;
        var reg = new SceneRegistry().Add(0, "Room", w =>
        {
            var floor = w.Create("Floor");
            floor.Position = new Vector3(0, -0.5f, 0);
            floor.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
            var wall = w.Create("Wall");
            // The wall is 1 deep and centred at 4.5, so its near face is at Z = 4.
            wall.Position = new Vector3(0, 1.5f, 4.5f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(40, 3, 1);

            player = w.Create("Player");
            player.Tag = "Player";
            player.Position = new Vector3(0, playerY, 0);
            var mover = player.AddComponent<CharacterMover>();
            mover.Radius = 0.3f;
            mover.Height = 1.8f;
            mover.Center = Vector3.Zero;
            cam = w.Create("Camera", player);
            cam.LocalPosition = new Vector3(0, 0.3f, 0);
            cam.AddComponent<Camera>();
            var holder = w.Create("Null", player);

            hud = HudControls.Build(w, null);
            hud.Joystick.cam = cam;
            hud.Joystick._null = holder;
            hud.Joystick.characterController = mover;
            hud.Look.cam = cam;
            hud.Look.player = player;
            // The key controls act on the same stick and look objects as the pointer, which is why
            // a key press also shows up in Joystick.isClick and JoystickPos.
            var keys = w.Create("DesktopControls").AddComponent<DesktopControls>();
            keys.joystick = hud.Joystick;
            keys.look = hud.Look;
        });
        var host = new HeadlessHost(reg, width: 1920, height: 1080);
        host.LoadScene(0);
        host.Step();
        return new Rig { Host = host, Player = player!, Cam = cam!, Hud = hud! };
    }

    [Fact]
    public void WalkingWithTheKeysMovesAt216UnitsPerSecond()
    {
        var rig = Build();
        rig.Host.RunFor(0.5); // settle on the floor
        float z0 = rig.Player.Position.Z;
        rig.Host.KeyDown(Key.W);
        rig.Host.RunFor(1.0);
        float travelled = rig.Player.Position.Z - z0;
        // One second at 2.16 units per second, with more slack below than above: about 2.01 to
        // 2.22.
        Assert.InRange(travelled, 2.16f * 0.93f, 2.16f * 1.03f);
        Assert.True(Joystick.isClick);
        rig.Host.KeyUp(Key.W);
        rig.Host.Step();
        Assert.False(Joystick.isClick);
        Assert.Equal(Vector2.Zero, rig.Hud.Joystick.JoystickPos);
    }

    [Fact]
    public void TheWallStopsThePlayer()
    {
        var rig = Build();
        rig.Host.KeyDown(Key.W);
        // Four seconds of walking would cover about 8.6 units in the open, far beyond the wall, so
        // a missed collision shows up clearly.
        rig.Host.RunFor(4);
        // The body's centre must stop one radius short of the wall's face, at 4 − 0.3 = 3.7, with
        // 0.05 allowed for contact.
        Assert.InRange(rig.Player.Position.Z, 3.0f, 4.0f - 0.3f + 0.05f);
        Assert.InRange(rig.Player.Position.Y, 0.85f, 1.0f); // stands on the floor, neither sinks nor climbs
    }

    // The body rests exactly on the floor (as the house's spawn puts it). A press on the stick before any drag moves
    // it straight down by the stick's constant push; whatever the frame time, the floor holds it.
    [Theory]
    [InlineData(1f / 60)]
    [InlineData(1f / 10)]
    [InlineData(1f / 3)]
    public void TheFirstPressOnTheStickLeavesThePlayerOnTheFloor(float dt)
    {
        var rig = Build(playerY: 0.9f);
        rig.Host.FrameTime = dt;
        rig.Host.PointerDown(rig.Hud.Joystick.CenterScreenPosition);
        for (int frame = 0; frame < 4; frame++)
        {
            rig.Host.Step();
            // Checked after each frame, because a single long frame is the hardest case: at 10
            // units per second downwards, a third of a second asks for about 3.3 units, more than
            // the floor's thickness of 1.
            Assert.InRange(rig.Player.Position.Y, 0.9f - 1e-3f, 0.9f + 0.03f);
        }
        Assert.True(Joystick.isClick);
        rig.Host.PointerUp(rig.Hud.Joystick.CenterScreenPosition);
        rig.Host.Step();
    }

    [Fact]
    public void DraggingTheKnobWithThePointerWalksAndReleaseStops()
    {
        var rig = Build();
        Vector2 c = rig.Hud.Joystick.CenterScreenPosition;
        rig.Host.PointerDown(c);
        rig.Host.Step();
        Assert.True(Joystick.isClick);
        rig.Host.PointerMove(c + new Vector2(0, 500)); // far outside the base: on the rim, straight ahead
        rig.Host.Step();
        // The knob is held on the rim, so 500 pixels give the same 2.4 as a drag that just reaches
        // it.
        Assert.Equal(2.4f, rig.Hud.Joystick.JoystickPos.Length(), 1e-3f);
        float z0 = rig.Player.Position.Z;
        rig.Host.RunFor(0.5);
        // Half a second at 2.16 units per second is 1.08, so 0.9 leaves room for uneven frames.
        Assert.True(rig.Player.Position.Z - z0 > 0.9f);
        // The pointer is let go far outside the base, and the stick must still take the release
        // and return its knob to the centre.
        rig.Host.PointerUp(c + new Vector2(0, 500));
        rig.Host.Step();
        Assert.False(Joystick.isClick);
        Assert.Equal(c, rig.Hud.Joystick.stick!.ScreenPosition);
    }

    [Fact]
    public void MouseMotionTurnsTheBodyAndTiltsTheCameraUpToEightyDegrees()
    {
        var rig = Build();
        CameraRotation.sensitivity = 0.5f;
        rig.Host.MouseMove(new Vector2(100, 0));
        rig.Host.Step();
        Assert.Equal(50f, rig.Player.EulerAngles.Y, 0.01f);
        rig.Host.MouseMove(new Vector2(0, 400)); // 200 degrees up: held at 80
        rig.Host.Step();
        // Looking up is a negative turn about X, and Euler angles read from 0 to 360, so 80
        // degrees up reads as 280.
        Assert.Equal(360f - 80f, rig.Cam.EulerAngles.X, 0.01f);
        Assert.Equal(50f, rig.Cam.EulerAngles.Y, 0.01f);
        // This confirms that the direction is up and not down: the sine of 80 degrees is about
        // 0.985.
        Assert.True(Vector3.Dot(rig.Cam.Forward, Vector3.UnitY) > 0.98f);
    }
}
