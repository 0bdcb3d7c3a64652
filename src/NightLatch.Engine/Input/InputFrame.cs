using System.Numerics;

namespace NightLatch.Engine.Input;

/// <summary>What the host observed since the previous frame: key transitions, pointer events, mouse motion, focus.</summary>
public sealed class InputFrame
{
    public readonly List<Key> KeysDown = new();
    public readonly List<Key> KeysUp = new();
    public readonly List<PointerEvent> Pointers = new();

    /// <summary>Characters typed this frame (for text fields).</summary>
    public readonly List<char> Text = new();

    /// <summary>Relative mouse motion in pixels (y up) while the cursor is captured.</summary>
    public Vector2 MouseDelta;

    public float Scroll;

    /// <summary>Where the mouse is in screen pixels (y up) while the cursor is free, pressed or not; null otherwise.</summary>
    public Vector2? MousePosition;

    /// <summary>Null when the focus did not change.</summary>
    public bool? FocusChanged;

    public void Clear()
    {
        KeysDown.Clear();
        KeysUp.Clear();
        Pointers.Clear();
        Text.Clear();
        MouseDelta = Vector2.Zero;
        Scroll = 0;
        MousePosition = null;
        FocusChanged = null;
    }
}
