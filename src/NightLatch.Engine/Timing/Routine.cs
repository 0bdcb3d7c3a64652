using System.Collections;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Timing;

/// <summary>
/// A running timed routine of a behaviour. It may yield null (one frame), a <see cref="Wait"/>, an
/// <see cref="IOperation"/>, another <see cref="Routine"/> (waits for it to end) or a nested <see cref="IEnumerator"/>
/// (runs it in place).
/// </summary>
public sealed class Routine : IOperation
{
    private readonly Stack<IEnumerator> stack = new();
    private object? waiting;
    private long issuedFrame;

    internal Routine(Behaviour owner, string name, IEnumerator body)
    {
        Owner = owner;
        Name = name;
        stack.Push(body);
    }

    public Behaviour Owner { get; }
    public string Name { get; }
    public bool IsDone { get; private set; }

    internal void Finish()
    {
        IsDone = true;
        stack.Clear();
        waiting = null;
    }

    /// <summary>The name of the method that produced a compiler-built iterator ("&lt;Chase&gt;d__4" gives "Chase").</summary>
    public static string NameOf(IEnumerator routine)
    {
        string n = routine.GetType().Name;
        int open = n.IndexOf('<');
        int close = n.IndexOf('>');
        return open >= 0 && close > open + 1 ? n.Substring(open + 1, close - open - 1) : n;
    }

    /// <summary>Called in the routine phase; resumes the routine if its wait is over.</summary>
    internal void Tick(GameTime time)
    {
        if (IsDone) return;
        if (issuedFrame == time.FrameCount) return; // issued this very frame: check from the next one
        if (!IsReady(time)) return;
        Step();
    }

    private bool IsReady(GameTime time) => waiting switch
    {
        null => true,
        Wait w => w.Ready(time),
        IOperation op => op.IsDone,
        _ => true,
    };

    /// <summary>Runs the routine up to its next wait.</summary>
    internal void Step()
    {
        GameTime time = Owner.World.Time;
        waiting = null;
        while (!IsDone && stack.Count > 0)
        {
            IEnumerator top = stack.Peek();
            bool more = top.MoveNext();
            if (IsDone) return; // stopped from inside its own step
            if (!more)
            {
                stack.Pop();
                continue;
            }
            object? y = top.Current;
            if (y is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            if (y is Wait w) w.Begin(time);
            waiting = y;
            issuedFrame = time.FrameCount;
            return;
        }
        if (stack.Count == 0) IsDone = true;
    }
}
