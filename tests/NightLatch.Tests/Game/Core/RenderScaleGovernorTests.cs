/*
 * Runs a governor at a fixed frame time on a headless host, past its skipped and sampled frames,
 * and checks the scale it settles on. Loading another scene must then bring the scale back to 1.
 */
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;

namespace NightLatch.Tests.Game.Core;

public class RenderScaleGovernorTests
{
    [Theory]
    [InlineData(1f / 60f, 1f)]   // fluid: the view keeps the window's size
    [InlineData(1f / 30f, 0.75f)] // slow: drawn at 75 %
    public void SlowFramesReduceTheViewAndTheNextSceneGetsItBack(float frameTime, float scale)
    {
        var reg = new SceneRegistry()
            .Add(0, "Run", w => w.Create("Governor").AddComponent<RenderScaleGovernor>())
            .Add(1, "Menu", _ => { });
        var host = new HeadlessHost(reg, width: 1280, height: 720) { FrameTime = frameTime };
        host.LoadScene(0);
        // Skipped frames come before the sample; two spare frames let the decision take effect.
        host.Step(RenderScaleGovernor.SkipFrames + RenderScaleGovernor.SampleFrames + 2);
        Assert.Equal(scale, host.World.Screen.RenderScale, 3);
        host.LoadScene(1);
        Assert.Equal(1f, host.World.Screen.RenderScale, 3);
    }
}
