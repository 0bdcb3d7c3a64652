/*
 * Follows one opening of the keypad door along its timeline: sparks at once, the sound after about
 * a second, then panels that slide for three seconds and stop. The test builds the door by hand,
 * starts it and checks positions and sound between timed runs of the host.
 */
using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Rendering.Particles;
using NightLatch.Game.Scenery;
using NightLatch.Tests.Game.Core;

namespace NightLatch.Tests.Game.Scenery;

public class DoorAnimTests
{
    [Fact]
    public void KeypadDoorPanelsSlideForThreeSecondsAfterTheSound()
    {
        DoorAnim? door = null;
        var room = InteractionRoom.Build((_, w) =>
        {
            var root = w.Create("KeypadDoor");
            root.AddComponent<AudioSource>().Clip = InteractionRoom.Clip("slide", 3f);
            // DoorAnim's parts are found here by child index, so the order of creation counts:
            // frame 0, left 1, right 2, top 3, sparks 4 and 5.
            w.Create("Frame", root);
            w.Create("Left", root).LocalPosition = new Vector3(-1f, 0f, 0f); // 2.1 from its target
            w.Create("Right", root);
            w.Create("Top", root);
            w.Create("Sparks1", root).AddComponent<ParticleEffect>();
            w.Create("Sparks2", root).AddComponent<ParticleEffect>();
            door = root.AddComponent<DoorAnim>();
        });
        var root = door!.Owner;
        Vector3 Left() => root.GetChild(1).LocalPosition;
        Vector3 Top() => root.GetChild(3).LocalPosition;

        door.StartOpen();
        Assert.True(root.GetChild(4).GetComponent<ParticleEffect>()!.IsPlaying);
        Assert.True(root.GetChild(5).GetComponent<ParticleEffect>()!.IsPlaying);
        // Just short of the one-second wait: nothing has moved or sounded yet, while 0.2 s later
        // the sound is playing.
        room.Host.RunFor(0.9);
        Assert.Equal(new Vector3(-1f, 0f, 0f), Left());
        Assert.False(root.GetComponent<AudioSource>()!.IsPlaying);

        room.Host.RunFor(0.2);
        Assert.True(root.GetComponent<AudioSource>()!.IsPlaying);
        room.Host.RunFor(3.5);
        // Three seconds after the sound the left panel has travelled 1.5 of its 2.1 and stops short; the others
        // reached their targets and stayed there.
        Assert.Equal(0.5f, Left().X, 1);
        Assert.Equal(-1f, root.GetChild(2).LocalPosition.X, 4);
        Assert.Equal(1.55f, Top().Y, 4);
        // One more second without movement shows that the slide has ended and is not merely slow.
        float left = Left().X;
        room.Host.RunFor(1);
        Assert.Equal(left, Left().X);
        Assert.False(door.IsRoutineRunning(nameof(DoorAnim.Open)));
    }
}
