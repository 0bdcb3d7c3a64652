/*
 * Creates scene objects with their rect transforms and components already set up, so scene code
 * gets a ready widget from one call. Composite widgets are assembled from the simpler builders:
 * Element places a rectangle at an anchor point, Stretched fills a parent, and Style and Label set
 * the look of images and texts. The widget component is added once its parts exist, then pointed
 * at them. No state is kept here, so the returned component and its object tree are the caller's
 * only result.
 */
using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.UI;

/// <summary>
/// Builds UI elements and widgets with their usual child structure, for scene code. Positions and sizes are canvas
/// units; unless an anchor is given an element is anchored at its parent's centre, with its pivot at its own centre.
/// </summary>
public static class UiBuilder
{
    /// <summary>A root canvas covering the window.</summary>
    public static Canvas Canvas(World world, string name, int sortOrder = 0)
    {
        var o = world.Create(name);
        // The result is dropped on purpose: the call is there so the object has its RectTransform
        // before the Canvas joins it.
        RectTransform.Of(o);
        var c = o.AddComponent<Canvas>();
        c.SortOrder = sortOrder;
        return c;
    }

    /// <summary>
    /// Both anchors are set to one point, so SizeDelta is the element's actual size and position is
    /// the offset from that point to the pivot. Giving an anchor does not move the pivot: with
    /// anchor (0, 0.5) and x = 15, the element's centre, not its left edge, lies 15 units from the
    /// parent's left edge.
    /// </summary>
    public static RectTransform Element(SceneObject parent, string name, Vector2 position, Vector2 size,
        Vector2? anchor = null, Vector2? pivot = null)
    {
        var o = parent.World.Create(name, parent);
        var rt = RectTransform.Of(o);
        rt.AnchorMin = rt.AnchorMax = anchor ?? new Vector2(0.5f);
        rt.Pivot = pivot ?? new Vector2(0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>An element filling its parent, less an inset on every side.</summary>
    public static RectTransform Stretched(SceneObject parent, string name, float inset = 0f)
    {
        var rt = RectTransform.Of(parent.World.Create(name, parent));
        rt.Stretch(inset);
        return rt;
    }

    /// <summary>An image; a sprite with a border is nine-sliced.</summary>
    public static Image Image(SceneObject parent, string name, Vector2 position, Vector2 size, Sprite? sprite = null,
        Color? color = null, Vector2? anchor = null)
    {
        var img = Element(parent, name, position, size, anchor).Owner.AddComponent<Image>();
        Style(img, sprite, color ?? Color.White);
        return img;
    }

    /// <summary>
    /// The text lets touches through, as TextElement turns its RaycastTarget off when constructed;
    /// set it afterwards if the text itself must catch presses.
    /// </summary>
    public static TextElement Text(SceneObject parent, string name, Vector2 position, Vector2 size, string text,
        float fontSize, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null, Vector2? anchor = null)
    {
        var t = Element(parent, name, position, size, anchor).Owner.AddComponent<TextElement>();
        Label(t, text, fontSize, alignment, color ?? Color.White);
        return t;
    }

    /// <summary>A button: its image (tinted on press) and a caption child "Text".</summary>
    public static Button Button(SceneObject parent, string name, Vector2 position, Vector2 size, string caption,
        float fontSize, Sprite? background = null, Color? color = null, Vector2? anchor = null)
    {
        var img = Image(parent, name, position, size, background, color, anchor);
        var button = img.Owner.AddComponent<Button>();
        // The caption keeps 6 units clear of each edge, and since it catches no touches a press on
        // it lands on the button's image behind.
        var text = Stretched(img.Owner, "Text", 6f).Owner.AddComponent<TextElement>();
        Label(text, caption, fontSize, TextAnchor.MiddleCenter, Color.White);
        return button;
    }

    /// <summary>
    /// A horizontal slider: children "Background", "Fill Area"/"Fill" and "Handle Slide Area"/"Handle". The handle
    /// is <paramref name="size"/>.Y × 1.6 tall and as wide.
    /// </summary>
    public static Slider Slider(SceneObject parent, string name, Vector2 position, Vector2 size, float min, float max,
        float value, Sprite? track = null, Sprite? handle = null, Color? trackColor = null, Color? fillColor = null,
        Vector2? anchor = null)
    {
        var root = Element(parent, name, position, size, anchor);
        var back = Stretched(root.Owner, "Background").Owner.AddComponent<Image>();
        Style(back, track, trackColor ?? new Color(1f, 1f, 1f, 0.25f));

        var fillArea = Stretched(root.Owner, "Fill Area");
        var fill = Stretched(fillArea.Owner, "Fill").Owner.AddComponent<Image>();
        Style(fill, track, fillColor ?? Color.White);

        // Worked for a 200 × 20 slider: handleSize is 32, so the slide area is 200 - 32 = 168
        // wide, leaving half a handle (16) free at each end to keep the handle within the track.
        float handleSize = size.Y * 1.6f;
        var slideArea = Stretched(root.Owner, "Handle Slide Area");
        slideArea.SizeDelta = new Vector2(-handleSize, 0f);
        var handleRect = Stretched(slideArea.Owner, "Handle");
        // The height here is added to the parent's: 12 on top of the slide area's 20 gives the
        // handle its 32.
        handleRect.SizeDelta = new Vector2(handleSize, handleSize - size.Y);
        var handleImage = handleRect.Owner.AddComponent<Image>();
        Style(handleImage, handle, Color.White);

        var slider = root.Owner.AddComponent<Slider>();
        slider.TargetGraphic = handleImage;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handleRect;
        // The range goes in before the value, so the value is set against the caller's limits and
        // not the component's initial ones.
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A toggle: a square "Background" box at its left with a "Checkmark" inside, and a "Label" to its right.</summary>
    public static Toggle Toggle(SceneObject parent, string name, Vector2 position, Vector2 size, string caption,
        float fontSize, bool isOn, Sprite? box = null, Sprite? checkmark = null, Vector2? anchor = null)
    {
        var root = Element(parent, name, position, size, anchor);
        // The box is a square as high as the toggle. Its centre sits half that height from the
        // left edge, so for a 200 × 30 toggle it covers x = 0 to 30, with a checkmark of 24
        // inside.
        var back = Image(root.Owner, "Background", new Vector2(size.Y * 0.5f, 0f), new Vector2(size.Y), box,
            new Color(1f, 1f, 1f, 0.9f), new Vector2(0f, 0.5f));
        var mark = Image(back.Owner, "Checkmark", Vector2.Zero, new Vector2(size.Y * 0.8f), checkmark, new Color(0.1f, 0.1f, 0.1f));
        mark.RaycastTarget = false;
        // The pivot is at the left here, so x is where the text starts: for 200 × 30 that is 39,
        // and the width of 161 ends it exactly at the toggle's right edge.
        var label = Element(root.Owner, "Label", new Vector2(size.Y * 1.3f, 0f), new Vector2(size.X - size.Y * 1.3f, size.Y),
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f)).Owner.AddComponent<TextElement>();
        Label(label, caption, fontSize, TextAnchor.MiddleLeft, Color.White);

        var toggle = root.Owner.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        toggle.SetIsOnWithoutNotify(isOn);
        // Assigning the checkmark applies the current state to its tint. This is what hides it
        // when isOn is false, because setting an unchanged state returns early without touching
        // the graphic.
        toggle.Graphic = mark;
        return toggle;
    }

    /// <summary>A drop-down: its image, a caption child "Label" and an "Arrow" image at the right.</summary>
    public static Dropdown Dropdown(SceneObject parent, string name, Vector2 position, Vector2 size,
        IEnumerable<string> options, float fontSize, Sprite? background = null, Sprite? arrow = null,
        Color? color = null, Vector2? anchor = null)
    {
        var img = Image(parent, name, position, size, background, color ?? new Color(0.2f, 0.2f, 0.22f), anchor);
        var labelRect = Stretched(img.Owner, "Label");
        // Shrinking by size.Y + 24 and then shifting the centre leaves 18 units free at the left
        // and size.Y + 6 at the right for the arrow. At 200 × 30 the label spans x = 18 to 164.
        labelRect.SizeDelta = new Vector2(-(size.Y + 24f), 0f);
        labelRect.AnchoredPosition = new Vector2(-size.Y * 0.5f + 6f, 0f);
        var label = labelRect.Owner.AddComponent<TextElement>();
        Label(label, "", fontSize, TextAnchor.MiddleLeft, Color.White);
        // A long option runs on in one line instead of breaking at spaces into lines that the box
        // has no height for.
        label.WordWrap = false;
        var arrowImage = Image(img.Owner, "Arrow", new Vector2(-size.Y * 0.5f, 0f), new Vector2(size.Y * 0.45f), arrow,
            Color.White, new Vector2(1f, 0.5f));
        // With the arrow out of the way, a press on it lands on the drop-down's own image.
        arrowImage.RaycastTarget = false;

        var dropdown = img.Owner.AddComponent<Dropdown>();
        dropdown.CaptionText = label;
        dropdown.ListSprite = background;
        dropdown.AddOptions(options);
        return dropdown;
    }

    /// <summary>Adds a UI group to an element.</summary>
    public static UiGroup Group(SceneObject element, float alpha = 1f, bool blocksRaycasts = true, bool interactable = true)
    {
        // A new group is added even if the element already has one; their alphas then multiply and
        // their switches combine. Alpha is stored as given and limited to 0 to 1 only when opacity
        // is worked out.
        var g = element.AddComponent<UiGroup>();
        g.Alpha = alpha;
        g.BlocksRaycasts = blocksRaycasts;
        g.Interactable = interactable;
        return g;
    }

    /// <summary>
    /// Without a sprite, or with one that has no border, the image is drawn as Simple.
    /// </summary>
    private static void Style(Image img, Sprite? sprite, Color color)
    {
        img.Sprite = sprite;
        img.Type = sprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
        img.Color = color;
    }

    /// <summary>
    /// A null text becomes an empty one in the Text setter, and a font size below 1 is stored as
    /// given but laid out as 1.
    /// </summary>
    private static void Label(TextElement t, string text, float fontSize, TextAnchor alignment, Color color)
    {
        t.Text = text;
        t.FontSize = fontSize;
        t.Alignment = alignment;
        t.Color = color;
    }
}
