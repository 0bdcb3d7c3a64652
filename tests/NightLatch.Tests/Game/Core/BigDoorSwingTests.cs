/*
 * Checks which way the big door swings when tapped and that it later closes along the same path.
 * The first test feeds plain vectors to the side rule. The second builds a room with a frame, a
 * hinged leaf and its generated clips, then taps through opening, a tap in mid-swing and closing.
 * The clips must be on the leaf before the first tap, and the host must run past the swing time
 * before a closing tap can count.
 */
using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;
using NightLatch.Game.Maniac;

namespace NightLatch.Tests.Game.Core;

public class BigDoorSwingTests
{
    /// <summary>
    /// A player straight against the facing is behind: (0, 1) with offset (0, −1) gives true. The
    /// diagonal row expects false although its dot product is −1.4, so the sign of that product
    /// alone does not decide the side.
    /// </summary>
    [Theory]
    // Frame facing (f), player's offset from the door (P − D), behind?
    [InlineData(0f, 1f, 0f, -1f, true)]
    [InlineData(0f, 1f, 0f, 1f, false)]
    [InlineData(0f, -1f, 0f, 1f, true)]
    [InlineData(0f, -1f, 0f, -1f, false)]
    [InlineData(1f, 0f, -1f, 0f, true)]
    [InlineData(-1f, 0f, 1f, 0f, true)]
    [InlineData(-1f, 0f, -1f, 0f, false)]
    [InlineData(0.7f, 0.7f, -1f, -1f, false)]
    public void BehindIsTheSideTheFrameFacesAwayFrom(float fx, float fz, float dx, float dz, bool behind) =>
        Assert.Equal(behind, BigDoorRules.Behind(new Vector3(fx, 0, fz), new Vector3(dx, 0, dz), Vector3.Zero));

    /// <summary>
    /// At yaw 0 the frame faces +z, away from the player, which selects the inverted pair; at yaw
    /// 180 it faces him and selects the plain pair.
    /// </summary>
    [Theory]
    [InlineData(0f, BigDoorClips.OpenInvert, BigDoorClips.CloseInvert)]
    [InlineData(180f, BigDoorClips.Open, BigDoorClips.Close)]
    public void AShutDoorOpensAwayFromTheTapperAndClosesTheWayItOpened(float frameYaw, string opening, string closing)
    {
        AnimationPlayer leaf = null!;
        var room = InteractionRoom.Build((r, w) =>
        {
            // The frame 1.2 ahead of the player; its leaf hangs on a hinge half a unit to the side.
            var frame = w.Create("BigDoorFrame");
            frame.Position = new Vector3(0, 0, 1.2f);
            frame.Rotation = Euler.FromEuler(new Vector3(0, frameYaw, 0));
            var door = w.Create("BigDoor", frame);
            door.LocalPosition = new Vector3(-0.5f, 0, 0);
            door.Layer = Layers.Interactive;
            var box = door.AddComponent<NightLatch.Engine.Physics.BoxCollider>();
            box.Center = new Vector3(0.5f, 1.3f, 0);
            box.Size = new Vector3(1f, 2.6f, 0.1f);
            var (open, openInvert) = BigDoorClips.Ensure([frame], 90f);
            leaf = door.GetComponent<AnimationPlayer>()!;
            r.Gc.bigDoor_Open = open;
            r.Gc.bigDoor_Open_invert = openInvert;
            r.Gc.bigDoor_Close = leaf.GetClip(BigDoorClips.Close);
            r.Gc.bigDoor_Close_invert = leaf.GetClip(BigDoorClips.CloseInvert);
        });
        room.Tap();
        Assert.Equal(opening, leaf.Clip!.Name);
        Assert.InRange(room.Own.Pitch, 1f, 1.2f);
        // A tap in mid-swing must not restart or reverse the leaf, so the opening clip stays.
        room.Tap();
        Assert.Equal(opening, leaf.Clip!.Name);
        room.Host.RunFor(BigDoorClips.SwingSeconds + 0.1);
        Assert.Equal(1f, room.Own.Pitch);

        var door = leaf.Owner;
        // The open leaf has turned about its hinge, so the aim point is the collider's centre
        // carried through the door's current transform.
        room.Cam.LookAt(door.TransformPoint(new Vector3(0.5f, 1.3f, 0)));
        room.Tap();
        Assert.Equal(closing, leaf.Clip!.Name);
        room.Host.RunFor(BigDoorClips.SwingSeconds + 0.1);
        // Shifting by half a degree before wrapping keeps a tiny undershoot near zero: 359.98
        // becomes 0.48, then −0.02, instead of failing as almost 360.
        Assert.Equal(0f, Euler.Wrap360(door.LocalEulerAngles.Y + 0.5f) - 0.5f, 1);
    }
}
