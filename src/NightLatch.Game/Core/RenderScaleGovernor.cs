using System.Collections;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Core;

/// <summary>
/// Keeps the house fluid on slow renderers: a few frames after the start it measures the real frame rate, and when
/// it is under <see cref="TargetFps"/> it draws the 3D view at 75 % of the window's size (the picture is scaled up to
/// the window). The size in force before is put back when the scene ends. A render scale the player chose is left
/// alone.
/// </summary>
public sealed class RenderScaleGovernor : Behaviour
{
    public const float TargetFps = 55f, ReducedScale = 0.75f;
    public const int SkipFrames = 10, SampleFrames = 30;

    private float previousScale = 1f;

    /// <summary>Whether the view was reduced.</summary>
    public bool Reduced { get; private set; }

    protected override void Start()
    {
        previousScale = World.Screen.RenderScale;
        if (RenderScaleSetting.PlayerChoice(World.Prefs) == null) StartRoutine(Measure());
    }

    private IEnumerator Measure()
    {
        for (int i = 0; i < SkipFrames; i++) yield return null;
        double seconds = 0;
        for (int i = 0; i < SampleFrames; i++)
        {
            yield return null;
            seconds += Time.UnscaledDeltaTime;
        }
        if (seconds <= 0 || SampleFrames / seconds >= TargetFps) yield break;
        var screen = World.Screen;
        screen.SetResolution((int)(screen.Width * ReducedScale), (int)(screen.Height * ReducedScale));
        Reduced = true;
    }

    protected override void OnDestroy()
    {
        if (!Reduced) return;
        var screen = World.Screen;
        screen.SetResolution((int)MathF.Round(screen.Width * previousScale), (int)MathF.Round(screen.Height * previousScale));
    }
}
