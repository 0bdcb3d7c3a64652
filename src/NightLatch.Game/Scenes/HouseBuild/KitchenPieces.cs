using System.Numerics;
using NightLatch.Game.Content.Meshes;

namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>The kitchen's spawn point 3, on the free end of the worktop by the table.</summary>
public static class KitchenPieces
{
    public static void Build(HouseContext ctx)
    {
        Pose counter = Spots.Of(Spots.Counter);
        ctx.SpawnPoint(3, counter.Transform(new Vector3(-1.4f, KitchenModels.CounterTop, 0.05f)), counter.Yaw + 15f);
    }
}
