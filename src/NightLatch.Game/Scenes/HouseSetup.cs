using NightLatch.Engine.Animation;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Sounds;
using NightLatch.Game.Controls;
using NightLatch.Game.Core;
using NightLatch.Game.Laptop;
using NightLatch.Game.Maniac;
using NightLatch.Game.Scenery;
using NightLatch.Game.Scenes.Dev;
using NightLatch.Game.Weapons;

namespace NightLatch.Game.Scenes;

/// <summary>
/// Attaches the game's behaviours to the built house: it fills each feature's scene record from the house's objects
/// and hands it to that feature's setup, in the order their behaviours must run.
/// </summary>
public static class HouseSetup
{
    /// <summary>Wires the run's features on the built house; returns the game controller.</summary>
    public static GameController Attach(House house, DevSwitches? dev = null)
    {
        var gc = CoreSetup.Attach(new CoreScene
        {
            Controller = house["GameController"],
            Player = house["Player"],
            Camera = house["Camera"],
            Hand = house["Null"],
            Lantern = house["lantern"],
            Gun = house["gun"],
            PistolHeld = house["PistolHeld"],
            Interactive = house["Interactive"],
            Canvas = house["Canvas"],
            Items = house.Items,
            SpawnPoints = house.SpawnPoints,
            PortalAnchors = house.PortalAnchors,
            ShotgunPickup = house["Shotgun"],
            PistolPickup = house["Pistol"],
            Street = house["setActiveObjects"],
            Generator = house["Generator"],
            Radio = house["Radio"],
            Notebook = house["notebook"],
            CircleTable = house["circleTable"],
            GeneratorPanel = house["GeneratorPanel"],
            BluePortal = house["BluePortal"],
            Sky = house.Sky,
        });
        var player = house["Player"].GetComponent<Player>()!;
        HudSetup.Attach(house["Canvas"], gc, player, house["PaperText"]);
        AmbienceSetup.Attach(house["GameController"]);
        var fan = house["propeller"];
        ScenerySetup.Attach(new SceneryScene
        {
            Clock = house["Clock"],
            FlashingLamps = house.FlashingLamps,
            Fans = [fan],
            EngineParts = house.SpinningParts.Where(p => p != fan).ToList(),
            Generator = gc.generator,
            Sphere = house["circleTable"].GetChild(0),
            HologramBars = house.HologramBars,
            Grass = house["Grass"],
            Player = house["Player"],
        });
        if (dev?.SceneryStage == true) gc.Owner.AddComponent<SceneryStage>().house = house;
        DoorSetup.Attach(gc, new DoorScene(house.DoorHinges, house.DoorOpenYaw));
        ChestSetup.Attach(gc, house["Chest"], House.ChestLidOpenPitch);
        KeypadSetup.Attach(gc, new KeypadScene
        {
            Keys = house["buttons"],
            Display = house["LockText"],
            Door = house["KeypadDoor"],
            KeyMaterials = house.KeyMaterials,
        });
        FixtureSetup.Attach(gc, new FixtureScene
        {
            Safe = house["Safe"],
            SafeDial = house["lock"],
            SafeDoor = house["SafeDoor"],
            SafeDoorOpenYaw = House.SafeDoorOpenYaw,
            Sink = house["Sink"],
            SinkLeak = house["SinkLeak"],
            Spray = house["Spray"],
            WallLamp = house["Lamp_wall"],
            Frame = house["Rahmen"],
            PadlockHalves = house.PadlockHalves,
            Passages = [house["Passage"], house["Passage_2"]],
        });
        AttachManiac(house, gc, dev);
        var weapons = WeaponSetup.Attach(new WeaponScene
        {
            Hud = house["Canvas"],
            Camera = house["Camera"],
            Player = house["Player"],
            Holder = house["gun"],
            Probe = house["GunProbe"],
            Enemy = gc.enemy,
            GameController = gc,
            GunButton = gc.gunUI?.GetChild(0).GetComponent<Button>(),
            GunIcon = player.gunSprite,
            AimDot = player.aimDot,
        });
        if (dev?.WeaponStage is { } stage) WeaponStage.Attach(gc, weapons.Fire, stage);

        // The HUD controller after the parts it hides while paused; the cover is a canvas of its own, over them all.
        var canvas = house["Canvas"];
        var hint = FirstRunHintSetup.Attach(canvas.World);
        ButtonsSetup.Attach(new ButtonsScene
        {
            ShowHint = hint.Show,
            Canvas = canvas,
            Joystick = canvas.GetComponentInChildren<Joystick>(includeInactive: true),
            Look = canvas.GetComponentInChildren<CameraRotation>(includeInactive: true),
            Desktop = gc.Owner.GetComponentInChildren<DesktopControls>(),
            GameController = gc,
            CenterPoint = weapons.CenterPoint.GetComponent<Engine.UI.Image>(),
            Ban = weapons.Ban.GetComponent<Engine.UI.Image>(),
            Crosshair = player.aimDot?.GetComponent<Engine.UI.Image>(),
        });
        hint.buttons = canvas.GetComponent<Buttons>();
        return gc;
    }

