using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Physics;

/// <summary>
/// A set of layer names for queries. Layer names map to bit positions the first time they are seen (at most 64
/// layers in a program); <see cref="Layers.IgnoreRaycast"/> is never hit by rays or casts even when named.
/// </summary>
public readonly struct LayerMask : IEquatable<LayerMask>
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, int> Indices = new(StringComparer.Ordinal);
    private static readonly List<string> Names = new();

    static LayerMask()
    {
        IndexOf(Layers.Default);
        IndexOf(Layers.Interactive);
        IndexOf(Layers.IgnoreRaycast);
        IndexOf(Layers.UI);
        IgnoreRaycastBit = BitOf(Layers.IgnoreRaycast);
    }

    private LayerMask(ulong bits) => Bits = bits;

    public ulong Bits { get; }

    public static LayerMask None => default;

    /// <summary>Every layer; rays still skip <see cref="Layers.IgnoreRaycast"/>.</summary>
    public static LayerMask Everything => new(ulong.MaxValue);

    /// <summary>The layers rays take: everything but <see cref="Layers.IgnoreRaycast"/>.</summary>
    public static LayerMask RayLayers => Everything.Without(Layers.IgnoreRaycast);

    public static LayerMask Of(params ReadOnlySpan<string> layers)
    {
        ulong bits = 0;
        foreach (var name in layers) bits |= BitOf(name);
        return new LayerMask(bits);
    }

    public static LayerMask AllExcept(params ReadOnlySpan<string> layers) => new(~Of(layers).Bits);

    public LayerMask With(string layer) => new(Bits | BitOf(layer));
    public LayerMask Without(string layer) => new(Bits & ~BitOf(layer));
    public bool Contains(string layer) => (Bits & BitOf(layer)) != 0;

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    /// <summary>The bit position of a layer name, assigned on first use.</summary>
    public static int IndexOf(string layer)
    {
        ArgumentNullException.ThrowIfNull(layer);
        lock (Gate)
        {
            if (Indices.TryGetValue(layer, out int index)) return index;
            if (Names.Count == 64)
                throw new ArgumentException($"Layer '{layer}' is one too many: a program can use at most 64 layer names.", nameof(layer));
            Indices.Add(layer, Names.Count);
            Names.Add(layer);
            return Names.Count - 1;
        }
    }

    internal static ulong BitOf(string layer) => 1UL << IndexOf(layer);

    internal static readonly ulong IgnoreRaycastBit;

    public bool Equals(LayerMask other) => Bits == other.Bits;
    public override bool Equals(object? obj) => obj is LayerMask m && Equals(m);
    public override int GetHashCode() => Bits.GetHashCode();
    public static bool operator ==(LayerMask a, LayerMask b) => a.Bits == b.Bits;
    public static bool operator !=(LayerMask a, LayerMask b) => a.Bits != b.Bits;

    public override string ToString()
    {
        var parts = new List<string>();
        lock (Gate)
            for (int i = 0; i < Names.Count; i++)
                if ((Bits & (1UL << i)) != 0) parts.Add(Names[i]);
        return parts.Count == 0 ? "None" : string.Join(", ", parts);
    }
}
