using System.Numerics;
using System.Text;
using NightLatch.Engine.Input;
using Raylib_cs;

namespace NightLatch.Input;

/// <summary>
/// Reads raylib's input once per frame into the engine's <see cref="InputFrame"/>: key and mouse-button
/// transitions, typed text, the wheel, focus changes, and pointer events — the mouse as pointer 0 while its left
/// button is held, and extra touch points where the platform reports them. While the cursor is captured the mouse
/// turns the view instead: it sends motion, not pointer events.
/// </summary>
internal sealed class RaylibInput
{
    /// <summary>Pointer ids of touch points beyond the first (which the platform already reports as the mouse).</summary>
    public const int TouchIdBase = 1000;

    private const int MaxTouchId = TouchIdBase + 1000;

    private readonly PointerTracker pointers = new();
    private readonly HashSet<int> touchesHeld = new();
    private readonly HashSet<int> keysQueued = new();
    private readonly Func<int, bool> isTouchHeld;
    private bool? focused;
    private bool captured;
    private bool skipNextDelta;

    public RaylibInput() => isTouchHeld = touchesHeld.Contains;

    /// <summary>Whether the cursor is hidden and held in the window for looking around.</summary>
    public bool Captured => captured;

    /// <summary>Shows or captures the cursor. The first motion after capturing is a jump to the centre: dropped.</summary>
    public void SetCaptured(bool value, InputFrame frame)
    {
        if (value == captured) return;
        captured = value;
        if (value)
        {
            pointers.ReleaseAll(frame.Pointers);
            Raylib.DisableCursor();
            skipNextDelta = true;
        }
        else
        {
            Raylib.EnableCursor();
        }
    }

    /// <summary>The window jumped (resized, full screen): the cursor's next motion is that jump, not the player's.</summary>
    public void DropNextMotion() => skipNextDelta = true;

    /// <summary>Fills <paramref name="frame"/> (already cleared) with what happened since the last poll.</summary>
    public void Poll(InputFrame frame, int windowHeight)
    {
        bool nowFocused = Raylib.IsWindowFocused();
        // The first poll only learns the state: a window that opens behind another has not lost anything yet.
        if (focused == null) focused = nowFocused;
        else if (nowFocused != focused)
        {
            focused = nowFocused;
            frame.FocusChanged = nowFocused;
            if (!nowFocused) pointers.ReleaseAll(frame.Pointers);
        }

        keysQueued.Clear();
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) keysQueued.Add(k);
        foreach (var (rl, key) in KeyMap.Keys)
            KeyTransition.Add(key, Raylib.IsKeyPressed(rl), Raylib.IsKeyReleased(rl), Raylib.IsKeyDown(rl),
                keysQueued.Contains((int)rl), frame);
        foreach (var (rl, key) in KeyMap.MouseButtons)
        {
            if (Raylib.IsMouseButtonPressed(rl)) frame.KeysDown.Add(key);
            else if (Raylib.IsMouseButtonReleased(rl)) frame.KeysUp.Add(key);
        }

        Span<char> utf16 = stackalloc char[2];
        for (int cp = Raylib.GetCharPressed(); cp != 0; cp = Raylib.GetCharPressed())
        {
            if (!Rune.IsValid(cp)) continue;
            int n = new Rune(cp).EncodeToUtf16(utf16);
            for (int i = 0; i < n; i++) frame.Text.Add(utf16[i]);
        }

        frame.Scroll = Raylib.GetMouseWheelMove();

        if (captured)
        {
            Vector2 d = Raylib.GetMouseDelta();
            if (skipNextDelta) skipNextDelta = false;
            else frame.MouseDelta = new Vector2(d.X, -d.Y);
            return;
        }

        Vector2 m = Raylib.GetMousePosition();
        var mouse = new Vector2(m.X, windowHeight - m.Y);
        frame.MousePosition = mouse;
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) pointers.Release(0, mouse, frame.Pointers);
        else if (Raylib.IsMouseButtonDown(MouseButton.Left)) pointers.Hold(0, mouse, frame.Pointers);

        touchesHeld.Clear();
        int touches = Raylib.GetTouchPointCount();
        for (int i = 1; i < touches; i++)
        {
            int id = TouchIdBase + Math.Clamp(Raylib.GetTouchPointId(i), 0, MaxTouchId - TouchIdBase);
            Vector2 t = Raylib.GetTouchPosition(i);
            touchesHeld.Add(id);
            pointers.Hold(id, new Vector2(t.X, windowHeight - t.Y), frame.Pointers);
        }
        pointers.ReleaseMissing(TouchIdBase, MaxTouchId, isTouchHeld, frame.Pointers);
    }
}
