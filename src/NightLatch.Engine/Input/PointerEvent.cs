using System.Numerics;

namespace NightLatch.Engine.Input;

public enum PointerPhase { Down, Move, Up }

/// <summary>
/// A touch or mouse pointer event. Positions are screen pixels with y growing upward; <see cref="Delta"/> is the
/// motion since the pointer's previous event.
/// </summary>
public sealed class PointerEvent
{
    public int PointerId { get; init; }
    public PointerPhase Phase { get; init; }
    public Vector2 Position { get; init; }
    public Vector2 Delta { get; init; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; init; }

    /// <summary>Set by a handler to stop the event reaching elements further down.</summary>
    public bool Used { get; set; }
}
