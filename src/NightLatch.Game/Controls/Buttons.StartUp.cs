using System.Collections;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Timing;
using NightLatch.Game.Core;
using NightLatch.Game.Menu;

namespace NightLatch.Game.Controls;

public partial class Buttons
{
    /// <summary>The last render size the start-up probe set, in pixels; (0, 0) until it sets one.</summary>
    public (int Width, int Height) ProbeSize { get; private set; }

    /// <summary>
    /// The start-up: the cover is up, the audio muted and the controls hidden; the fog follows its setting; on a
    /// window taller than 900 pixels the render size steps down by 3 % until a window of ten frames shows one at
    /// 29 fps or more (never below half the starting size, and straight to half when a window shows none at half
    /// that rate), with fog a further 4 % lower; a render scale the player chose skips the probe. Then the end
    /// routine.
    /// </summary>
    private IEnumerator FirstStepToLuck()
    {
        if (bg != null) bg.Owner.SetActive(true);
        joystick?.Owner.SetActive(false);
        run?.SetActive(false);
        ghost?.SetActive(false);
        World.Audio.ListenerVolume = 0f;
        yield return null;

        bool fog = StoredValues.Int(Prefs, PrefKeys.Fog) == 1;
        World.Render.Fog = fog;
        yield return Wait.Seconds(0.5f);

        var screen = World.Screen;
        // A render scale the player chose is his to keep; the probe only chooses one for him.
        if (screen.Height <= StartUpRules.HeightThreshold || RenderScaleSetting.PlayerChoice(Prefs) != null)
        {
            StartRoutine(FirstStepToLuckEnd());
            yield break;
        }

        float width = screen.Width, height = screen.Height;
        probeStart = (width, height);
        float floorWidth = width * StartUpRules.FloorFraction, floorHeight = height * StartUpRules.FloorFraction;
        float maxFPS = 0f;
        float lastResolution = fog ? StartUpRules.FogFactor : 1f;
        for (int i = 0; i < StartUpRules.SampleFrames; i++)
        {
            maxFPS = MathF.Max(maxFPS, StartUpRules.Rate(Time.UnscaledDeltaTime));
            SetResolution(width * StartUpRules.Step, height * StartUpRules.Step);
            yield return null;
        }

        if (maxFPS < StartUpRules.TargetFps)
        {
            while (true)
            {
                maxFPS = 0f;
                for (int i = 0; i < StartUpRules.SampleFrames; i++)
                {
                    maxFPS = MathF.Max(maxFPS, StartUpRules.Rate(Time.UnscaledDeltaTime));
                    yield return null;
                }
                // At the floor there is nothing left to try: the run starts at this size.
                if (width <= floorWidth) break;
                // A window without one frame at half the rate is a machine 3 % steps will not save: walking down to
                // the floor would keep the cover up for a minute or more; it goes there at once.
                bool hopeless = maxFPS < StartUpRules.TargetFps * StartUpRules.HopelessShare;
                width = hopeless ? floorWidth : MathF.Max(width * StartUpRules.Step, floorWidth);
                height = hopeless ? floorHeight : MathF.Max(height * StartUpRules.Step, floorHeight);
                SetResolution(width, height);
                yield return null;
                if (maxFPS >= StartUpRules.TargetFps) break;
            }
        }

        SetResolution(width * lastResolution, height * lastResolution);
        StartRoutine(FirstStepToLuckEnd());
    }

    /// <summary>
    /// Two seconds after the probe: the loading overlay goes, the sound comes back, the cover fades (it stops
    /// catching touches at half its opacity), then the controls show and the play timer starts.
    /// </summary>
    private IEnumerator FirstStepToLuckEnd()
    {
        yield return Wait.Seconds(StartUpRules.CoverHold);

        World.Destroy(Find("CanvasLoading"));
        if (World.MainCamera?.GetComponent<AnimationPlayer>() is { } intro) Destroy(intro);
        World.Audio.ListenerVolume = isSound ? 1f : 0f;

        while (bg is { IsAlive: true } && bg.Color.A > 0.01f)
        {
            bg.Color = Color.Lerp(bg.Color, Color.Clear, Math.Clamp(StartUpRules.FadeRate * Time.DeltaTime, 0f, 1f));
            if (bg.Color.A < 0.5f) bg.RaycastTarget = false;
            yield return null;
        }

        if (bg != null) Destroy(bg.Owner);
        joystick?.Owner.SetActive(true);
        run?.SetActive(true);
        if (StoredValues.Int(Prefs, PrefKeys.Difficulty) <= 3) ghost?.SetActive(true);
        StartRoutine(CountTime());
    }

    private (float Width, float Height) probeStart;

    /// <summary>
    /// Sets the render size as its share of the window the probe started in, so a window resized while the cover is
    /// up keeps the share the probe measured instead of a pixel size meant for another window.
    /// </summary>
    private void SetResolution(float width, float height)
    {
        var size = StartUpRules.Pixels(width, height);
        ProbeSize = size;
        World.Screen.SetRenderScale(MathF.Min(size.width / probeStart.Width, size.height / probeStart.Height));
    }
}
