using System.Numerics;
using NightLatch.Game.Core;

namespace NightLatch.Tests.Game.Scenes;

public class ThrownItemsTests
{
    [Fact]
    public void NoItemIsLostToManyRandomThrowsFromAllOverTheHouse()
    {
        // Every item is thrown from 60 random standing spots, looking anywhere from well up to well down, one
        // after another as a player swapping items would; afterwards each must be where a hand can target it.
        var v = HouseVisit.Load(seed: 11);
        v.Host.FrameTime = 1f / 20f;
        var random = new Random(2024);
        var rescue = v.Gc.GetComponent<ItemRescue>()!;
        var items = v.Gc.interactiveThing.Where(i => i.IsAlive).ToList();
        var lost = new List<string>();
        for (int place = 0; place < 60; place++)
        {
            Assert.True(v.World.Navigation.TryGetRandomPoint(new Vector3(random.Next(-9, 9), 0, random.Next(-5, 5)), 12f, out var feet));
            float yaw = random.Next(0, 360), pitch = random.Next(-50, 50);
            foreach (var item in items)
            {
                int index = v.Gc.interactiveThing.IndexOf(item);
                v.StandAndLook(feet, Vector3.Zero);
                v.Mover.Owner.EulerAngles = new Vector3(0, yaw, 0);
                v.Cam.LocalEulerAngles = new Vector3(pitch, 0, 0);
                v.Hold(index);
            }
            v.Gc.Drop();
            v.Host.RunFor(6);
            foreach (var item in items)
                if (!rescue.IsReachable(item))
                {
                    v.Host.RunFor(4); // a rescue may still be under way
                    if (!rescue.IsReachable(item)) lost.Add($"{item.Name} at {item.Position}, thrown from {feet}");
                }
        }
        Assert.True(lost.Count == 0, string.Join("\n", lost));
    }
}
