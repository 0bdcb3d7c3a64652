namespace NightLatch.Game.Core;

public partial class GameController
{
    /// <summary>
    /// The crossbars can be climbed only from right in front: closer than 0.75 and less than 0.2 to the side.
    /// </summary>
    internal static bool CrossbarsInReach(float hitDistance, float targetX, float playerX) =>
        hitDistance < 0.75f && MathF.Abs(targetX - playerX) < 0.2f;
}
