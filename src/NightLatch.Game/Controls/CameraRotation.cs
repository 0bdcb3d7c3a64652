using System.Numerics;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Controls;

/// <summary>The camera look driven by drags over the look area.</summary>
public partial class CameraRotation : Behaviour
{
    /// <summary>Degrees of turn per screen pixel of drag, both axes.</summary>
    public static float sensitivity;

    /// <summary>Look totals at the end of the last drag: x heading, y pitch, degrees.</summary>
    public static Vector2 lastPos;

    /// <summary>Current look totals.</summary>
    public static Vector2 pos;

    /// <summary>The pointer's screen position at the start of the current drag.</summary>
    public static Vector2 savePos;

    /// <summary>Resets the look totals so the next drag starts from heading 0 and pitch 0.</summary>
    public static void Remove()
    {
        lastPos = Vector2.Zero;
        pos = Vector2.Zero;
        savePos = Vector2.Zero;
    }
}
