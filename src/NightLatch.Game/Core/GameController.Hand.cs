using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;
using NightLatch.Game.Laptop;
using NightLatch.Game.Scenery;

namespace NightLatch.Game.Core;

public partial class GameController
{
    /// <summary>The names of the carriable items, by item index.</summary>
    public static readonly string[] ItemNames = ["RustKey", "Key", "USB", "Gasoline", "Wrench", "Crowbar", "MeeseeksBox", "Paper"];

    /// <summary>The controller's own source for the short action sounds.</summary>
    private AudioSource? OwnAudio => GetComponent<AudioSource>();

    /// <summary>The object whose collider the last targeting ray hit; a thing answers to the name of that part.</summary>
    private SceneObject? Target => hit.HasHit ? hit.Object : null;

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
                fire?.AddBullets();
                Message("bullet");
                target.Name = "Cartridges_empty";
                OwnAudio?.PlayOneShot(selection);
                break;
            case "Cartridges_empty":
                Message("cartridges");
                break;
            case "Padlock":
                if (ActiveThing is 1 or 5) BreakPadlock(target);
                else Message("key");
                break;
            case "Wardrobe_Doors_L" or "Wardrobe_Doors_R":
                if (isPadlockOpen) StartRoutine(OpenAndClose(name == "Wardrobe_Doors_L" ? (byte)3 : (byte)4));
                else Message("wardrobe");
                break;
            case "Door_1" or "Door_2" or "Door_3":
                StartRoutine(OpenAndClose((byte)(name[^1] - '1')));
                break;
            case "Chest":
                if (ActiveThing == 0 || isChestOpened) UseChest();
                else Message("rust_key");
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
                if (ActiveThing == 4) RepairSink(target);
                else Message("wrench");
                break;
            case "BigVent1" or "BigVent2":
                if (ActiveThing == 5) KnockOffVent(target, name == "BigVent1" ? "Passage" : "Passage_2");
                else Message("crowbar");
                break;
            case "Hatch":
                if (hit.Distance < 0.5f) GoOut();
                else Message("far2");
                break;
            case "Hatch_2":
                if (hit.Distance < 1.5f) ComeBack();
                else Message("far2");
                break;
            case "crossbars":
                if (player != null && CrossbarsInReach(hit.Distance, target.Position.X, player.Owner.Position.X))
                {
                    if (player.Owner.Position.Y < 2f) RestartRoutine(nameof(PlayerMove), PlayerMove());
                }
                else Message("far");
                break;
            case "MeeseeksBoxButton":
                OpenPortal(target);
                break;
            case "Notebook":
                if (IsPower) OpenNotebook();
                else Message("electricity");
                break;
            case "Enter":
                if (IsPower) PressEnter();
                else Message("electricity");
                break;
            case "Delete":
                if (IsPower) PressDelete();
                else Message("electricity");
                break;
            case "faucet":
                if (isCanOpenSafe) StartRoutine(SafeOpen(target.Parent?.GetComponent<AnimationPlayer>()));
                else Message("wardrobe");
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
                if (IsPower) PressDigit(name);
                else Message("electricity");
                break;
        }
    }

    /// <summary>Puts the carried item down and takes item <paramref name="item"/> into the hand.</summary>
    private void PickUp(int item)
    {
        Drop();
        ActiveThing = item;
        GetThing();
    }

    private void RestartRoutine(string name, System.Collections.IEnumerator routine)
    {
        StopRoutine(name);
        StartRoutine(name, routine);
    }

    /// <summary>The crowbar knocks a vent cover off, which opens the passage behind it.</summary>
    private void KnockOffVent(SceneObject cover, string passage)
    {
        cover.Layer = Layers.Default;
        var body = cover.GetComponent<RigidBody>();
        if (body != null)
        {
            body.UseGravity = true;
            body.IsKinematic = false;
            body.AddForce(5f * cover.Forward);
            body.AddTorque(-10f * cover.Right);
        }
        var area = World.Find(passage)?.GetComponent<VentArea>();
        if (area != null) area.isCan = true;
    }

    /// <summary>The wrench stops the sink's leak for good: its clip, a last spray, its sound and one more fix counted.</summary>
    private void RepairSink(SceneObject target)
    {
        if (sink != null && sink.IsAlive)
        {
            sink.Play();
            World.Destroy(sink.Owner, 2f);
        }
        if (spray != null && spray.IsAlive)
        {
            spray.Play();
            World.Destroy(spray.Owner, 3f);
        }
        target.Layer = Layers.Default;
        target.GetComponent<AudioSource>()?.Play();
        Prefs.SetInt(Menu.PrefKeys.Fix, Prefs.GetInt(Menu.PrefKeys.Fix) + 1);
    }

    private void OpenNotebook()
    {
        if (screen == null) return;
        var notebook = screen.GetComponent<NotebookController>();
        if (notebook != null) notebook.isUSB = ActiveThing == 2;
        screen.SetActive(true);
    }

    /// <summary>
    /// The crossbars can be climbed only from right in front: closer than 0.75 and less than 0.2 to the side.
    /// </summary>
    internal static bool CrossbarsInReach(float hitDistance, float targetX, float playerX) =>
        hitDistance < 0.75f && MathF.Abs(targetX - playerX) < 0.2f;
}
