using System.Numerics;
using NightLatch.Engine.Input;
using NightLatch.Engine.Platform;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Hosting;

/// <summary>
/// Runs a world without window, GPU or sound card, for tests and benchmarks: load a scene, step frames of a fixed
/// time, feed keys and pointer events at screen pixels (y up), find objects by name.
/// </summary>
public sealed class HeadlessHost
{
    private readonly InputFrame frame = new();
    private readonly Dictionary<int, Vector2> pointers = new();
    private readonly Dictionary<int, Vector2> pressedAt = new();

    public HeadlessHost(SceneRegistry scenes, int seed = 1, IPreferenceStore? prefs = null, int width = 1920, int height = 1080)
    {
        World = new World(scenes, prefs ?? new MemoryPreferenceStore(), new RandomSource(seed));
        World.Screen.SetWindowSize(width, height);
        World.RethrowExceptions = true;
    }

    public World World { get; }

    /// <summary>Seconds per stepped frame.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    public void SetScreenSize(int width, int height) => World.Screen.SetWindowSize(width, height);

    /// <summary>Loads a scene at once (outside a frame).</summary>
    public HeadlessHost LoadScene(int index)
    {
        World.LoadScene(index);
        return this;
    }

    /// <summary>Runs <paramref name="frames"/> frames; queued input goes with the first.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Update(FrameTime, frame);
            frame.Clear();
        }
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of frame time have passed.</summary>
    public void RunFor(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FrameTime - 1e-6);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Steps until the condition holds or <paramref name="maxSeconds"/> pass; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        double t = 0;
        while (!condition())
        {
            if (t >= maxSeconds) return false;
            Step();
            t += FrameTime;
        }
        return true;
    }

    public SceneObject? Find(string name) => World.Find(name);

    /// <summary>Finds an object whether active or not; fails the caller loudly when absent.</summary>
    public SceneObject Get(string name) =>
        World.FindAny(name) ?? throw new InvalidOperationException($"No object named '{name}'.");

    // ---- keys ----

    public void KeyDown(Key key) => frame.KeysDown.Add(key);
    public void KeyUp(Key key) => frame.KeysUp.Add(key);

    /// <summary>Presses a key for one frame and releases it in the next.</summary>
    public void TapKey(Key key)
    {
        KeyDown(key);
        Step();
        KeyUp(key);
        Step();
    }

    public void MouseMove(Vector2 deltaPx) => frame.MouseDelta += deltaPx;

    /// <summary>The free mouse is at <paramref name="position"/> (screen pixels, y up) in the next frame.</summary>
    public void MouseAt(Vector2 position) => frame.MousePosition = position;
    public void TypeText(string text) => frame.Text.AddRange(text);
    public void SetFocus(bool focused) => frame.FocusChanged = focused;

    // ---- pointers (screen pixels, y up) ----

    public void PointerDown(Vector2 position, int id = 0)
    {
        pointers[id] = position;
        pressedAt[id] = position;
        frame.Pointers.Add(new PointerEvent { PointerId = id, Phase = PointerPhase.Down, Position = position, PressPosition = position });
    }

    public void PointerMove(Vector2 position, int id = 0)
    {
        Vector2 last = pointers.TryGetValue(id, out var p) ? p : position;
        pointers[id] = position;
        frame.Pointers.Add(new PointerEvent
        {
            PointerId = id, Phase = PointerPhase.Move, Position = position, Delta = position - last,
            PressPosition = pressedAt.TryGetValue(id, out var s) ? s : position,
        });
    }

    public void PointerUp(Vector2 position, int id = 0)
    {
        Vector2 last = pointers.TryGetValue(id, out var p) ? p : position;
        pointers.Remove(id);
        frame.Pointers.Add(new PointerEvent
        {
            PointerId = id, Phase = PointerPhase.Up, Position = position, Delta = position - last,
            PressPosition = pressedAt.TryGetValue(id, out var s) ? s : position,
        });
        pressedAt.Remove(id);
    }

    /// <summary>Presses and releases at one spot, a frame apart.</summary>
    public void Click(Vector2 position, int id = 0)
    {
        PointerDown(position, id);
        Step();
        PointerUp(position, id);
        Step();
    }
}
