namespace NightLatch.Engine.Scene;

/// <summary>
/// Puts a behaviour type's first-frame, frame and physics-step work ahead of (negative) or after (positive) the
/// others; behaviours of equal order keep their creation order. The default is 0.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;

    private static readonly Dictionary<Type, int> cache = new();

    internal static int Of(Type t)
    {
        lock (cache)
        {
            if (!cache.TryGetValue(t, out int order))
            {
                order = t.GetCustomAttributes(typeof(ExecutionOrderAttribute), true) is [ExecutionOrderAttribute a, ..] ? a.Order : 0;
                cache[t] = order;
            }
            return order;
        }
    }
}
