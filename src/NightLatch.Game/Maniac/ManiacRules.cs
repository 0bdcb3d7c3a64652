using System.Numerics;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Maniac;

/// <summary>
/// The maniac's numbers and geometry as pure functions: his pace by difficulty, what he sees and hears, when he
/// catches, which side of a big door he stands on, and how the defeat screen's background is sized.
/// </summary>
public static class ManiacRules
{
    /// <summary>The sight ray starts this far above his position.</summary>
    public const float RayHeight = 1.4f;

    /// <summary>The eye point, for the view angle and the catch distance.</summary>
    public const float EyeHeight = 1.1f;

    public const float ViewHalfAngle = 70f;
    public const float CatchDistance = 2f;
    public const float CatchDistanceInCar = 3f;
    public const float ChestCatchRadius = 3.5f;

    public const float RetargetInterval = 0.3f;
    public const float LoseTrackRadius = 2f;
    public const float Linger = 5f;
    public const float ArrivalRadius = 2f;
    public const float SearchRecheck = 0.3f;
    public const float HideDelay = 1f;

    public const float DoorReach = 2f;
    public const float DoorScanInterval = 0.1f;

    /// <summary>
    /// How far ahead along his way he opens a shut hinged door: his hammer and swinging arms reach about this much
    /// past his body, and must not go through the leaf.
    /// </summary>
    public const float DoorLookAhead = 0.45f;

    /// <summary>The share of a hinged door's swing after which he walks on through it.</summary>
    public const float DoorPassableSwing = 0.75f;

    /// <summary>Footstep interval at animation speed 1.</summary>
    public const float StepBeat = 0.75f;

    /// <summary>The attack swing's length at animation speed 1.</summary>
    public const float AttackBeat = 1.55f;

    /// <summary>The 16:9 aspect the defeat screen's background covers.</summary>
    public const float CoverAspect = 16f / 9f;

    /// <summary>The pace factor s of a stored difficulty; 0 for any value without a maniac.</summary>
    public static float SpeedFor(int difficulty) => difficulty switch
    {
        0 => 0.8f,
        1 => 1.1f,
        2 => 1.4f,
        3 => 1.8f,
        _ => 0f,
    };

    public static float ChaseAgentSpeed(float s) => 2f * s;
    public static float ChaseAnimationSpeed(float s) => s;
    public static float SearchAgentSpeed(float s) => 0.7f * s;
    public static float SearchAnimationSpeed(float s) => 0.45f * s;

    /// <summary>How near behind him (along the sight ray) a player in a clear line draws him.</summary>
    public static float HearingBehind(float s) => 3f * s;

    /// <summary>Seconds between footsteps at an animation speed.</summary>
    public static float StepInterval(float animationSpeed) => StepBeat / animationSpeed;

    /// <summary>Seconds from the attack's first frame to the defeat screen.</summary>
    public static float AttackWait(float animationSpeed) => AttackBeat / animationSpeed;

    public static float CatchDistanceFor(bool insideCar) => insideCar ? CatchDistanceInCar : CatchDistance;

    /// <summary>The angle between his facing and the line from his eye point to the player.</summary>
    public static float ViewAngle(Vector3 maniacPosition, Vector3 maniacForward, Vector3 playerPosition) =>
        Euler.Angle(maniacForward, playerPosition - EyePoint(maniacPosition));

    public static Vector3 EyePoint(Vector3 maniacPosition) => maniacPosition + new Vector3(0, EyeHeight, 0);
    public static Vector3 RayOrigin(Vector3 maniacPosition) => maniacPosition + new Vector3(0, RayHeight, 0);

    /// <summary>
    /// Whether he stands behind a big door: the door faces along a world axis and he is on the side it faces away
    /// from. A door turned off the axes counts as faced from the front.
    /// </summary>
    public static bool IsBehindDoor(Vector3 doorForward, Vector3 offsetFromDoor) =>
        (doorForward.X < -0.99f && offsetFromDoor.X > 0) ||
        (doorForward.X > 0.99f && offsetFromDoor.X < 0) ||
        (doorForward.Z < -0.99f && offsetFromDoor.Z > 0) ||
        (doorForward.Z > 0.99f && offsetFromDoor.Z < 0);

    /// <summary>Index (0 or 1) of the car place nearer to him; a tie goes to the second.</summary>
    public static int NearerPlace(Vector3 maniac, Vector3 first, Vector3 second) =>
        Vector3.Distance(maniac, first) < Vector3.Distance(maniac, second) ? 0 : 1;

    /// <summary>The point he turns to when he strikes: one unit to the player's left, at his own height.</summary>
    public static Vector3 StrikeFacing(Vector3 player, Vector3 playerRight, float maniacY) =>
        new(player.X - playerRight.X, maniacY - playerRight.Y, player.Z - playerRight.Z);

    /// <summary>
    /// The background's size that covers a canvas of <paramref name="width"/> x <paramref name="height"/> at 16:9:
    /// fitted to the height on screens narrower than 16:9, to the width otherwise.
    /// </summary>
    public static Vector2 CoverSize(float width, float height, float screenAspect) =>
        screenAspect < CoverAspect ? new Vector2(height * CoverAspect, height) : new Vector2(width, width / CoverAspect);
}
