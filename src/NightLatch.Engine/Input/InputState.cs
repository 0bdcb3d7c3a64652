using System.Numerics;

namespace NightLatch.Engine.Input;

/// <summary>Keyboard and mouse state as of this frame's input phase.</summary>
public sealed class InputState
{
    private readonly HashSet<Key> down = new();
    private readonly HashSet<Key> pressed = new();
    private readonly HashSet<Key> released = new();
    private readonly List<char> text = new();

    public Vector2 MouseDelta { get; private set; }
    public float Scroll { get; private set; }

    /// <summary>Where the free mouse is this frame in screen pixels (y up); null while the cursor is captured or the host cannot tell.</summary>
    public Vector2? MousePosition { get; private set; }
    public bool Focused { get; internal set; } = true;

    /// <summary>Whether the host holds the cursor captured (mouse motion turns the view).</summary>
    public bool CursorCaptured { get; set; }

    public IReadOnlyList<char> TextTyped => text;

    public bool IsDown(Key key) => down.Contains(key);
    public bool WasPressed(Key key) => pressed.Contains(key);
    public bool WasReleased(Key key) => released.Contains(key);

    /// <summary>Whether any key or mouse button went down this frame.</summary>
    public bool AnyWasPressed => pressed.Count > 0;

    /// <summary>A pointer (the free mouse, a touch) went down this frame, whatever it landed on.</summary>
    public bool AnyPointerPressed { get; private set; }

    internal void Apply(InputFrame frame)
    {
        pressed.Clear();
        released.Clear();
        text.Clear();
        foreach (var k in frame.KeysDown)
            if (down.Add(k)) pressed.Add(k);
        foreach (var k in frame.KeysUp)
            if (down.Remove(k)) released.Add(k);
        text.AddRange(frame.Text);
        MouseDelta = frame.MouseDelta;
        Scroll = frame.Scroll;
        MousePosition = frame.MousePosition;
        AnyPointerPressed = frame.Pointers.Exists(p => p.Phase == PointerPhase.Down);
        if (frame.FocusChanged is bool f) Focused = f;
        if (frame.FocusChanged == false)
        {
            // Keys held while the window lost focus would otherwise stay down forever.
            foreach (var k in down) released.Add(k);
            down.Clear();
        }
    }
}
