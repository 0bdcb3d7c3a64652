using System.Numerics;
using NightLatch.Engine.Input;
using NightLatch.Engine.Scene;
using NightLatch.Game.Weapons;

namespace NightLatch.Game.Controls;

/// <summary>
/// The camera look on the HUD's look area: a horizontal drag turns the body, a vertical one tilts the camera. The look
/// angles are running totals, so each drag continues from where the last one ended.
/// </summary>
public class CameraRotation : Behaviour
{
    /// <summary>Degrees of turn per screen pixel of drag, both axes.</summary>
    public static float sensitivity;

    public SceneObject? cam;
    public SceneObject? player;

    /// <summary>Look totals at the end of the last drag: x heading, y pitch, degrees.</summary>
    public static Vector2 lastPos;

    /// <summary>Current look totals.</summary>
    public static Vector2 pos;

    /// <summary>The pointer's screen position at the start of the current drag.</summary>
    public static Vector2 savePos;

    /// <summary>Where the pointer of the drag in progress is; none between drags.</summary>
    private static Vector2? dragPointer;

    /// <summary>
    /// Resets the look totals so the look goes on from heading 0 and pitch 0. A drag in progress (the desktop's
    /// mouse look always is one) goes on from where its pointer is now instead of jumping by its whole travel.
    /// </summary>
    public static void Remove() => LookFrom(0f, 0f);

    /// <summary>As <see cref="Remove"/>, but the look goes on from this heading and pitch (degrees, positive up).</summary>
    public static void LookFrom(float heading, float pitch)
    {
        lastPos = new Vector2(heading, pitch);
        pos = lastPos;
        savePos = dragPointer ?? Vector2.Zero;
    }

    protected override void Start()
    {
        dragPointer = null;
        Remove();
    }

    protected override void OnPointerDown(PointerEvent e) => Pressed(e.Position);
    protected override void OnDrag(PointerEvent e) => Dragged(e.Position);
    protected override void OnPointerUp(PointerEvent e) => Released();

    public void Pressed(Vector2 p)
    {
        savePos = p;
        dragPointer = p;
    }

    public void Dragged(Vector2 p)
    {
        dragPointer = p;
        pos = LookMath.Totals(lastPos, sensitivity, p, savePos, Fire.isAim);
        var (heading, pitchUp) = LookMath.Apply(pos);
        if (player != null) player.EulerAngles = new Vector3(0, heading, 0);
        if (cam != null) cam.EulerAngles = new Vector3(-pitchUp, cam.EulerAngles.Y, 0);
    }

    public void Released()
    {
        lastPos = pos;
        dragPointer = null;
    }
}
