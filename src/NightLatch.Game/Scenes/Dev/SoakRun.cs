using System.Numerics;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Input;
using NightLatch.Engine.Navigation;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Platform;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;
using NightLatch.Game.Maniac;
using NightLatch.Game.Menu;

namespace NightLatch.Game.Scenes.Dev;

/// <summary>
/// A run in the house, headless, played by random input drawn from a seed: walking keys held for a while, the
/// mouse looking around, the hand, sprint and ghost keys, and now and then an item put in the hand and thrown with
/// the drop key. It watches the maniac for stalls: stretches in which his agent has somewhere to go and he does
/// not get there. The same seed and difficulty give the same run, frame by frame.
/// </summary>
public sealed class SoakRun
{
    /// <summary>A stall ends once he has moved this far from where it began, world units.</summary>
    private const float StallProgress = 0.1f;

    private readonly Random random;
    private readonly List<Key> held = new();
    private double actionLeft;
    private double throwIn;
    private double dropHoldLeft;
    private Vector2 look;
    private double stall;
    private Vector3 stallAnchor;

    public SoakRun(int difficulty, int seed, float frameTime = 1f / 30f)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.Difficulty, difficulty);
        PrefKeys.WriteStartValues(prefs);
        Host = new HeadlessHost(GameScenes.CreateRegistry(), seed, prefs) { FrameTime = frameTime };
        random = new Random(seed);
        Host.LoadScene(SceneIndex.House);
        throwIn = 2.0;
    }

    public HeadlessHost Host { get; }

    /// <summary>Seconds of game time played.</summary>
    public double Seconds { get; private set; }

    /// <summary>The longest stall of the maniac so far, seconds, and where it happened.</summary>
    public double LongestStall { get; private set; }

    public Vector3 LongestStallAt { get; private set; }

    public int Throws { get; private set; }

    public int Deaths => Host.World.Prefs.GetInt(PrefKeys.Deaths);

    /// <summary>Plays for <paramref name="seconds"/> of game time, calling <paramref name="eachFrame"/> after every frame.</summary>
    public void Run(double seconds, Action? eachFrame = null)
    {
        int frames = (int)Math.Ceiling(seconds / Host.FrameTime);
        for (int f = 0; f < frames; f++)
        {
            Act();
            Host.Step();
            Seconds += Host.FrameTime;
            WatchManiac();
            eachFrame?.Invoke();
        }
    }

    /// <summary>Where every body of the scene is now: the player, the maniac and every rigid body, in creation order.</summary>
    public void Snapshot(List<Vector3> into)
    {
        into.Clear();
        var objects = Host.World.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsAlive) continue;
            if (o.GetComponent<RigidBody>() != null || o.GetComponent<CharacterMover>() != null || o.GetComponent<NavAgent>() != null)
            {
                into.Add(o.Position);
                into.Add(new Vector3(o.Rotation.X, o.Rotation.Y, o.Rotation.Z));
            }
        }
    }

    private void Act()
    {
        float dt = Host.FrameTime;
        actionLeft -= dt;
        if (actionLeft <= 0) NewAction();
        Host.MouseMove(look);
        if (dropHoldLeft > 0)
        {
            dropHoldLeft -= dt;
            if (dropHoldLeft <= 0) Host.KeyUp(Key.G);
        }
        throwIn -= dt;
        if (throwIn <= 0 && dropHoldLeft <= 0)
        {
            throwIn = 4 + random.NextDouble() * 8;
            Throw();
        }
    }

    private void NewAction()
    {
        foreach (var k in held) Host.KeyUp(k);
        held.Clear();
        actionLeft = 0.3 + random.NextDouble() * 2.7;
        foreach (var k in new[] { Key.W, Key.A, Key.S, Key.D, Key.LeftShift })
            if (random.NextDouble() < (k == Key.W ? 0.6 : 0.2)) held.Add(k);
        foreach (var k in held) Host.KeyDown(k);
        look = random.NextDouble() < 0.5 ? Vector2.Zero : new Vector2((float)(random.NextDouble() * 16 - 8), (float)(random.NextDouble() * 6 - 3));
        double tap = random.NextDouble();
        if (tap < 0.25) Host.TapKey(Key.E);
        else if (tap < 0.28) Host.TapKey(Key.F);
        else if (tap < 0.31) Host.TapKey(Key.Q);
    }

    /// <summary>Puts a random item in the hand and holds the drop key long enough to throw it.</summary>
    private void Throw()
    {
        if (Host.World.Find("GameController")?.GetComponent<GameController>() is not { IsAlive: true } gc) return;
        int count = gc.interactiveThing.Count;
        if (count == 0) return;
        int item = random.Next(count);
        if (gc.interactiveThing[item] is not { IsAlive: true }) return;
        gc.Drop();
        gc.ActiveThing = item;
        gc.GetThing();
        Host.KeyDown(Key.G);
        dropHoldLeft = 0.7;
        Throws++;
    }

    private void WatchManiac()
    {
        var enemy = Host.World.Find("Enemy");
        var agent = enemy?.GetComponent<NavAgent>();
        var brain = enemy?.GetComponent<Enemy>();
        bool wantsToMove = agent is { IsAlive: true, HasPath: true, IsStopped: false } && agent.Speed > 0.01f &&
                           agent.RemainingDistance > agent.StoppingDistance + 0.05f && brain is { IsAttacking: false };
        if (!wantsToMove || Vector3.Distance(enemy!.Position, stallAnchor) > StallProgress)
        {
            stall = 0;
            stallAnchor = enemy?.Position ?? Vector3.Zero;
            return;
        }
        stall += Host.FrameTime;
        if (stall > LongestStall)
        {
            LongestStall = stall;
            LongestStallAt = enemy.Position;
        }
    }
}
