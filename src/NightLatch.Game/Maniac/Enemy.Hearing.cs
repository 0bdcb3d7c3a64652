namespace NightLatch.Game.Maniac;

// What he hears: a prop falling near enough (Fall.Hears) and the player close behind him (the sight test).
public partial class Enemy
{
    /// <summary>Sends him to the player's current position: every noise alerts him this way.</summary>
    public void SetDestination()
    {
        if (agent is not { IsAlive: true } || player is not { IsAlive: true }) return;
        agent.SetDestination(player.Position);
    }
}
