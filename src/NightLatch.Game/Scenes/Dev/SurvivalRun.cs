using System.Numerics;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Input;
using NightLatch.Engine.Platform;
using NightLatch.Game.Core;
using NightLatch.Game.Maniac;
using NightLatch.Game.Menu;

namespace NightLatch.Game.Scenes.Dev;

/// <summary>
/// A new player's run, headless: from the start he walks the house at random, turning now and then and whenever a
/// wall stops him, and presses the hand key often enough to open the doors he meets. He never hides, sprints or uses
/// an ability. The run ends at the maniac's first catch (the attack's first frame) or at the time limit.
/// </summary>
public sealed class SurvivalRun
{
    private const float FrameTime = 1f / 30f;

    private readonly HeadlessHost host;
    private readonly Random random;
    private double turnIn;
    private double handIn;
    private double stuckFor;
    private Vector3 lastPosition;
    private float turnLeftPx;
    private bool strafeLeft;

    public SurvivalRun(int difficulty, int seed)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.Difficulty, difficulty);
        PrefKeys.WriteStartValues(prefs);
        host = new HeadlessHost(GameScenes.CreateRegistry(), seed, prefs) { FrameTime = FrameTime };
        random = new Random(seed);
        host.LoadScene(SceneIndex.House);
    }

    /// <summary>When he first stood outside the room he starts in, seconds; −1 while he has not.</summary>
    public double LeftStartAt { get; private set; } = -1;

    /// <summary>The room he was caught in, if he was.</summary>
    public string? CaughtIn { get; private set; }

    /// <summary>
    /// How the chase that ended in the catch began: the maniac's room and what he was walking to when he first saw
    /// the player ("patrol to Kitchen", or "noise" when a sound had sent him to the player), e.g. "Hall, patrol to
    /// Kitchen"; null while no chase has begun.
    /// </summary>
    public string? SightedBy { get; private set; }

    /// <summary>How many chases began, the catching one included.</summary>
    public int Chases { get; private set; }

    private bool wasChasing;
    private string lastErrand = "patrol";

    /// <summary>Plays until the first catch or <paramref name="limit"/> seconds; the seconds survived.</summary>
    public double Run(double limit)
    {
        host.KeyDown(Key.W);
        double t = 0;
        var enemy = host.Find("Enemy")?.GetComponent<Enemy>();
        var player = host.Find("Player");
        lastPosition = player?.Position ?? Vector3.Zero;
        while (t < limit)
        {
            Act(player);
            host.Step();
            t += FrameTime;
            if (LeftStartAt < 0 && player != null && HouseBuild.FloorPlan.RoomAt(player.Position)?.Name != HouseBuild.FloorPlan.Bedroom) LeftStartAt = t;
            Watch(enemy, player);
            if (enemy is { IsAlive: true, IsAttacking: true })
            {
                CaughtIn = player == null ? null : HouseBuild.FloorPlan.RoomAt(player.Position)?.Name;
                return t;
            }
        }
        return limit;
    }

    /// <summary>Notes where he heads and, when a chase begins, where he was and what had drawn him.</summary>
    private void Watch(Enemy? enemy, Engine.Scene.SceneObject? player)
    {
        if (enemy is not { IsAlive: true } || player == null) return;
        if (!enemy.isSaw && enemy.GetComponent<Engine.Navigation.NavAgent>() is { } agent)
        {
            Vector3 goal = agent.Destination;
            var point = enemy.nulls.FirstOrDefault(n => Vector3.Distance(n.Position, goal) < 0.3f);
            // A noise sends him to where the player stands; on the stair's link the agent heads for its far end.
            if (point != null) lastErrand = $"patrol to {HouseBuild.FloorPlan.RoomAt(point.Position)?.Name}";
            else if (Vector3.Distance(goal, player.Position) < 0.5f && !lastErrand.StartsWith("noise", StringComparison.Ordinal))
                lastErrand = $"noise ({NoiseSource(enemy)})";
        }
        if (enemy.isSaw && !wasChasing)
        {
            SightedBy = $"{HouseBuild.FloorPlan.RoomAt(enemy.Position)?.Name}, {lastErrand}";
            Chases++;
        }
        wasChasing = enemy.isSaw;
    }

    /// <summary>What he heard: a prop whose fall is sounding, else the player close behind him in a clear line.</summary>
    private string NoiseSource(Enemy enemy)
    {
        foreach (var o in host.World.Objects)
            if (o.IsAlive && o.GetComponent<Fall>() != null && o.GetComponent<Engine.Audio.AudioSource>() is { IsPlaying: true })
                return $"{o.Name} falling";
        return "steps behind him";
    }

    private void Act(Engine.Scene.SceneObject? player)
    {
        turnIn -= FrameTime;
        handIn -= FrameTime;
        if (player != null)
        {
            // Walking into a wall: he turns away at once instead of pressing on.
            float moved = Vector3.Distance(player.Position, lastPosition);
            stuckFor = moved < 0.02f ? stuckFor + FrameTime : 0;
            lastPosition = player.Position;
            if (stuckFor > 0.4)
            {
                stuckFor = 0;
                turnLeftPx = (random.NextDouble() < 0.5 ? -1 : 1) * (float)(200 + random.NextDouble() * 400);
                handIn = 0;
            }
        }
        if (turnIn <= 0)
        {
            turnIn = 1 + random.NextDouble() * 3;
            turnLeftPx = (float)(random.NextDouble() * 500 - 250);
            host.KeyUp(strafeLeft ? Key.A : Key.D);
            strafeLeft = random.NextDouble() < 0.5;
            if (random.NextDouble() < 0.2) host.KeyDown(strafeLeft ? Key.A : Key.D);
        }
        if (MathF.Abs(turnLeftPx) > 0.5f)
        {
            float step = Math.Clamp(turnLeftPx, -20f, 20f);
            host.MouseMove(new Vector2(step, 0));
            turnLeftPx -= step;
        }
        if (handIn <= 0)
        {
            handIn = 0.5;
            host.TapKey(Key.E);
        }
    }
}
