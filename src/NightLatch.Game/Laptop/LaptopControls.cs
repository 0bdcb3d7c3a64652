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
    /// <summary>
    /// The behaviours that take the game's keys: every one in the world rests while the laptop is open, so no key
    /// walks, shoots, sprints or uses the house behind the screen. A new kind of key reader belongs here.
    /// </summary>
    public static readonly IReadOnlySet<Type> KeyReaders = new HashSet<Type>
    {
        typeof(DesktopControls), typeof(InteractionKeys), typeof(EscapeKeys), typeof(AbilityKeys), typeof(WeaponKeys),
    };

    public NotebookController? notebook;
    public Calculator? calculator;

    /// <summary>Further behaviours that rest while the laptop is open.</summary>
    public List<Behaviour> suspended = new();

    /// <summary>The HUD: when it is hidden or removed (the maniac's attack), the laptop closes with it.</summary>
    public SceneObject? hud;

    private readonly List<Behaviour> resting = new();
    private DesktopControls? desktop;
    private bool recapture;
    private Vector2? lastMouse;

    protected override void OnEnable()
    {
        foreach (var o in World.Objects)
            foreach (var c in o.Components)
                if (c is Behaviour b && KeyReaders.Contains(b.GetType())) Rest(b);
        foreach (var b in suspended) Rest(b);
        desktop = resting.OfType<DesktopControls>().FirstOrDefault();
        recapture = desktop is { Captured: true };
        if (recapture) desktop!.SetCaptured(false);
        World.Screen.CursorVisible = true;
        World.Screen.CursorDrawnByGame = true;
        lastMouse = null;
    }

    private void Rest(Behaviour b)
    {
        if (b is not { IsAlive: true, Enabled: true }) return;
        b.Enabled = false;
        resting.Add(b);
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
        if (hud is { IsAlive: false } || hud is { ActiveInHierarchy: false })
        {
            // The run is being torn down: the view is not handed back.
            recapture = false;
            Owner.SetActive(false);
            return;
        }
        if (Bindings.Back.WasPressed(Input))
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
