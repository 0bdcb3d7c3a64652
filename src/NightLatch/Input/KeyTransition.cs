using NightLatch.Engine.Input;

namespace NightLatch.Input;

/// <summary>
/// One key's transition for the frame from raylib's view of it. raylib's key state only compares this poll with
/// the last, so a key pressed and released between two polls (a quick tap on a slow frame) shows in its queue of
/// presses alone: that reaches the game as a press and a release in the same frame, never as a held key.
/// </summary>
internal static class KeyTransition
{
    public static void Add(Key key, bool pressed, bool released, bool down, bool queued, InputFrame frame)
    {
        if (pressed) frame.KeysDown.Add(key);
        else if (released) frame.KeysUp.Add(key);
        else if (queued && !down)
        {
            frame.KeysDown.Add(key);
            frame.KeysUp.Add(key);
        }
    }
}
