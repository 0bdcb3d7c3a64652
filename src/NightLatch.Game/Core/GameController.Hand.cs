using NightLatch.Engine.Animation;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Scene;
using NightLatch.Game.Scenery;

namespace NightLatch.Game.Core;

public partial class GameController
{
    /// <summary>The names of the carriable items, by item index.</summary>
    public static readonly string[] ItemNames = Enum.GetNames<Item>();

    /// <summary>The controller's own source for the short action sounds.</summary>
    private AudioSource? OwnAudio => GetComponent<AudioSource>();

    /// <summary>The object whose collider the last targeting ray hit; a thing answers to the name of that part.</summary>
    private SceneObject? Target => hit.HasHit ? hit.Object : null;

    /// <summary>Whether <paramref name="item"/> is in the hand.</summary>
    private bool Carries(Item item) => ActiveThing == (int)item;

    /// <summary>The hand button: acts on what the last targeting ray hit, by its name.</summary>
    public void Hand()
    {
        var target = Target;
        if (target == null || !target.IsAlive) return;
        string name = target.Name;
        int item = Array.IndexOf(ItemNames, name);
        if (item >= 0)
        {
            PickUp(item);
            return;
        }
        switch (name)
        {
            case "Shotgun" or "Pistol":
                TakeGun(name);
                break;
            case "Cartridges":
                TakeCartridges(target);
                break;
            case "Cartridges_empty":
                Message("cartridges");
                break;
            case "Padlock":
                UsePadlock(target);
                break;
            case "Wardrobe_Doors_L":
                ToggleWardrobe(HouseDoor.WardrobeLeft);
                break;
            case "Wardrobe_Doors_R":
                ToggleWardrobe(HouseDoor.WardrobeRight);
                break;
            case "Door_1":
                ToggleDoor(HouseDoor.Door1);
                break;
            case "Door_2":
                ToggleDoor(HouseDoor.Door2);
                break;
            case "Door_3":
                ToggleDoor(HouseDoor.Door3);
                break;
            case "Chest":
                TapChest();
                break;
            case "BigDoor":
                StartRoutine(AnimBigDoor(target));
                break;
            case "Button":
                StartRoutine(StartEngine());
                break;
            case "Valve":
                ValveRow();
                break;
            case "Barrel":
                BarrelRow();
                break;
            case "Radio":
                RadioRow(target);
                break;
            case "Sink":
                TapSink(target);
                break;
            case "BigVent1" or "BigVent2":
                TapVent(target, name == "BigVent1" ? "Passage" : "Passage_2");
                break;
            case "Hatch":
                TapHatch();
                break;
            case "Hatch_2":
                TapCellarDoor();
                break;
            case "crossbars":
                TapCrossbars(target);
                break;
            case "MeeseeksBoxButton":
                OpenPortal(target);
                break;
            case "Notebook":
                TapNotebook();
                break;
            case "faucet":
                TapSafeHandle(target);
                break;
            case "lock":
                safe?.Lock();
                break;
            case "Lamp_wall":
                target.Layer = Layers.Default;
                target.GetComponent<AnimationPlayer>()?.Play();
                if (Rahmen != null) Rahmen.IsKinematic = false;
                break;
            case "propeller":
                var rotate = target.GetComponent<Rotate>();
                if (rotate != null) rotate.speed = 0f;
                break;
            default:
                TapKeypad(name);
                break;
        }
    }

    /// <summary>Puts the carried item down and takes item <paramref name="item"/> into the hand.</summary>
    private void PickUp(int item)
    {
        Drop();
        ActiveThing = item;
        GetThing();
        // Several items look alike in the dark: the status line names the one now in the hand.
        if (ActiveThing == item) StartRoutine(Say(ItemTexts.Name((Item)item, Russian)));
    }

    private void RestartRoutine(string name, System.Collections.IEnumerator routine)
    {
        StopRoutine(name);
        StartRoutine(name, routine);
    }
}
