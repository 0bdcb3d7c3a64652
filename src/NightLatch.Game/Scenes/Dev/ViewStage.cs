using System.Collections;
using System.Numerics;
using NightLatch.Engine.Scene;
using NightLatch.Engine.Timing;
using NightLatch.Game.Controls;
using NightLatch.Game.Core;

namespace NightLatch.Game.Scenes.Dev;

/// <summary>
/// Developer staging for screenshots, off in the game: with the run-view switch set, once the start-up cover has
/// lifted, the player's eyes are put at the view (a named view of the house tour or "x,y,z,yaw,pitch"), the item the
/// hold switch names is taken into the hand, the doors the open switch names swing open, and the maniac ignores the
/// player, so a spot of the running house can be looked at.
/// </summary>
public class ViewStage : Behaviour
{
    public string view = "";
    public string[] open = [];
    public int? hold;

    /// <summary>Adds the staging to the controller; a blank view stages nothing.</summary>
    public static void Attach(GameController gc, DevSwitches? dev)
    {
        if (string.IsNullOrWhiteSpace(dev?.RunView)) return;
        var s = gc.Owner.AddComponent<ViewStage>();
        s.view = dev.RunView;
        s.hold = dev.Hold;
        string? open = dev.Open;
        s.open = (open ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    protected override void Start() => StartRoutine(Stage());

    private IEnumerator Stage()
    {
        yield return Wait.Until(() => World.FindAny("bg") == null);
        var gc = GetComponent<GameController>();
        if (gc?.player is not { } mover || gc.cam is not { } cam || !HouseTourScene.TryView(view, out var v))
        {
            Console.Error.WriteLine($"nightlatch: run view '{view}': not a view; nothing staged.");
            yield break;
        }
        GameController.isGhost = true;
        var body = mover.Owner;
        body.Position = v.eye - (cam.Position - body.Position);
        body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, v.yaw * MathF.PI / 180f);
        cam.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, v.pitch * MathF.PI / 180f);
        // The look's totals are absolute: without this the first mouse motion would swing the view back to heading 0.
        CameraRotation.LookFrom(v.yaw, -v.pitch);
        World.Physics.SyncTransforms();
        if (hold is int item)
        {
            gc.ActiveThing = item;
            gc.GetThing();
        }
        foreach (var name in open)
        {
            if (Enum.TryParse<HouseDoor>(name, ignoreCase: true, out var door)) gc.StartRoutine(gc.OpenAndClose((byte)door));
            else Console.Error.WriteLine($"nightlatch: run view: no door '{name}' ({string.Join(", ", Enum.GetNames<HouseDoor>())}).");
        }
    }
}
