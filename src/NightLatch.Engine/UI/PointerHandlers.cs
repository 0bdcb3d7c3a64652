using System.Reflection;
using NightLatch.Engine.Input;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.UI;

/// <summary>
/// Which behaviours take which pointer events: those that say so (<c>ReceivesPointer</c>) and those that override
/// the event's method, so a game behaviour on an element needs nothing more than the override.
/// </summary>
internal static class PointerHandlers
{
    private static readonly Dictionary<Type, PointerMethodSet> cache = new();

    public static bool Handles(Behaviour b, PointerMethod m) => b.ReceivesPointer || Overrides(b.GetType()).Has(m);

    /// <summary>The nearest object from <paramref name="o"/> up its parents with an active behaviour that handles <paramref name="m"/>.</summary>
    public static SceneObject? Find(SceneObject? o, PointerMethod m)
    {
        for (var p = o; p != null; p = p.Parent)
            foreach (var c in p.Components)
                if (c is Behaviour { IsActiveAndEnabled: true } b && Handles(b, m)) return p;
        return null;
    }

    /// <summary>Calls the event's method on every active behaviour of the object that handles it, in component order.</summary>
    public static void Deliver(SceneObject? o, PointerMethod m, PointerEvent e)
    {
        if (o == null || !o.IsAlive) return;
        foreach (var c in o.Components.ToArray())
        {
            if (c is not Behaviour { IsActiveAndEnabled: true } b || !Handles(b, m)) continue;
            try
            {
                switch (m)
                {
                    case PointerMethod.Down: b.OnPointerDown(e); break;
                    case PointerMethod.Up: b.OnPointerUp(e); break;
                    case PointerMethod.Click: b.OnPointerClick(e); break;
                    default: b.OnDrag(e); break;
                }
            }
            catch (Exception ex) when (!o.World.RethrowExceptions)
            {
                o.World.Report(ex, b, "OnPointer" + m);
            }
        }
    }

    private static PointerMethodSet Overrides(Type t)
    {
        lock (cache)
        {
            if (cache.TryGetValue(t, out var set)) return set;
            set = new PointerMethodSet(
                IsOverridden(t, nameof(Behaviour.OnPointerDown)), IsOverridden(t, nameof(Behaviour.OnPointerUp)),
                IsOverridden(t, nameof(Behaviour.OnPointerClick)), IsOverridden(t, nameof(Behaviour.OnDrag)));
            cache[t] = set;
            return set;
        }
    }

    private static bool IsOverridden(Type t, string name)
    {
        var method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            null, [typeof(PointerEvent)], null);
        return method != null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) &&
               method.DeclaringType != typeof(Behaviour);
    }

    private readonly record struct PointerMethodSet(bool Down, bool Up, bool Click, bool Drag)
    {
        public bool Has(PointerMethod m) => m switch
        {
            PointerMethod.Down => Down,
            PointerMethod.Up => Up,
            PointerMethod.Click => Click,
            _ => Drag,
        };
    }
}
