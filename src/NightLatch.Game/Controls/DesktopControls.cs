using System.Numerics;
using NightLatch.Engine.Input;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Controls;

/// <summary>
/// Keyboard and mouse play: the movement keys drive the movement stick's own drag path at full deflection, and mouse
/// motion drives the look's drag path while the cursor is captured. The cursor key (Tab) releases the cursor so the HUD can be
/// clicked, and captures it again.
/// </summary>
public sealed class DesktopControls : Behaviour
{
    public Joystick? joystick;
    public CameraRotation? look;

    private bool keysHoldStick;
    private bool lookHeld;
    private Vector2 lookPointer;

    /// <summary>Whether mouse motion turns the view (the cursor is hidden and held by the window).</summary>
    public bool Captured { get; private set; }

    protected override void Start() => SetCaptured(true);

    protected override void OnDisable()
    {
        ReleaseStick();
        ReleaseLook();
    }

    protected override void Update()
    {
        if (Bindings.ToggleCursor.WasPressed(Input)) SetCaptured(!Captured);
        if (!Input.Focused && Captured) SetCaptured(false);
        Move();
        Look();
    }

    public void SetCaptured(bool captured)
    {
        Captured = captured;
        Input.CursorCaptured = captured;
        World.Screen.CursorVisible = !captured;
        if (!captured) ReleaseLook();
    }

    /// <summary>Direction of the held movement keys: x right, y forward; zero when none or opposing.</summary>
    public static Vector2 KeyDirection(InputState input)
    {
        var d = Vector2.Zero;
        if (Bindings.MoveForward.IsDown(input)) d.Y += 1;
        if (Bindings.MoveBack.IsDown(input)) d.Y -= 1;
        if (Bindings.MoveRight.IsDown(input)) d.X += 1;
        if (Bindings.MoveLeft.IsDown(input)) d.X -= 1;
        return d.LengthSquared() > 0 ? Vector2.Normalize(d) : Vector2.Zero;
    }

    private void Move()
    {
        if (joystick == null || !joystick.IsAlive) return;
        Vector2 dir = KeyDirection(Input);
        bool stickUsable = joystick.IsActiveAndEnabled;
        if (dir == Vector2.Zero || !stickUsable)
        {
            ReleaseStick();
            return;
        }
        // A finger or the mouse already holds the stick: leave it to them.
        if (Joystick.isClick && !keysHoldStick) return;
        if (!keysHoldStick)
        {
            keysHoldStick = true;
            joystick.Pressed();
        }
        // Twice the radius out lands the knob on the rim: full deflection in the keys' direction.
        joystick.Dragged(joystick.CenterScreenPosition + dir * joystick.Distance * 2f);
    }

    private void ReleaseStick()
    {
        if (!keysHoldStick) return;
        keysHoldStick = false;
        if (joystick != null && joystick.IsAlive) joystick.Released();
    }

    private void Look()
    {
        if (look == null || !look.IsAlive) return;
        if (!Captured || !look.IsActiveAndEnabled)
        {
            ReleaseLook();
            return;
        }
        if (!lookHeld)
        {
            lookHeld = true;
            lookPointer = Vector2.Zero;
            look.Pressed(lookPointer);
        }
        Vector2 delta = Input.MouseDelta;
        if (delta == Vector2.Zero) return;
        lookPointer += delta;
        look.Dragged(lookPointer);
    }

    private void ReleaseLook()
    {
        if (!lookHeld) return;
        lookHeld = false;
        if (look != null && look.IsAlive) look.Released();
    }
}
