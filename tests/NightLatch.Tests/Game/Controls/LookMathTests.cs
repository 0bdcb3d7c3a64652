/*
 * Checks how drag distances become view angles. Totals adds a scaled drag to the running totals
 * without limiting them, and Apply turns totals into a wrapped heading and a limited pitch. The
 * last test also touches CameraRotation's static totals, which outlive a single test.
 */
using System.Numerics;
using NightLatch.Game.Controls;

namespace NightLatch.Tests.Game.Controls;

public class LookMathTests
{
    [Theory]
    [InlineData(false, 50f)]
    [InlineData(true, 25f)]
    public void HundredPixelDragTurnsBySensitivity(bool aim, float degrees)
    {
        // The drag is 600 − 500 = 100 pixels; at 0.5 degrees per pixel that is 50, and aiming
        // halves it.
        var pos = LookMath.Totals(Vector2.Zero, 0.5f, new Vector2(600, 300), new Vector2(500, 300), aim);
        Assert.Equal(degrees, LookMath.Apply(pos).heading, 1e-4f);
    }

    [Fact]
    public void PitchStopsAt80AndTheExcessMustBeDraggedBack()
    {
        // The total is stored as 120 while the pitch shows 80, so 40 degrees of excess must be
        // undone first.
        var pos = LookMath.Totals(Vector2.Zero, 1f, new Vector2(0, 120), Vector2.Zero, false);
        Assert.Equal(80f, LookMath.Apply(pos).pitchUp);
        var back = LookMath.Totals(pos, 1f, new Vector2(0, -30), Vector2.Zero, false);
        Assert.Equal(80f, LookMath.Apply(back).pitchUp); // total is 90: still at the limit
        back = LookMath.Totals(pos, 1f, new Vector2(0, -50), Vector2.Zero, false);
        Assert.Equal(70f, LookMath.Apply(back).pitchUp);
    }

    [Fact]
    public void HeadingWrapsAndRemoveResetsTheTotals()
    {
        Assert.Equal(10f, LookMath.Apply(new Vector2(370, 0)).heading, 1e-3f);
        new CameraRotation().Released(); // the look's drag is static: an earlier test's may still be held
        CameraRotation.pos = new Vector2(5, 5);
        CameraRotation.lastPos = new Vector2(5, 5);
        CameraRotation.Remove();
        Assert.Equal(Vector2.Zero, CameraRotation.pos);
        Assert.Equal(Vector2.Zero, CameraRotation.lastPos);
        Assert.Equal(Vector2.Zero, CameraRotation.savePos);
    }
}
