using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Rendering.Particles;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Sounds;
using NightLatch.Game.Content.Sprites;
using NightLatch.Game.Controls;
using NightLatch.Game.Core;
using NightLatch.Game.Scenery;
using Names = NightLatch.Game.Content.Sounds.SoundBank.Names;

namespace NightLatch.Game.Scenes;

public static partial class HouseSetup
{
    /// <summary>Seconds a door, the wardrobe's doors and the chest's lid take to swing.</summary>
    internal const float DoorSwingSeconds = 1.0f, ChestOpenSeconds = 1.6f, ChestCloseSeconds = 0.7f;

    static partial void AttachInteractions(World world, House house)
    {
        var gc = house["GameController"].GetComponent<GameController>();
        if (gc == null) return;
        // The drop's throw is a force through one physics step, tuned for bodies of unit mass: a paper note of 20 g
        // would leave the hand at 50 units per second.
        foreach (var item in gc.interactiveThing)
            if (item.GetComponent<RigidBody>() is { } rb) rb.Mass = 1f;
        WireClips(gc);
        Doors(gc, house);
        Chest(gc, house);
        Keypad(gc, house);
        SafeDial(gc, house);
        Bathroom(gc, house);
        WallLamp(gc, house);
        PadlockSounds(house);
        foreach (string passage in new[] { "Passage", "Passage_2" })
            if (house.TryGet(passage, out var p) && p.GetComponent<VentArea>() == null) p.AddComponent<VentArea>();

        var rescue = gc.GetComponent<ItemRescue>() ?? gc.Owner.AddComponent<ItemRescue>();
        rescue.gameController = gc;
        BuildInteractionHud(house["Canvas"], gc, house["Player"].GetComponent<Player>());
    }

    /// <summary>The controller's sounds from the sound bank, where the core's wiring left them unset.</summary>
    private static void WireClips(GameController gc)
    {
        AudioClip Clip(string name) => SoundBank.Get(name);
        gc.noise ??= Clip(Names.RadioStatic);
        gc.doorOpen ??= Clip(Names.DoorOpen);
        gc.doorClose ??= Clip(Names.DoorClose);
        gc.doorOpen2 ??= Clip(Names.DoorOpen2);
        gc.doorClose2 ??= Clip(Names.DoorClose2);
        gc.write ??= Clip(Names.KeypadClick);
        gc.valve ??= Clip(Names.ValvePour);
        gc.engine ??= Clip(Names.GeneratorEngine);
        gc.ignition ??= Clip(Names.GeneratorIgnition);
        gc.error ??= Clip(Names.ErrorBuzz);
        gc._true ??= Clip(Names.SuccessChime);
        gc.chest_open ??= Clip(Names.ChestOpen);
        gc.chest_open_2 ??= Clip(Names.ChestOpenAgain);
        gc.chest_close ??= Clip(Names.ChestClose);
        gc.gasolineNotFull ??= Clip(Names.CanisterSlosh);
        gc.gasolineFull ??= Clip(Names.CanisterSloshFull);
        gc.bigDoor_open ??= Clip(Names.BigDoorOpen);
        gc.bigDoor_close ??= Clip(Names.BigDoorClose);
        gc.radioDestroy ??= Clip(Names.RadioDestroy);
        gc.hitAudio ??= Clip(Names.MetalHit);
        gc.booste ??= Clip(Names.Boost);
        gc.selection ??= Clip(Names.CartridgesPickup);
    }

