using NightLatch.Engine.Animation;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Scene;
using NightLatch.Game.Content.Sounds;
using NightLatch.Game.Core;
using NightLatch.Game.Maniac;
using NightLatch.Game.Scenes.Dev;

namespace NightLatch.Game.Scenes;

public static partial class HouseSetup
{
    /// <summary>
    /// The maniac on "Enemy" with his body, agent, state machine and voice, the big doors he opens, the heartbeat
    /// on "Heartbeat" with its icon on the HUD "Canvas", the noisy loose props and the defeat screen.
    /// </summary>
    static partial void AttachManiac(World world, House house)
    {
        var enemyObject = house["Enemy"];
        // The run's tear-down removes "House"; the maniac must outlive it to show the defeat screen.
        if (enemyObject.Parent != null) enemyObject.SetParent(null);

        var (open, openInvert) = BigDoorClips.Ensure(house.BigDoors, House.BigDoorSwing);
        var hideouts = house.HidingPlaces.Select(h => h.GetComponent<CarArea>() ?? h.AddComponent<CarArea>()).ToList();
        var enemy = ManiacSetup.Attach(new ManiacScene
        {
            Enemy = enemyObject,
            Player = house["Player"],
            Hud = house["Canvas"],
            Heartbeat = house["Heartbeat"],
            PatrolPoints = house.PatrolPoints,
            BigDoors = house.BigDoors,
            CarPlaces = house.CarNulls,
            Hideouts = hideouts,
            BigDoorOpen = open,
            BigDoorOpenInvert = openInvert,
            Props = house.LooseProps.Select(p => (p, house.PadlockHalves.Contains(p) ? SoundBank.PadlockHalvesFall() : (AudioClip?)null)).ToList(),
        });
        if (house.TryGet("GameController", out var core) && core.GetComponent<GameController>() is { } gc)
        {
            gc.enemy = enemy;
            // The player's own big-door operation swings the same leaves with the same clips.
            var leaf = house.BigDoors.FirstOrDefault(d => d.ChildCount > 0)?.GetChild(0).GetComponent<AnimationPlayer>();
            gc.bigDoor_Open ??= open;
            gc.bigDoor_Open_invert ??= openInvert;
            gc.bigDoor_Close ??= leaf?.GetClip(BigDoorClips.Close);
            gc.bigDoor_Close_invert ??= leaf?.GetClip(BigDoorClips.CloseInvert);
        }
        ManiacStage.FromEnvironment(enemy);
    }
}
