namespace NightLatch.Engine.Input;

/// <summary>
/// A named action and the keys and mouse buttons bound to it. Behaviours ask the action, never a key, so a binding
/// can change without touching them. A mouse button counts only while the cursor is captured: with the cursor free
/// the mouse is the touch pointer and its clicks belong to the HUD.
/// </summary>
public sealed class InputAction
{
    public InputAction(string name, string meaning, IReadOnlyList<Key> keys)
    {
        Name = name;
        Meaning = meaning;
        Keys = keys;
    }

    /// <summary>The action's stable name (for a stored binding).</summary>
    public string Name { get; }

    /// <summary>What the action does, as the player reads it in a list of controls.</summary>
    public string Meaning { get; }

    /// <summary>The keys and mouse buttons bound to it, in the order a list of controls shows them.</summary>
    public IReadOnlyList<Key> Keys { get; }

    public static bool IsMouseButton(Key key) => key is Key.MouseLeft or Key.MouseRight or Key.MouseMiddle;

    /// <summary>Whether a bound key went down this frame (read in the frame's work, after the input phase).</summary>
    public bool WasPressed(InputState input)
    {
        // Indexed loops: these run for every action every frame, and a foreach over the list would box its enumerator.
        for (int i = 0; i < Keys.Count; i++)
            if (Counts(Keys[i], input.CursorCaptured) && input.WasPressed(Keys[i])) return true;
        return false;
    }

    /// <summary>Whether a bound key is held this frame.</summary>
    public bool IsDown(InputState input)
    {
        for (int i = 0; i < Keys.Count; i++)
            if (Counts(Keys[i], input.CursorCaptured) && input.IsDown(Keys[i])) return true;
        return false;
    }

    /// <summary>
    /// Whether a bound key went down in a host's raw <paramref name="frame"/>, for the host's own actions that run
    /// before the world sees the frame.
    /// </summary>
    public bool WasPressedIn(InputFrame frame, bool cursorCaptured)
    {
        for (int i = 0; i < Keys.Count; i++)
            if (Counts(Keys[i], cursorCaptured) && frame.KeysDown.Contains(Keys[i])) return true;
        return false;
    }

    private static bool Counts(Key key, bool cursorCaptured) => cursorCaptured || !IsMouseButton(key);
}