    /// <summary>The three doors and the wardrobe's two: each hinge swings its leaf by its open yaw and back.</summary>
    private static void Doors(GameController gc, House house)
    {
        if (gc.door.Count > 0) return;
        for (int i = 0; i < house.DoorHinges.Count && i < 5; i++)
        {
            var hinge = house.DoorHinges[i];
            var anim = hinge.GetComponent<AnimationPlayer>() ?? hinge.AddComponent<AnimationPlayer>();
            var open = new Vector3(0f, house.DoorOpenYaw[i], 0f);
            anim.AddClip(new ClipBuilder(DoorRules.ClipName(i, false), DoorSwingSeconds)
                .Turn("", Vector3.Zero, open, DoorSwingSeconds).Build());
            anim.AddClip(new ClipBuilder(DoorRules.ClipName(i, true), DoorSwingSeconds)
                .Turn("", open, Vector3.Zero, DoorSwingSeconds).Build());
            gc.door.Add(anim);
        }
    }

    /// <summary>
    /// The chest's two states: opening turns the key for a second (the lid only shudders) and then lifts the lid,
    /// so a reopening, which starts at 62.5 %, goes straight to the lid; closing lowers it.
    /// </summary>
    private static void Chest(GameController gc, House house)
    {
        if (gc.chest != null || !house.TryGet("Chest", out var chest)) return;
        var anim = chest.GetComponent<AnimationPlayer>() ?? chest.AddComponent<AnimationPlayer>();
        var lid = new Vector3(House.ChestLidOpenPitch, 0f, 0f);
        float unlock = ChestOpenSeconds * 0.625f;
        anim.AddClip(new ClipBuilder("Cheat_open", ChestOpenSeconds)
            .Euler("ChestLid", 0f, Vector3.Zero)
            .Euler("ChestLid", unlock * 0.5f, new Vector3(-2f, 0f, 0f))
            .Euler("ChestLid", unlock, Vector3.Zero)
            .Euler("ChestLid", ChestOpenSeconds, lid)
            .Build());
        anim.AddClip(new ClipBuilder("Cheat_close", ChestCloseSeconds).Turn("ChestLid", lid, Vector3.Zero, ChestCloseSeconds).Build());
        anim.Clip = anim.GetClip("Cheat_close");
        gc.chest = anim;
    }

    /// <summary>The keypad's keys and display, and the sliding door it opens with its steam and sound.</summary>
    private static void Keypad(GameController gc, House house)
    {
        // The display: a green readout on the keypad's screen, the typed digits and the result words alike.
        if (gc.lockText == null && house["buttons"].FindChild("LockText") is { } anchor)
            gc.lockText = anchor.GetComponent<Text3D>() ?? anchor.AddComponent<Text3D>();
        if (gc.lockText is { } display)
        {
            display.Color = new Color(0.45f, 1f, 0.55f);
            display.CharacterSize = 0.035f;
            display.Anchor = TextAnchor.MiddleCenter;
            display.Alignment = TextAlignment.Center;
            display.RichText = false;
        }
        if (gc.doorAnim != null || !house.TryGet("KeypadDoor", out var door)) return;
        var source = door.GetComponent<AudioSource>() ?? door.AddComponent<AudioSource>();
        source.Clip = SoundBank.Get(Names.SlidingDoor);
        source.SpatialBlend = 1f;
        for (int i = 4; i <= 5 && i < door.ChildCount; i++)
        {
            if (door.GetChild(i).GetComponent<ParticleEffect>() != null) continue;
            var steam = ParticlePresets.Smoke(door.GetChild(i));
            steam.Duration = 1.2f;
            steam.EmissionRate = 45f;
            steam.MaxParticles = 90;
            steam.StartColor = new Color(0.85f, 0.88f, 0.9f, 0.45f);
        }
        gc.doorAnim = door.GetComponent<DoorAnim>() ?? door.AddComponent<DoorAnim>();
    }

