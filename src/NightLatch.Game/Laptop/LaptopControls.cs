using System.Numerics;
using NightLatch.Engine.Input;
using NightLatch.Engine.Scene;
using NightLatch.Game.Controls;

namespace NightLatch.Game.Laptop;

/// <summary>
/// The desktop's hands on the open laptop, on the screen's root so it runs exactly while the screen shows: the
/// game's own controls rest and the cursor is freed, the mouse moves the laptop's arrow in place of the OS cursor,
/// typing works the calculator, and the Back key closes the laptop. Closing gives everything back.
/// </summary>
public sealed class LaptopControls : Behaviour
{
    /// <summary>The object the core's set-up puts the desktop controls on.</summary>
    public const string DesktopControlsName = "DesktopControls";

    public NotebookController? notebook;
    public Calculator? calculator;

    /// <summary>The desktop's mouse and movement keys; unless set, those on <see cref="DesktopControlsName"/> at the first opening.</summary>
    public DesktopControls? desktop;

    /// <summary>The game's controls that rest while the laptop is open (walking, looking, the hand key).</summary>
    public List<Behaviour> suspended = new();

    /// <summary>The HUD: when it is hidden or removed (the maniac's attack), the laptop closes with it.</summary>
    public SceneObject? hud;

    private readonly List<Behaviour> resting = new();
    private bool recapture;
    private Vector2? lastMouse;

    protected override void OnEnable()
    {
        // A scene still being built cannot be searched by name, so the lookup waits for the first opening.
        if (desktop == null && World.FindAny(DesktopControlsName)?.GetComponent<DesktopControls>() is { } found)
        {
            desktop = found;
            suspended.Add(found);
        }
        foreach (var b in suspended)
            if (b is { IsAlive: true, Enabled: true })
            {
                b.Enabled = false;
                resting.Add(b);
            }
        recapture = desktop is { IsAlive: true, Captured: true };
        if (recapture) desktop!.SetCaptured(false);
        World.Screen.CursorVisible = true;
        World.Screen.CursorDrawnByGame = true;
        lastMouse = null;
    }

    protected override void OnDisable()
    {
        World.Screen.CursorDrawnByGame = false;
        foreach (var b in resting)
            if (b.IsAlive) b.Enabled = true;
        resting.Clear();
        if (recapture && desktop is { IsAlive: true }) desktop.SetCaptured(true);
        recapture = false;
    }

    protected override void Update()
    {
        if (Bindings.Back.WasPressed(Input) || hud is { IsAlive: false } || hud is { ActiveInHierarchy: false })
        {
            Owner.SetActive(false);
            return;
        }
        if (Input.MousePosition is { } mouse && mouse != lastMouse)
        {
            lastMouse = mouse;
            notebook?.Dragged(mouse);
        }
        if (calculator is { IsActiveAndEnabled: true }) Type(calculator);
    }

    private void Type(Calculator calc)
    {
        foreach (char c in Input.TextTyped)
            if (CalculatorKey(c) is char key) calc.Add(key);
        if (Bindings.CalculatorEquals.WasPressed(Input)) calc.Add('=');
        if (Bindings.CalculatorClear.WasPressed(Input)) calc.Add('C');
    }

    /// <summary>The calculator key a typed character stands for: "." types the comma, "c" clears; null for others.</summary>
    public static char? CalculatorKey(char typed) => typed switch
    {
        >= '0' and <= '9' or ',' or '+' or '-' or '*' or '/' or '(' or ')' or '=' => typed,
        '.' => ',',
        'c' or 'C' => 'C',
        _ => null,
    };
}
