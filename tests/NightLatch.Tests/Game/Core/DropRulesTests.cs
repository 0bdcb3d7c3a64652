/*
 * Pins down the pure rules for dropping an item: how the distance ahead scales the throw, how
 * strong it is and which axis it follows. No room or physics is involved.
 */
using System.Numerics;
using NightLatch.Game.Core;

namespace NightLatch.Tests.Game.Core;

public class DropRulesTests
{
    /// <summary>
    /// The rows fit 0.7 × distance − 0.6, capped at 0.4: 0.5 gives −0.25, while 1.43 would give
    /// 0.401 and is held at 0.4.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -0.25f)] // close to a wall: thrown back
    [InlineData(2f, 0.4f)]
    [InlineData(0f, -0.6f)]    // the ray hit nothing
    [InlineData(1.43f, 0.4f)]
    public void DropFactorFollowsTheDistanceAhead(float distance, float factor) =>
        Assert.Equal(factor, DropRules.Factor(distance), 3);

    [Theory]
    [InlineData(Item.RustKey, 120f)]
    [InlineData(Item.USB, 120f)]
    [InlineData(Item.Gasoline, 200f)]
    [InlineData(Item.Paper, 200f)]
    public void LightItemsAreThrownGentler(Item item, float strength) =>
        Assert.Equal(strength, DropRules.Strength(item));

    [Fact]
    public void CanisterFliesAlongItsUpAxisAndCrowbarBackwards()
    {
        Vector3 f = Vector3.UnitZ, u = Vector3.UnitY;
        Assert.Equal(u, DropRules.Direction(Item.Gasoline, f, u));
        Assert.Equal(-f, DropRules.Direction(Item.Crowbar, f, u));
        Assert.Equal(f, DropRules.Direction(Item.Key, f, u));
    }
}