    /// <summary>The safe's dial with its three clicks and the opening sound; the safe door swings on its default clip.</summary>
    private static void SafeDial(GameController gc, House house)
    {
        if (gc.safe != null || !house.TryGet("Safe", out var body)) return;
        var source = body.GetComponent<AudioSource>() ?? body.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        var safe = body.GetComponent<Safe>() ?? body.AddComponent<Safe>();
        safe.snaps = [SoundBank.Get(Names.SafeDialClick(1)), SoundBank.Get(Names.SafeDialClick(2)), SoundBank.Get(Names.SafeDialClick(3))];
        safe.openSound = SoundBank.Get(Names.SafeOpen);
        safe.gameController = gc;
        safe._lock = house["lock"];
        gc.safe = safe;
        if (house.TryGet("SafeDoor", out var door) && door.GetComponent<AnimationPlayer>() == null)
            door.AddComponent<AnimationPlayer>().Clip = new ClipBuilder("SafeDoor_Open", 1.5f)
                .Turn("", Vector3.Zero, new Vector3(0f, House.SafeDoorOpenYaw, 0f), 1.5f).Build();
    }

    /// <summary>The sink's leak (it dries up when repaired), its spray and the sound of the repair.</summary>
    private static void Bathroom(GameController gc, House house)
    {
        if (house.TryGet("SinkLeak", out var leak) && gc.sink == null)
        {
            var anim = leak.GetComponent<AnimationPlayer>() ?? leak.AddComponent<AnimationPlayer>();
            anim.Clip = new ClipBuilder("SinkLeak_Stop", 1.5f).Scale("", 0f, 1f).Scale("", 1.5f, new Vector3(0.2f, 0f, 0.2f)).Build();
            gc.sink = anim;
        }
        if (house.TryGet("Spray", out var spray) && gc.spray == null)
            gc.spray = spray.GetComponent<ParticleEffect>() ?? ParticlePresets.WaterSpray(spray);
        if (house.TryGet("Sink", out var sink))
        {
            var source = sink.GetComponent<AudioSource>() ?? sink.AddComponent<AudioSource>();
            source.Clip ??= SoundBank.Get(Names.SinkFix);
            source.SpatialBlend = 1f;
        }
    }

    /// <summary>The wall lamp swings when touched, and the frame beside it is let go.</summary>
    private static void WallLamp(GameController gc, House house)
    {
        if (house.TryGet("Lamp_wall", out var lamp) && lamp.GetComponent<AnimationPlayer>() == null)
        {
            // It swings about its own forward axis from where it hangs on the wall.
            var swing = new ClipBuilder("Lamp_wall_Swing", 2.4f);
            Vector3 rest = lamp.LocalEulerAngles;
            float[] angles = [0f, 14f, -10f, 6f, -3f, 0f];
            for (int i = 0; i < angles.Length; i++) swing.Euler("", i * 2.4f / (angles.Length - 1), rest + new Vector3(0f, 0f, angles[i]));
            lamp.AddComponent<AnimationPlayer>().Clip = swing.Build();
        }
        if (gc.Rahmen == null && house.TryGet("Rahmen", out var frame)) gc.Rahmen = frame.GetComponent<RigidBody>();
    }

    /// <summary>The padlock's halves knock when they land; their sound is removed with their noise two seconds on.</summary>
    private static void PadlockSounds(House house)
    {
        foreach (var half in house.PadlockHalves)
        {
            var source = half.GetComponent<AudioSource>() ?? half.AddComponent<AudioSource>();
            source.Clip ??= SoundBank.Get(Names.PadlockHalvesFall);
            source.SpatialBlend = 1f;
        }
    }
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Color ButtonBack = new(0.05f, 0.05f, 0.05f, 0.6f);

