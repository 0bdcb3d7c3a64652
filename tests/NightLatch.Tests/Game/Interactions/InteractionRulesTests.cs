/*
 * Tests the rules behind the hand action as pure functions, without building a room. Numbers,
 * names or strings go into static methods of GameController, Safe and Messages, and the returned
 * value is compared with a table of cases. The cases sit on or near the limits, such as a tie in
 * distance or a fifth digit, so a changed threshold shows here before it shows in the room tests.
 */
using System.Numerics;
using NightLatch.Game.Core;
using NightLatch.Game.Scenery;

namespace NightLatch.Tests.Game.Interactions;

public class InteractionRulesTests
{
    /// <summary>
    /// Both values are distances along the view and null means no hit. The target needs a hit of
    /// its own, and a wall blocks it only when strictly nearer.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.0f, false)] // the wall in front hides it
    [InlineData(1.0f, 1.0f, true)]  // a tie counts as usable
    [InlineData(1.0f, 1.01f, true)]
    [InlineData(1.0f, null, true)]  // no wall within reach
    [InlineData(null, 0.5f, false)] // nothing usable hit
    [InlineData(null, null, false)]
    public void TargetIsUsableUnlessAWallStandsInFront(float? interactive, float? wall, bool usable) =>
        Assert.Equal(usable, GameController.IsUsable(interactive, wall));

    /// <summary>
    /// The expected values fit -0.6 + 0.7 × distance, capped at 0.4. At 0.5 that gives -0.25, and
    /// at 1.43 the line reaches 0.401, so the cap already holds. A negative factor reverses the
    /// throw.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -0.25f)] // close to a wall: thrown back
    [InlineData(2f, 0.4f)]
    [InlineData(0f, -0.6f)]    // the ray hit nothing
    [InlineData(1.43f, 0.4f)]
    public void DropFactorFollowsTheDistanceAhead(float distance, float factor) =>
        Assert.Equal(factor, GameController.DropFactor(distance), 3);

    /// <summary>
    /// The step lies between items 2 and 3: indices up to 2 get 120, the higher ones 200.
    /// </summary>
    [Theory]
    [InlineData(0, 120f)]
    [InlineData(2, 120f)]
    [InlineData(3, 200f)]
    [InlineData(7, 200f)]
    public void LightItemsAreThrownGentler(int item, float strength) =>
        Assert.Equal(strength, GameController.DropStrength(item));

    /// <summary>
    /// Forward and up are passed in as separate axes, so each result shows which one was used. Item
    /// 1 stands for the ordinary case along forward.
    /// </summary>
    [Fact]
    public void CanisterFliesAlongItsUpAxisAndCrowbarBackwards()
    {
        Vector3 f = Vector3.UnitZ, u = Vector3.UnitY;
        Assert.Equal(u, GameController.DropDirection(3, f, u));
        Assert.Equal(-f, GameController.DropDirection(5, f, u));
        Assert.Equal(f, GameController.DropDirection(1, f, u));
    }

    /// <summary>
    /// Indices count from zero but clip names from one, and the wardrobe doors start their own
    /// count at index 3. The flag tells whether the door is open now, so true asks for the closing
    /// clip.
    /// </summary>
    [Theory]
    [InlineData(0, false, "Door_1_Open")]
    [InlineData(2, true, "Door_3_Close")]
    [InlineData(3, false, "Wardrobe_Door_1_Open")]
    [InlineData(4, true, "Wardrobe_Door_2_Close")]
    public void DoorClipNamesCountFromOne(int index, bool open, string clip) =>
        Assert.Equal(clip, GameController.DoorClipName(index, open));

    [Fact]
    public void KeypadTypesUpToFourDigitsAndDeletesTheLast()
    {
        string d = "";
        foreach (var k in new[] { "0", "0", "0", "7", "5" }) d = GameController.KeypadType(d, k);
        Assert.Equal("0007", d);
        // A name that is not a digit leaves the display unchanged, even with room for more.
        Assert.Equal("12", GameController.KeypadType("12", "Paper"));
        Assert.Equal("000", GameController.KeypadDelete(d));
        // Deleting from an empty display must return an empty string rather than fail.
        Assert.Equal("", GameController.KeypadDelete(""));
    }

    /// <summary>
    /// A display shorter than the code is wrong even if its digits agree so far, as 000 does with
    /// the first three.
    /// </summary>
    [Theory]
    [InlineData("0007", true)]
    [InlineData("0008", false)]
    [InlineData("000", false)]
    public void KeypadCodeMatchesDigitByDigit(string display, bool right) =>
        Assert.Equal(right, GameController.KeypadMatches(display, [0, 0, 0, 7]));

    /// <summary>
    /// The last two arguments are positions along one axis. Both are based on 5, so the result must
    /// come from their difference and not from the position itself.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.3f, false)] // close but off to the side
    [InlineData(0.6f, 0.1f, true)]
    [InlineData(0.76f, 0f, false)]
    public void CrossbarsNeedTheirFront(float distance, float side, bool ok) =>
        Assert.Equal(ok, GameController.CrossbarsInReach(distance, 5f + side, 5f));

    /// <summary>
    /// A tenth of a second turns the dial 3 degrees, which is 30 per second; stage 1 reverses the
    /// sign.
    /// </summary>
    [Theory]
    [InlineData(0, 3f)]
    [InlineData(1, -3f)]
    [InlineData(2, 3f)]
    public void DialTurnsBackOnTheSecondTurn(int stage, float degrees) =>
        Assert.Equal(degrees, Safe.TurnDegrees(stage, 0.1f), 4);

    [Fact]
    public void EveryMessageHasBothLanguages()
    {
        string[] raised = ["pistol", "gasoline", "wardrobe", "far2", "not enough space", "crowbar", "key", "enough",
            "wrench", "electricity", "far", "bullet", "rust_key", "not enough", "cartridges"];
        // Both lists are sorted before comparing, so order is free, but a key added to or removed
        // from Messages must also be changed here.
        Assert.Equal(raised.Order(), Messages.Keys.Order());
        Assert.All(raised, k =>
        {
            Assert.False(string.IsNullOrEmpty(Messages.Text(k, false)));
            Assert.False(string.IsNullOrEmpty(Messages.Text(k, true)));
        });
        Assert.Equal("The building is de-energized", Messages.Text("electricity", false));
        Assert.Equal("Здание обесточено", Messages.Text("electricity", true));
        // An unknown key gives null instead of an exception.
        Assert.Null(Messages.Text("nonsense", true));
    }
}
