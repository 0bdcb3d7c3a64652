using NightLatch.Engine.Input;

namespace NightLatch.Game.Controls;

/// <summary>
/// The game's binding table: every action a key or mouse button can trigger, one line each, in the order the
/// controls list shows them. The README's controls table is made from it (<see cref="ControlsTable"/>).
/// </summary>
public static class Bindings
{
    private static readonly List<InputAction> table = [];

    /// <summary>Every action in table order.</summary>
    public static IReadOnlyList<InputAction> Table => table;

    public static readonly InputAction MoveForward = Bind(nameof(MoveForward), "walk forward (the movement stick at full deflection; two keys walk diagonally)", Key.W, Key.Up);
    public static readonly InputAction MoveBack = Bind(nameof(MoveBack), "walk back", Key.S, Key.Down);
    public static readonly InputAction MoveLeft = Bind(nameof(MoveLeft), "walk left", Key.A, Key.Left);
    public static readonly InputAction MoveRight = Bind(nameof(MoveRight), "walk right", Key.D, Key.Right);
    public static readonly InputAction Hand = Bind(nameof(Hand), "the hand action on what the hand icon shows", Key.E);
    public static readonly InputAction Fire = Bind(nameof(Fire), "fire the gun that is out, on the press or the click as the shooting setting says; with no gun out, the hand action", Key.MouseLeft, Key.LeftControl);
    public static readonly InputAction Aim = Bind(nameof(Aim), "aim the shotgun, or stop aiming", Key.MouseRight, Key.Z);
    public static readonly InputAction Reload = Bind(nameof(Reload), "load a shell into the empty shotgun", Key.R);
    public static readonly InputAction Drop = Bind(nameof(Drop), "drop the carried item (hold half a second)", Key.G);
    public static readonly InputAction Gun = Bind(nameof(Gun), "take the gun out or put it away, once a gun has been picked up", Key.Q);
    public static readonly InputAction Sprint = Bind(nameof(Sprint), "sprint, when the sprint button is charged", Key.LeftShift, Key.RightShift);
    public static readonly InputAction Ghost = Bind(nameof(Ghost), "turn into a ghost for a few seconds, when the ghost button is charged (one ghost charge)", Key.F);
    public static readonly InputAction Hide = Bind(nameof(Hide), "get into the hiding place at hand (the car, the open chest), or out of it", Key.H);
    public static readonly InputAction Climb = Bind(nameof(Climb), "climb through the open vent at hand", Key.C);
    public static readonly InputAction ToggleCursor = Bind(nameof(ToggleCursor), "free the cursor to click the HUD, or give it back to the view", Key.Tab);
    public static readonly InputAction Fullscreen = Bind(nameof(Fullscreen), "full screen on or off", Key.F11);
    public static readonly InputAction RenderScale = Bind(nameof(RenderScale), "render scale: automatic, 100, 85, 75, 60, 50 % of the window (stored)", Key.F9);
    public static readonly InputAction Back = Bind(nameof(Back), "pause or resume the run; the Back key elsewhere (the window does not close on it); closes the laptop while it is open", Key.Escape);
    public static readonly InputAction Confirm = Bind(nameof(Confirm), "in the pause panel: use the control in focus (the walk keys move the focus and change a slider or a list)", Key.Space);
    public static readonly InputAction CalculatorEquals = Bind(nameof(CalculatorEquals), "the laptop calculator's = key, while its window is open", Key.Enter);
    public static readonly InputAction CalculatorClear = Bind(nameof(CalculatorClear), "the laptop calculator's C key, while its window is open", Key.Backspace, Key.Delete);
    public static readonly InputAction DemoPanel = Bind(nameof(DemoPanel), "show or hide the widget panel (the demo scene, 11)", Key.F1);

    /// <summary>Controls that are not bindings: the mouse as the touch pointer and the look, and the defeat screen.</summary>
    public static readonly IReadOnlyList<(string input, string meaning)> PointerControls =
    [
        ("left mouse button", "touch: press, drag, release"),
        ("mouse motion", "look around, while the view holds the cursor"),
        ("any key or a click, on the defeat screen", "continue to the menu"),
        ("mouse, on the open laptop", "moves the laptop's arrow; click an icon twice to open its window"),
        ("typing digits and , . + - * / ( ) =, on the laptop's calculator", "its keys (. types the comma)"),
    ];

    private static InputAction Bind(string name, string meaning, params Key[] keys)
    {
        var action = new InputAction(name, meaning, keys);
        table.Add(action);
        return action;
    }

    /// <summary>The name a list of controls gives a key.</summary>
    public static string KeyName(Key key) => key switch
    {
        Key.Up => "Up arrow",
        Key.Down => "Down arrow",
        Key.Left => "Left arrow",
        Key.Right => "Right arrow",
        Key.Escape => "Esc",
        Key.LeftControl => "Left Ctrl",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.MouseLeft => "left mouse button",
        Key.MouseRight => "right mouse button",
        Key.MouseMiddle => "middle mouse button",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(),
        _ => key.ToString(),
    };

    /// <summary>An action's keys as a list of controls shows them: mouse buttons say they need the captured cursor.</summary>
    public static string KeysText(InputAction action) =>
        string.Join(", ", action.Keys.Select(k =>
            InputAction.IsMouseButton(k) ? KeyName(k) + " while the view holds the cursor" : KeyName(k)));

    /// <summary>The controls as the README's markdown table: header, then one row per control.</summary>
    public static IReadOnlyList<string> ControlsTable()
    {
        var rows = new List<string> { "| key | action |", "| --- | --- |" };
        foreach (var (input, meaning) in PointerControls) rows.Add($"| {input} | {meaning} |");
        foreach (var action in table) rows.Add($"| {KeysText(action)} | {action.Meaning} |");
        return rows;
    }
}
