using System.Globalization;
using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;
using NightLatch.Game.Scenes.HouseBuild;

namespace NightLatch.Game.Scenes.Dev;

/// <summary>
/// A developer scene for looking at the house: its structure as scene 2 builds it (without the game's behaviours
/// and HUD), with the player's eyes put at the view the developer switches name (<see cref="DevSwitches.View"/>:
/// "x,y,z,yaw,pitch", the eye's position, heading and pitch down in degrees, or one of the named <see cref="Views"/>);
/// the switches also turn the fog on and put an item in the hand. Never part of a run.
/// </summary>
public static class HouseTourScene
{
    public static readonly Dictionary<string, (Vector3 eye, float yaw, float pitch)> Views = new()
    {
        ["hall"] = (new Vector3(-6.6f, 1.3f, 0.3f), 90f, 8f),
        ["bedroom"] = (new Vector3(-4.2f, 1.3f, 2.0f), 300f, 12f),
        ["living"] = (new Vector3(0.6f, 1.3f, -1.2f), 215f, 12f),
        ["kitchen"] = (new Vector3(-4.6f, 1.3f, -1.4f), 235f, 15f),
        ["garage"] = (new Vector3(4.6f, 1.3f, -1.2f), 150f, 8f),
        ["lab"] = (new Vector3(5.25f, 1.3f, 2.0f), 0f, 10f),
        ["bath"] = (new Vector3(-2.2f, 1.3f, 2.0f), 20f, 15f),
        ["study"] = (new Vector3(0.0f, 1.3f, 2.2f), 45f, 12f),
        ["basement"] = (new Vector3(1.0f, -1.3f, -5.2f), 290f, 8f),
        ["street"] = (new Vector3(0.7f, 101.3f, 0f), 40f, 5f),
    };

    public static IEnumerable<float> Build(World world)
    {
        foreach (float step in HouseScene.BuildStructure(world)) yield return step * 0.95f;
        var house = world.GetService<House>();
        var dev = world.GetService<DevSwitches>() ?? new DevSwitches();
        if (house == null || !TryView(dev.View, out var view)) yield break;
        var player = house["Player"];
        player.Position = view.eye - new Vector3(0, PlayerRig.CameraHeight, 0);
        player.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, view.yaw * MathF.PI / 180f);
        var pitch = Quaternion.CreateFromAxisAngle(Vector3.UnitX, view.pitch * MathF.PI / 180f);
        player.GetChild(0).LocalRotation = pitch;
        player.GetChild(1).LocalRotation = pitch;
        // The air as the game sets it: the street's sky and fog colour outside, the fog when asked for.
        var env = house["House"].GetComponent<EnvironmentSettings>()!;
        if (view.eye.Y > FloorPlan.StreetY - 10f)
        {
            env.Skybox = house.Sky;
            env.FogColor = new Color(0.04f, 0.09f, 0.12f);
        }
        env.Fog = dev.Fog;
        float? doorYaw = dev.BigDoors switch { "fold" => House.BigDoorFold, "swing" => -House.BigDoorSwing, _ => null };
        if (doorYaw is float yaw)
            foreach (var door in house.BigDoors)
                if (door.ChildCount > 0) door.GetChild(0).LocalEulerAngles = new Vector3(0, yaw, 0);
        if (dev.Hold is int item && item >= 0 && item < house.Items.Count) Hold(house, item);
        yield return 1f;
    }

    /// <summary>Puts an item in the hand in the pose the inventory gives it, to see how it shows.</summary>
    private static void Hold(House house, int item)
    {
        var (euler, position, scale) = (Item)item switch
        {
            Item.Crowbar => (new Vector3(40, -235, 10), new Vector3(0.38f, -0.4f, 0.2f), (float?)null),
            Item.Gasoline => (new Vector3(-10, 30, 40), new Vector3(0.2f, -0.12f, 0.4f), 0.03f),
            Item.MeeseeksBox => (new Vector3(-10, 15, 50), new Vector3(0.155f, -0.1f, 0.45f), null),
            _ => (new Vector3(-20, -20, 80), new Vector3(0.25f, -0.1f, 0.6f), null),
        };
        var o = house.Items[item];
        o.GetComponent<Engine.Physics.RigidBody>()!.IsKinematic = true;
        o.SetParent(house["Null"], keepWorld: false);
        o.LocalPosition = position;
        o.LocalEulerAngles = euler;
        if (scale is float k) o.LocalScale = new Vector3(k);
        house["lantern"].SetActive(true);
    }

    internal static bool TryView(string? text, out (Vector3 eye, float yaw, float pitch) view)
    {
        view = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (Views.TryGetValue(text.Trim(), out view)) return true;
        var parts = text.Split(',');
        var n = new float[5];
        if (parts.Length != 5) return false;
        for (int i = 0; i < 5; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out n[i])) return false;
        view = (new Vector3(n[0], n[1], n[2]), n[3], n[4]);
        return true;
    }
}
