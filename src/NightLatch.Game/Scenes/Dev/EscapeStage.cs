using System.Collections;
using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;
using NightLatch.Game.Online;
using Delay = NightLatch.Engine.Timing.Wait;

namespace NightLatch.Game.Scenes.Dev;

/// <summary>
/// Developer staging for screenshots, off in the game: with the escape-stage switch set, the run plays itself to a
/// moment through the hand action. "power": the player stands at the generator with a full canister, pours it and
/// starts the engine; "portal": he stands at the lab's bench, taps the portal box's button and turns to the portal;
/// "results": he then steps into it; "street": he goes out through the hatch and looks at the car; "car": he then stands at its door.
/// </summary>
public class EscapeStage : Behaviour
{
    public string stage = "";
    public House? house;

    /// <summary>Adds the staging to the controller; a blank stage stages nothing.</summary>
    public static void Attach(GameController gc, House house, string stage)
    {
        if (string.IsNullOrWhiteSpace(stage)) return;
        var s = gc.Owner.AddComponent<EscapeStage>();
        s.stage = stage.Trim().ToLowerInvariant();
        s.house = house;
    }

    protected override void Start()
    {
        if (house == null || GetComponent<GameController>() is not { } gc) return;
        StartRoutine(Play(gc, house));
    }

    private IEnumerator Play(GameController gc, House h)
    {
        // The play timer runs once the start-up cover ("bg") has lifted.
        yield return Delay.Until(() => World.FindAny("bg") == null);
        yield return stage switch
        {
            "power" => Power(gc, h),
            "street" or "car" => Street(gc, h),
            _ => Portal(gc, h),
        };
    }

    private IEnumerator Power(GameController gc, House h)
    {
        var generator = h["Generator"];
        Stand(gc, generator.TransformPoint(new Vector3(0.1f, 0f, 1.05f)), h["Valve"].Position);
        gc.gasolineSlider!.Value = 1f;
        gc.ActiveThing = (int)Item.Gasoline;
        gc.GetThing();
        yield return Delay.Seconds(0.5f);
        gc.Hand();
        yield return Delay.Seconds(3.8f);
        Look(gc, h["Button"].Position);
        yield return null;
        gc.Hand();
        yield return Delay.Seconds(0.5f);
        Look(gc, generator.TransformPoint(new Vector3(0f, 0.6f, 0f)));
    }

    private IEnumerator Street(GameController gc, House h)
    {
        var hatch = h["Hatch"];
        Stand(gc, hatch.Position + hatch.Forward * 0.35f - new Vector3(0, 1.3f, 0), hatch.Position);
        yield return Delay.Seconds(0.3f);
        gc.Hand();
        yield return null;
        Look(gc, h["Car"].Position + new Vector3(0, 0.8f, 0));
        if (stage != "car") yield break;
        // Beside the driver's door, where the hide button shows.
        yield return Delay.Seconds(0.5f);
        var beside = h["CarNull_0"].Position;
        Stand(gc, new Vector3(beside.X, 100f, beside.Z), h["CarHide"].Position);
    }

    private IEnumerator Portal(GameController gc, House h)
    {
        var button = h["MeeseeksBoxButton"];
        var bench = button.Position;
        Stand(gc, new Vector3(bench.X + 0.75f, 0f, bench.Z - 0.35f), button.Position);
        yield return Delay.Seconds(0.5f);
        gc.Hand();
        var portal = h["BluePortal"];
        yield return Delay.Seconds(0.3f);
        var feet = gc.player!.Owner.Position;
        Stand(gc, new Vector3(feet.X + 1.2f, 0f, feet.Z), portal.Position);
        if (stage != "results") yield break;
        yield return Delay.Seconds(2.5f);
        gc.player.Owner.Position = portal.Position;
    }

    private static void Stand(GameController gc, Vector3 feet, Vector3 lookAt)
    {
        var mover = gc.player!;
        mover.Owner.Position = feet + new Vector3(0, mover.Height / 2f - mover.Center.Y, 0);
        Look(gc, lookAt);
    }

    private static void Look(GameController gc, Vector3 point)
    {
        var body = gc.player!.Owner;
        Vector3 to = point - gc.cam!.Position;
        body.Rotation = Euler.FromEuler(new Vector3(0, MathF.Atan2(to.X, to.Z) * 180f / MathF.PI, 0));
        gc.cam.Rotation = Euler.LookRotation(to, Vector3.UnitY);
        gc.World.Physics.SyncTransforms();
    }
}
