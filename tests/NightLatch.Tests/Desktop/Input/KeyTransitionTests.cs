/*
 * Checks that key changes are not lost between polls: KeyTransition turns polled flags into down
 * and up entries of an InputFrame, and InputState applies such a frame.
 */
using NightLatch.Engine.Input;
using NightLatch.Input;

namespace NightLatch.Tests.Desktop.Input;

public class KeyTransitionTests
{
    [Theory]
    [InlineData(true, false, true, true, "down")]
    [InlineData(false, true, false, false, "up")]
    [InlineData(false, false, true, false, "")] // held: nothing new
    [InlineData(false, false, false, true, "down up")] // pressed and released between two polls
    [InlineData(false, false, true, true, "")] // released and pressed again between polls: still held
    public void ATapBetweenTwoPollsIsAPressAndARelease(bool pressed, bool released, bool down, bool queued, string expected)
    {
        var frame = new InputFrame();
        KeyTransition.Add(Key.Escape, pressed, released, down, queued, frame);
        // Downs are listed before ups whatever order they were added in, so this shows which
        // entries exist, not their sequence.
        var seen = frame.KeysDown.Select(_ => "down").Concat(frame.KeysUp.Select(_ => "up"));
        Assert.Equal(expected, string.Join(" ", seen));
    }

    [Fact]
    public void APressAndReleaseInOneFrameReadAsPressedNotHeld()
    {
        var input = new InputState();
        var frame = new InputFrame();
        frame.KeysDown.Add(Key.Escape);
        frame.KeysUp.Add(Key.Escape);
        input.Apply(frame);
        Assert.True(input.WasPressed(Key.Escape));
        Assert.False(input.IsDown(Key.Escape));

        // An empty frame ends the press: WasPressed holds only for the frame that brought the key
        // down.
        input.Apply(new InputFrame());
        Assert.False(input.WasPressed(Key.Escape));
    }
}
