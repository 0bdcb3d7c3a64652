using System.Numerics;

namespace NightLatch.Engine.Navigation;

public sealed partial class NavigationSystem
{
    private bool doorwaysDirty;

    /// <summary>A doorway was locked, unlocked, enabled or disabled: the grid's locked cells are redone before the next query.</summary>
    internal void DoorwaysChanged() => doorwaysDirty = true;

    /// <summary>
    /// Closes the cells of every locked doorway (those reaching into its region, on a level whose floor lies within
    /// the region's height) and opens those of the others; islands are renumbered when anything changed, so a
    /// destination behind a locked door counts as out of reach.
    /// </summary>
    private void SyncDoorways()
    {
        if (!doorwaysDirty || grid == null) return;
        doorwaysDirty = false;
        var flags = grid.Flags;
        var before = (byte[])flags.Clone();
        for (int i = 0; i < flags.Length; i++) flags[i] &= unchecked((byte)~NavGrid.LockedFlag);
        var objects = World.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsAlive || !o.ActiveInHierarchy) continue;
            for (int k = 0; k < o.Components.Count; k++)
                if (o.Components[k] is NavDoorway { Locked: true, IsAlive: true } d && d.IsActiveAndEnabled) Lock(d.BoundsMin, d.BoundsMax);
        }
        if (!flags.AsSpan().SequenceEqual(before)) grid.ComputeIslands();
    }

    private void Lock(Vector3 min, Vector3 max)
    {
        var g = grid!;
        foreach (var l in g.Levels)
        {
            if (l.Y < min.Y - g.Settings.StepHeight || l.Y > max.Y) continue;
            g.CellRange(l, min, max, 0f, out int xa, out int za, out int xb, out int zb);
            for (int z = za; z <= zb; z++)
                for (int x = xa; x <= xb; x++)
                {
                    // A cell that reaches into the region counts, so no plan ends with the agent's body against the door.
                    Vector3 c = g.CellCenter(l, x, z);
                    float h = g.CellSize * 0.5f;
                    if (c.X + h <= min.X || c.X - h >= max.X || c.Z + h <= min.Z || c.Z - h >= max.Z) continue;
                    int node = l.Offset + z * l.Width + x;
                    if ((g.Flags[node] & NavGrid.OnFloorFlag) != 0) g.Flags[node] |= NavGrid.LockedFlag;
                }
        }
    }
}
