/*
 * Tests a row that places its children side by side around its centre, using the width their
 * content shows instead of the width of their rectangles. One text is changed between frames, and
 * the positions are read after the step that lays the row out again.
 */
using System.Numerics;
using NightLatch.Engine.UI;

namespace NightLatch.Tests.Engine.UI;

public class CentredRowTests
{
    [Fact]
    public void ItsChildrenSitSideBySideCentredByWhatTheyShowAndFollowANewText()
    {
        var ui = new UiFixture();
        var row = UiBuilder.Element(ui.Root, "Row", new Vector2(0f, 30f), new Vector2(840f, 110f)).Owner;
        row.AddComponent<CentredRow>().Spacing = 20f;
        var caption = UiBuilder.Text(row, "Caption", new Vector2(-200f, 5f), new Vector2(380f, 100f), "Time", 50f, TextAnchor.MiddleRight);
        var icon = UiBuilder.Image(row, "Icon", new Vector2(90f, 0f), new Vector2(100f, 80f));
        var hidden = UiBuilder.Image(row, "Hidden", Vector2.Zero, new Vector2(300f, 80f));
        // An inactive child must add neither its 300 units nor a gap, or the sums below would not
        // hold.
        hidden.Owner.SetActive(false);
        var value = UiBuilder.Text(row, "Value", new Vector2(200f, 0f), new Vector2(380f, 100f), "", 60f, TextAnchor.MiddleLeft);
        ui.Host.Step();

        value.Text = "00:16:491";
        ui.Host.Step();
        // "Time" 4 × 0.55 × 50 = 110 wide, the icon 100, the value 9 × 0.55 × 60 = 297: 547 in all with two gaps.
        float left = -547f / 2f;
        // Positions are centres, so half the caption's 110 is added to the left end: -273.5 + 55 =
        // -218.5.
        Assert.Equal(left + 55f, caption.RectTransform.AnchoredPosition.X, 2);
        Assert.Equal(left + 130f + 50f, icon.RectTransform.AnchoredPosition.X, 2);
        // The value starts after 110 + 20 + 100 + 20 = 250 units, and half its 297 is 148.5.
        Assert.Equal(left + 250f + 148.5f, value.RectTransform.AnchoredPosition.X, 2);
        Assert.Equal(5f, caption.RectTransform.AnchoredPosition.Y); // its height in the row is its own
        Assert.Single(value.GetLayout().Lines);                    // sized to its text, it does not wrap

        value.Text = "0";
        ui.Host.Step();
        // "0" is 0.55 × 60 = 33 wide, so the row shrinks to 283 and the caption moves to -141.5 +
        // 55 = -86.5.
        Assert.Equal((-(110f + 20f + 100f + 20f + 33f) / 2f) + 55f, caption.RectTransform.AnchoredPosition.X, 2);
    }
}