    /// <summary>
    /// The HUD of the hand action and the inventory on <paramref name="canvas"/>: the hand button "Hand" with its
    /// icon, the centre marker, the drop button with its radial fill, the status line, the fuel slider with its
    /// percentage, and the gun slot (child 0 the gun button, child 1 the gun icon). Sets the controller's and the
    /// player's references to them and adds the desktop keys.
    /// </summary>
    internal static void BuildInteractionHud(SceneObject canvas, GameController gc, Player? player)
    {
        var hand = UiBuilder.Image(canvas, "Hand", new Vector2(-190f, 330f), new Vector2(150f), InteractionIcons.Hand,
            Color.White.WithAlpha(0.85f), BottomRight);
        hand.Enabled = false;
        var handButton = hand.Owner.AddComponent<Button>();
        handButton.OnClick.AddListener(gc.Hand);
        gc.hand = hand;

        var marker = UiBuilder.Image(canvas, "squareCenterPoint", Vector2.Zero, new Vector2(26f), InteractionIcons.CenterMarker,
            Color.White.WithAlpha(0.7f));
        marker.RaycastTarget = false;
        marker.Enabled = false;
        gc.squareCenterPoint = marker;

        var drop = UiBuilder.Image(canvas, "Drop", new Vector2(-370f, 170f), new Vector2(130f), UiSprites.Circle, ButtonBack, BottomRight);
        drop.Enabled = false;
        var filled = UiBuilder.Image(drop.Owner, "Fill", Vector2.Zero, new Vector2(130f), UiSprites.Circle, new Color(1f, 0.85f, 0.45f, 0.7f));
        filled.Type = ImageType.Filled;
        filled.FillMethod = FillMethod.Radial360;
        filled.FillAmount = 0f;
        filled.RaycastTarget = false;
        var dropIcon = UiBuilder.Image(drop.Owner, "Icon", Vector2.Zero, new Vector2(96f), InteractionIcons.Drop, Color.White.WithAlpha(0.85f));
        dropIcon.RaycastTarget = false;
        var dropButton = drop.Owner.AddComponent<InventoryButton>();
        dropButton.filled = filled;
        dropButton.icon = dropIcon;
        dropButton.gameController = gc;
        gc.inventory = drop;

        gc.info = UiBuilder.Text(canvas, "info", new Vector2(0f, -190f), new Vector2(1500f, 70f), "", 46f,
            TextAnchor.MiddleCenter, Color.White, new Vector2(0.5f, 1f));

        var slider = UiBuilder.Slider(canvas, "gasolineSlider", new Vector2(0f, -150f), new Vector2(420f, 26f), 0f, 1f, 0f,
            UiSprites.RoundedPanel, anchor: new Vector2(0.5f, 0.5f));
        slider.Interactable = false;
        gc.gasolineSlider = slider;
        gc.fill = slider.FillRect?.Owner.GetComponent<Image>();
        gc.progress = UiBuilder.Text(slider.Owner, "progress", new Vector2(0f, 46f), new Vector2(300f, 50f), "0%", 36f);
        slider.Owner.SetActive(false);

        var gunUI = UiBuilder.Element(canvas, "gunUI", new Vector2(-560f, 170f), new Vector2(200f, 130f), BottomRight).Owner;
        var gunBack = UiBuilder.Image(gunUI, "GunButton", Vector2.Zero, new Vector2(200f, 130f), UiSprites.RoundedPanel, ButtonBack);
        var gunButton = gunBack.Owner.AddComponent<Button>();
        var gunIcon = UiBuilder.Image(gunUI, "GunIcon", Vector2.Zero, new Vector2(180f, 80f), InteractionIcons.Shotgun,
            Color.White.WithAlpha(0.8f));
        gunIcon.RaycastTarget = false;
        gunBack.Owner.SetActive(false);
        gunIcon.Owner.SetActive(false);
        gc.gunUI = gunUI;
        if (gc.guns.Count == 0) gc.guns.AddRange([InteractionIcons.Shotgun, InteractionIcons.Pistol]);
        if (player != null)
        {
            gunButton.OnClick.AddListener(player.GetGunButton);
            player.gunSprite = gunIcon;
        }

        var keys = gc.Owner.GetComponent<InteractionKeys>() ?? gc.Owner.AddComponent<InteractionKeys>();
        keys.gameController = gc;
        keys.handButton = handButton;
        keys.dropButton = dropButton;
        keys.gunButton = gunButton;
    }
}
