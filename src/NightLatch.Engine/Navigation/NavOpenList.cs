namespace NightLatch.Engine.Navigation;

/// <summary>
/// The open list of the search: a 4-ary min-heap of cells by key with decrease-key, so each cell is in it once and
/// the heap stays the size of the frontier. Grows while warming up, then allocates nothing.
/// </summary>
internal sealed class NavOpenList
{
    private readonly int[] position; // where a cell sits while it is in the heap
    private int[] nodes = new int[256];
    private float[] keys = new float[256];

    public NavOpenList(int cells) => position = new int[cells];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int node, float key)
    {
        if (Count == nodes.Length)
        {
            Array.Resize(ref nodes, Count * 2);
            Array.Resize(ref keys, Count * 2);
        }
        SiftUp(Count++, node, key);
    }

    /// <summary>Lowers the key of a cell already in the heap.</summary>
    public void Decrease(int node, float key) => SiftUp(position[node], node, key);

    public int Pop()
    {
        int top = nodes[0];
        int lastNode = nodes[--Count];
        float lastKey = keys[Count];
        if (Count == 0) return top;
        int i = 0;
        while (true)
        {
            int first = 4 * i + 1;
            if (first >= Count) break;
            int best = first;
            int end = Math.Min(first + 4, Count);
            for (int c = first + 1; c < end; c++)
                if (keys[c] < keys[best]) best = c;
            if (keys[best] >= lastKey) break;
            Place(i, nodes[best], keys[best]);
            i = best;
        }
        Place(i, lastNode, lastKey);
        return top;
    }

    private void SiftUp(int i, int node, float key)
    {
        while (i > 0)
        {
            int up = (i - 1) >> 2;
            if (keys[up] <= key) break;
            Place(i, nodes[up], keys[up]);
            i = up;
        }
        Place(i, node, key);
    }

    private void Place(int i, int node, float key)
    {
        nodes[i] = node;
        keys[i] = key;
        position[node] = i;
    }
}
