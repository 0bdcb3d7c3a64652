using System.Collections;
using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;
using Delay = NightLatch.Engine.Timing.Wait;

namespace NightLatch.Game.Core;

/// <summary>
/// A vent passage the player climbs through once the crowbar has knocked its cover off. Near an open passage the
/// climb button shows; its click hides the movement controls, plays the climbing clip that carries the player to
/// the other side and gives the controls back.
/// </summary>
public class VentArea : Behaviour
{
    /// <summary>The climb button shows within this distance of an open passage.</summary>
    public const float Reach = 1.2f;

    /// <summary>Beyond this a passage leaves the climb button alone.</summary>
    public const float Leave = 5f;

    /// <summary>Seconds after arriving before the passage can be used again.</summary>
    public const float Rest = 1f;

    /// <summary>The climbing clips on the player: through "Passage_2" along x, through the others along z.</summary>
    public const string AlongX = "Parkour_", AlongXBack = "Parkour2_", AlongZ = "Parkour", AlongZBack = "Parkour2";

    /// <summary>The cover is off and nobody is climbing: the passage can be used.</summary>
    public bool isCan;

    public SceneObject? player;
    public SceneObject? goParkour;
    public SceneObject? joystick;
    public SceneObject? run;
    public SceneObject? ghost;

    private float Distance => player is { IsAlive: true } ? Vector3.Distance(Position, player.Position) : float.PositiveInfinity;

    protected override void Update()
    {
        float d = Distance;
        if (d >= Leave || goParkour is not { IsAlive: true }) return;
        goParkour.SetActive(isCan && d < Reach);
    }

    /// <summary>The climb button.</summary>
    public void Click()
    {
        if (Distance >= Leave) return;
        StopAllRoutines();
        StartRoutine(Wait());
    }

    /// <summary>The clip this passage plays for a player at <paramref name="player"/>: away from his side of it.</summary>
    public static string ClipFor(string passage, Vector3 passagePosition, Vector3 player) => passage == "Passage_2"
        ? (passagePosition.X > player.X ? AlongXBack : AlongX)
        : (passagePosition.Z > player.Z ? AlongZBack : AlongZ);

    private IEnumerator Wait()
    {
        isCan = false;
        if (player is not { IsAlive: true } body) yield break;
        joystick?.SetActive(false);
        run?.SetActive(false);
        bool ghostShown = ghost is { ActiveSelf: true };
        if (ghostShown) ghost!.SetActive(false);
        SetBody(body, false);

        var anim = body.GetComponent<AnimationPlayer>();
        anim?.Play(ClipFor(Owner.Name, Position, body.Position));
        while (anim is { IsAlive: true, IsPlaying: true }) yield return Delay.Seconds(0.2f);

        // The HUD was taken down meanwhile (the maniac's catch): the controls stay as they are.
        if (joystick is not { IsAlive: true, Parent: { IsAlive: true, ActiveSelf: true } }) yield break;
        joystick.SetActive(true);
        run?.SetActive(true);
        if (ghostShown) ghost?.SetActive(true);
        if (body.IsAlive) SetBody(body, true);
        yield return Delay.Seconds(Rest);
        isCan = true;
    }

    private static void SetBody(SceneObject body, bool on)
    {
        if (body.GetComponent<CharacterMover>() is { } mover) mover.Enabled = on;
        if (body.GetComponent<SphereCollider>() is { } head) head.Enabled = on;
    }
}
