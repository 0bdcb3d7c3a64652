/*
 * Checks that scenery set up together turns under different conditions: a fan spins from the
 * start, while an engine part waits until the generator's audio source is set to loop. The test
 * compares their angles before and after that switch.
 */
using NightLatch.Engine.Audio;
using NightLatch.Engine.Scene;
using NightLatch.Game.Scenery;
using NightLatch.Tests.Engine;

namespace NightLatch.Tests.Game.Scenery;

public class RotateTests
{
    [Fact]
    public void GeneratorPartStandsStillUntilTheGeneratorRunsWhileAFanAlwaysSpins()
    {
        SceneObject? fan = null, flywheel = null;
        AudioSource? generator = null;
        var host = TestWorlds.Host((0, w =>
        {
            generator = w.Create("Generator").AddComponent<AudioSource>();
            fan = w.Create("propeller");
            flywheel = w.Create("GeneratorFlywheel");
            ScenerySetup.Attach(new SceneryScene { Fans = [fan], EngineParts = [flywheel], Generator = generator });
        }));

        host.RunFor(1);
        Assert.Equal(0f, flywheel!.LocalEulerAngles.Z);
        Assert.NotEqual(0f, fan!.LocalEulerAngles.Z);

        // Started, the generator's source loops its engine sound.
        generator!.Loop = true;
        // Exactly one frame, so the expected angle is the flywheel's speed times one frame time,
        // about Z alone.
        host.Step();
        float spin = ScenerySetup.FlywheelSpeed * host.FrameTime;
        Assert.Equal(spin, flywheel.LocalEulerAngles.Z, 2);
        Assert.Equal(0f, flywheel.LocalEulerAngles.X, 3);
    }
}
