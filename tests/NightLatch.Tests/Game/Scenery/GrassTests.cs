/*
 * Tests how grass patches are shown or hidden, first through the pure rules for batches and
 * visibility, then in a scene with ten patches. There the street flag switches culling on, and the
 * player's position and direction decide which patches stay active. Patches are handled in batches
 * over several frames, so the scene test lets time pass after each change before it looks.
 */
using System.Numerics;
using NightLatch.Engine.Scene;
using NightLatch.Game.Scenery;
using NightLatch.Tests.Engine;

namespace NightLatch.Tests.Game.Scenery;

public class GrassTests
{
    /// <summary>
    /// Five bounds make four batches: the quarters of ten are 2.5, 5 and 7.5, cut down to whole
    /// numbers.
    /// </summary>
    [Fact]
    public void TenPatchesAreCheckedInFourBatches() =>
        Assert.Equal([0, 2, 5, 7, 10], GrassRules.Batches(10));

    /// <summary>
    /// The viewer stands at the origin facing +Z. Distance and angle must both fit: 180 degrees
    /// fails even at 2 units.
    /// </summary>
    [Theory]
    [InlineData(0f, 8f, true)]
    [InlineData(0f, 9f, false)]
    [InlineData(49f, 8f, true)]
    [InlineData(60f, 8f, false)]
    [InlineData(-60f, 5f, false)]
    [InlineData(180f, 2f, false)]
    public void PatchIsShownNearAndAhead(float degreesAside, float distance, bool shown)
    {
        float a = degreesAside * MathF.PI / 180f;
        var grass = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * distance;
        Assert.Equal(shown, GrassRules.IsCan(Vector3.Zero, Vector3.UnitZ, grass));
    }

    /// <summary>
    /// The offset is straight down, at right angles to the view, so a plain angle test would reject
    /// it.
    /// </summary>
    [Fact]
    public void PatchStraightBelowCountsAsAhead() =>
        Assert.True(GrassRules.IsCan(new Vector3(3f, 1f, 3f), Vector3.UnitX, new Vector3(3f, 0f, 3f)));

    [Fact]
    public void GrassIsHiddenIndoorsAndCulledAroundThePlayerOutside()
    {
        SceneObject? player = null, parent = null;
        var host = TestWorlds.Host((0, w =>
        {
            player = w.Create("Player");
            parent = w.Create("Grass");
            // Patches 0 to 4 straight ahead at 1 to 5 units, 5 to 9 far off or behind.
            for (int i = 0; i < 5; i++) w.Create($"Near{i}", parent).Position = new Vector3(0f, 0f, 1f + i);
            // Even ones lie ahead at 20, 22 and 24, too far to show; odd ones lie behind at 3 and
            // 5.
            for (int i = 0; i < 5; i++) w.Create($"Away{i}", parent).Position = i % 2 == 0 ? new Vector3(0f, 0f, 20f + i) : new Vector3(0f, 0f, -2f - i);
            ScenerySetup.Attach(new SceneryScene { Grass = parent, Player = player });
        }));
        try
        {
            host.Step(2);
            Assert.All(parent!.Children, g => Assert.False(g.ActiveSelf));

            GrassController.isOnTheStreet = true;
            host.RunFor(0.2);
            for (int i = 0; i < 10; i++) Assert.Equal(i < 5, parent.GetChild(i).ActiveSelf);

            // He turns round: what was ahead is behind him now.
            player!.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            host.RunFor(0.2);
            // Children 6 and 8 are the two patches that were close behind him.
            for (int i = 0; i < 10; i++) Assert.Equal(i is 6 or 8, parent.GetChild(i).ActiveSelf);

            // Back in, the pass under way ends before everything hides.
            GrassController.isOnTheStreet = false;
            host.RunFor(0.2);
            Assert.All(parent.Children, g => Assert.False(g.ActiveSelf));
        }
        finally
        {
            // The flag is static, so it must be put back even after a failed assert, or later
            // tests would start outdoors.
            GrassController.isOnTheStreet = false;
        }
    }
}
