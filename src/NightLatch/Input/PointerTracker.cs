using System.Numerics;
using NightLatch.Engine.Input;

namespace NightLatch.Input;

/// <summary>
/// Turns where each pointer (the mouse while its button is held, or a finger) is from frame to frame into press,
/// move and release events, in screen pixels with y up. Each event carries the motion since the pointer's previous
/// event and where it went down.
/// </summary>
internal sealed class PointerTracker
{
    private readonly Dictionary<int, State> down = new();
    private readonly List<int> scratch = new();

    public bool IsDown(int id) => down.ContainsKey(id);

    /// <summary>The pointer is down at <paramref name="position"/>: a press the first time, a move after.</summary>
    public void Hold(int id, Vector2 position, List<PointerEvent> output)
    {
        if (!down.TryGetValue(id, out var s))
        {
            down[id] = new State(position, position);
            output.Add(new PointerEvent { PointerId = id, Phase = PointerPhase.Down, Position = position, PressPosition = position });
            return;
        }
        if (position == s.Last) return;
        output.Add(new PointerEvent
        {
            PointerId = id, Phase = PointerPhase.Move, Position = position, Delta = position - s.Last, PressPosition = s.Press,
        });
        down[id] = s with { Last = position };
    }

    /// <summary>The pointer came up at <paramref name="position"/>; nothing when it was not down.</summary>
    public void Release(int id, Vector2 position, List<PointerEvent> output)
    {
        if (!down.Remove(id, out var s)) return;
        output.Add(new PointerEvent
        {
            PointerId = id, Phase = PointerPhase.Up, Position = position, Delta = position - s.Last, PressPosition = s.Press,
        });
    }

    /// <summary>Releases, where they were last seen, the pointers with ids in [first, last] not held this frame.</summary>
    public void ReleaseMissing(int first, int last, Func<int, bool> heldThisFrame, List<PointerEvent> output)
    {
        foreach (var id in down.Keys)
            if (id >= first && id <= last && !heldThisFrame(id)) scratch.Add(id);
        foreach (var id in scratch) Release(id, down[id].Last, output);
        scratch.Clear();
    }

    /// <summary>Releases every pointer where it was last seen (focus lost, cursor captured).</summary>
    public void ReleaseAll(List<PointerEvent> output)
    {
        scratch.AddRange(down.Keys);
        foreach (var id in scratch) Release(id, down[id].Last, output);
        scratch.Clear();
    }

    private readonly record struct State(Vector2 Last, Vector2 Press);
}
