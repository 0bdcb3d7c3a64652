/*
 * Checks the stick maths as pure functions, without a scene or host. A finger position becomes a
 * knob position, the knob an input vector, and the input a displacement for the frame. Bob, Holder
 * and AimDot advance a value by one frame, so the tests feed each result back in as the next
 * call's starting value.
 */
using System.Numerics;
using NightLatch.Game.Controls;

namespace NightLatch.Tests.Game.Controls;

public class JoystickMathTests
{
    /// <summary>
    /// The expected radii lie a hair under 0.06 of the width: 1280 × 0.06 is 76.8, which already
    /// misses 76.78 by more than the 0.01 tolerance.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 115.19f)]
    [InlineData(2340, 1080, 140.4f)]
    [InlineData(1280, 720, 76.78f)]
    public void TravelRadiusIsAboutSixPercentOfTheWidth(int w, int h, float expected) =>
        Assert.Equal(expected, JoystickMath.TravelRadius(w, h), 0.01f);

    private static readonly Vector3 Center = new(200, 200, 0);

    [Fact]
    public void DragOntoTheCentreGivesNoInput()
    {
        var knob = JoystickMath.Knob(Center, new Vector2(200, 200), 100);
        Assert.Equal(Center, knob);
        Assert.Equal(Vector2.Zero, JoystickMath.Input(knob, Center, 100, false, false, 10));
        // still pushed down while held
        var d = JoystickMath.Displacement(Vector3.UnitZ, Vector3.UnitX, Vector2.Zero, 0.01f);
        // A drop of 0.1 in 0.01 s is 10 units per second, applied although the input is zero.
        Assert.True(Vector3.Distance(new Vector3(0, -0.1f, 0), d) < 1e-6f, d.ToString());
    }

    /// <summary>
    /// Aiming halves the base length of 2.4, running doubles it, and the length grows in proportion
    /// to speed: 2.4 × 2 × 20 / 10 = 9.6.
    /// </summary>
    [Theory]
    [InlineData(false, false, 10, 2.4f)]
    [InlineData(true, false, 10, 1.2f)]
    [InlineData(false, true, 10, 4.8f)]
    [InlineData(false, true, 20, 9.6f)]
    public void FullDeflectionInputLength(bool aim, bool run, int speed, float length)
    {
        var knob = JoystickMath.Knob(Center, new Vector2(900, 200), 100);
        Assert.Equal(new Vector3(300, 200, 0), knob); // on the rim, in the finger's direction
        Assert.Equal(length, JoystickMath.Input(knob, Center, 100, aim, run, speed).Length(), 1e-4f);
    }

    [Fact]
    public void WalkingTopSpeedIs216UnitsPerSecond()
    {
        var d = JoystickMath.Displacement(Vector3.UnitZ, Vector3.UnitX, new Vector2(0, 2.4f), 1f);
        // The input length of 2.4 is scaled by 0.9, giving 2.16 units in one second.
        Assert.Equal(2.16f, d.Z, 1e-4f);
    }

    [Fact]
    public void StepsPlayOnlyOnTheSinkToRiseTurnAndNotWhenStill()
    {
        var local = new Vector3(0, 0.3f, 0);
        bool rising = false;
        int steps = 0;
        for (int i = 0; i < 600; i++)
        {
            local = JoystickMath.Bob(local, 0f, 1 / 60f, ref rising, out bool s);
            if (s) steps++;
        }
        Assert.Equal(0, steps);
        Assert.Equal(0.3f, local.Y, 1e-5f);

        // The direction flag carries over from the idle loop, so a turn is counted by comparing it
        // before and after each call.
        int turns = 0;
        for (int i = 0; i < 600; i++)
        {
            bool wasRising = rising;
            local = JoystickMath.Bob(local, 2.16f, 1 / 60f, ref rising, out bool s);
            if (s) { steps++; Assert.False(wasRising); Assert.True(local.Y < 0.27f); }
            if (!wasRising && rising) turns++;
        }
        Assert.True(steps > 3);
        Assert.Equal(turns, steps);
    }

    [Fact]
    public void HolderMovesAsideWhileAimingWithinAFewFrames()
    {
        var h = new Vector3(0, 0.3f, 0.2f);
        for (int i = 0; i < 5; i++) h = JoystickMath.Holder(h, 0.3f, true, 1 / 60f);
        Assert.Equal(-0.182f, h.X, 0.005f);
        Assert.Equal(0.36f, h.Y, 0.005f);
        Assert.Equal(0.2f, h.Z);
    }

    [Fact]
    public void CrosshairGrowsWithMovementAndShrinksBackAtRate15()
    {
        float rect = 70;
        rect = JoystickMath.AimDot(rect, new Vector2(0, 0.02f), 1 / 60f);
        // The step covers 15 × dt of the gap to 80: 15 / 60 = 0.25, so 70 becomes 72.5.
        Assert.Equal(70 + (80 - 70) * 0.25f, rect, 1e-4f);
        rect = 80;
        rect = JoystickMath.AimDot(rect, Vector2.Zero, 0.02f);
        // Here 15 is the gap from 80 down to a resting size of 65, and 0.3 is 15 × 0.02, giving
        // 75.5.
        Assert.Equal(80 - 15 * 0.3f, rect, 1e-4f);
    }
}