    /// <summary>
    /// The laptop's screen, shown by the controller when the player uses "Notebook" with power; while it is open the
    /// desktop controls and every key reader rest and the HUD "Canvas" lies under it.
    /// </summary>
    public static NotebookController AttachLaptop(House house, DevSwitches? dev = null)
    {
        var gc = house["GameController"].GetComponent<GameController>()!;
        if (dev?.LaptopStage == true) gc.Owner.AddComponent<LaptopHouseStage>().house = house;
        return LaptopSetup.Attach(new LaptopScene
        {
            World = house["GameController"].World,
            GameController = gc,
            Hud = house["Canvas"],
        });
    }

    /// <summary>
    /// The maniac on "Enemy" with his body, agent, state machine and voice, the big doors he opens, the heartbeat
    /// on "Heartbeat" with its icon on the HUD "Canvas", the noisy loose props and the defeat screen.
    /// </summary>
    private static void AttachManiac(House house, GameController gc, DevSwitches? dev)
    {
        var enemyObject = house["Enemy"];
        // The run's tear-down removes "House"; the maniac must outlive it to show the defeat screen.
        if (enemyObject.Parent != null) enemyObject.SetParent(null);

        var (open, openInvert) = BigDoorClips.Ensure(house.BigDoors, House.BigDoorFold, House.BigDoorSwing);
        var hideouts = house.HidingPlaces.Select(h => h.AddComponent<CarArea>()).ToList();
        var enemy = ManiacSetup.Attach(new ManiacScene
        {
            Enemy = enemyObject,
            Player = house["Player"],
            Hud = house["Canvas"],
            Heartbeat = house["Heartbeat"],
            PatrolPoints = house.PatrolPoints,
            BigDoors = house.BigDoors,
            Core = gc,
            CarPlaces = house.CarNulls,
            Hideouts = hideouts,
            BigDoorOpen = open,
            BigDoorOpenInvert = openInvert,
            Props = house.LooseProps.Select(p => (p, house.PadlockHalves.Contains(p) ? SoundBank.PadlockHalvesFall() : (AudioClip?)null)).ToList(),
        });
        gc.enemy = enemy;
        // The player's own big-door operation swings the same leaves with the same clips.
        var leaf = house.BigDoors.FirstOrDefault(d => d.ChildCount > 0)?.GetChild(0).GetComponent<AnimationPlayer>();
        gc.bigDoor_Open = open;
        gc.bigDoor_Open_invert = openInvert;
        gc.bigDoor_Close = leaf?.GetClip(BigDoorClips.Close);
        gc.bigDoor_Close_invert = leaf?.GetClip(BigDoorClips.CloseInvert);
        if (dev?.ManiacStage is { } stage) ManiacStage.Attach(enemy, stage);
    }
}
