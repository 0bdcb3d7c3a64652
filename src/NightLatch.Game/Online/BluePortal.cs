using System.Collections;
using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using Delay = NightLatch.Engine.Timing.Wait;

namespace NightLatch.Game.Online;

/// <summary>
/// The escape portal: it grows out of nothing where the box's button opened it, wobbles and spins, its light
/// swells, and once the player steps within 0.8 units it ends the run as a win.
/// </summary>
public partial class BluePortal : Behaviour
{
    /// <summary>The player wins by coming closer than this to the portal's centre.</summary>
    public const float EntryDistance = 0.8f;

    /// <summary>The light's intensity grows from 1 by this rate times itself per second, up to its peak.</summary>
    public const float LightGrowth = 5f, LightPeak = 500f;

    public SceneObject? player;
    public TextElement? record;
    public TextElement? timer;
    public TextElement? bat;

    private float saveScale;
    private float x, y;
    private float rot;
    private bool isStart;

    /// <summary>The player has entered: the ending runs, once.</summary>
    public bool IsStarted => isStart;

    protected override void Start()
    {
        saveScale = Owner.LocalScale.X;
        Owner.LocalScale = Vector3.Zero;
        StartRoutine(Wait());
        StartRoutine(Wait2());
        StartRoutine(Wait3());
    }

    protected override void Update()
    {
        float t = Math.Clamp(Time.DeltaTime * 3f, 0f, 1f);
        var s = Owner.LocalScale;
        Owner.LocalScale = new Vector3(s.X + (x - s.X) * t, s.Y + (y - s.Y) * t, 1f);
        // A turn per frame, as the portal has always spun: faster machines see it spin faster.
        Owner.Rotate(new Vector3(0f, 0f, rot));

        if (!isStart && player is { IsAlive: true } && Vector3.Distance(player.Position, Owner.Position) < EntryDistance)
        {
            isStart = true;
            StartRoutine(AnimBG());
        }
    }

    /// <summary>New scale targets within a tenth of the placed size, three times a second.</summary>
    private IEnumerator Wait()
    {
        while (true)
        {
            x = Random.Range(0.9f * saveScale, 1.1f * saveScale);
            y = Random.Range(0.9f * saveScale, 1.1f * saveScale);
            yield return Delay.Seconds(0.3f);
        }
    }

    /// <summary>A new spin, mostly one way, ten times a second.</summary>
    private IEnumerator Wait2()
    {
        while (true)
        {
            rot = Random.Range(-0.1f, 0.2f);
            yield return Delay.Seconds(0.1f);
        }
    }

    /// <summary>The light swells from 1 to its peak.</summary>
    private IEnumerator Wait3()
    {
        var light = Owner.ChildCount > 0 ? Owner.GetChild(0).GetComponent<Light>() : null;
        if (light == null) yield break;
        light.Intensity = 1f;
        while (light.IsAlive && light.Intensity < LightPeak)
        {
            light.Intensity += Time.DeltaTime * LightGrowth * light.Intensity;
            yield return null;
        }
        if (light.IsAlive) light.Intensity = LightPeak;
    }
}
