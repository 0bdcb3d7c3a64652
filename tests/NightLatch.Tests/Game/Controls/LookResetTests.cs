/*
 * Drives CameraRotation through press, drag and release in a small hosted scene, and checks that
 * resetting or presetting the view in between never makes the body jump.
 */
using System.Numerics;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Scene;
using NightLatch.Game.Controls;

namespace NightLatch.Tests.Game.Controls;

public class LookResetTests
{
    [Fact]
    public void AResetDuringADragGoesOnFromHeadingZeroWithoutAJump()
    {
        var scenes = new SceneRegistry();
        // These are filled by the scene's build callback, so they are usable only after the scene
        // has loaded.
        CameraRotation look = null!;
        SceneObject body = null!;
        scenes.Add(0, "Look", w =>
        {
            body = w.Create("Body");
            look = w.Create("Look").AddComponent<CameraRotation>();
            look.player = body;
        });
        var host = new HeadlessHost(scenes);
        host.LoadScene(0);
        host.Step();
        CameraRotation.sensitivity = 0.15f;

        look.Pressed(new Vector2(100, 100));
        look.Dragged(new Vector2(300, 100));
        // 200 pixels × 0.15 = 30 degrees, applied within the Dragged call since no frame is
        // stepped.
        Assert.Equal(30f, body.EulerAngles.Y, 3);
        // The hatch resets the look while the mouse still holds the drag.
        CameraRotation.Remove();
        look.Dragged(new Vector2(320, 100));
        // Only the 20 pixels since the reset count: 20 × 0.15 = 3, not 33 from the original press
        // point.
        Assert.Equal(3f, body.EulerAngles.Y, 3);
        look.Released();
        CameraRotation.Remove();
        Assert.Equal(Vector2.Zero, CameraRotation.savePos);

        // A staged view looks south: the next drag turns on from there.
        CameraRotation.LookFrom(180f, 0f);
        look.Pressed(new Vector2(100, 100));
        look.Dragged(new Vector2(120, 100));
        Assert.Equal(183f, body.EulerAngles.Y, 3);
    }
}
