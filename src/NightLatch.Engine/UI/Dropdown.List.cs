/*
 * Builds and tears down the drop-down's pop-up list. Show creates two objects under the root
 * canvas, a clear full-size blocker and then the list with one entry per option. A click on an
 * entry goes to Choose, which calls Hide before setting Value, so change handlers run with the
 * list closed; a click on the blocker only calls Hide. The entries are a snapshot: options edited
 * while the list is open appear at the next Show.
 */
using System.Numerics;
using NightLatch.Engine.Input;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.UI;

public sealed partial class Dropdown
{
    private const float ListPadding = 4f;
    private SceneObject? list, blocker;

    /// <summary>The open list, while it is open.</summary>
    public SceneObject? List => list;

    /// <summary>
    /// Checks the object as well as the reference, since the list can be destroyed without Hide
    /// clearing the field.
    /// </summary>
    public bool IsExpanded => list is { IsAlive: true, IsDestroyPending: false };

    /// <summary>Opens the list of options.</summary>
    public void Show()
    {
        if (IsExpanded || Options.Count == 0 || RectTransform.Of(Owner).RootCanvas is not { } canvas) return;
        var own = RectTransform.Of(Owner);
        Rect screen = own.ScreenRect;
        float scale = canvas.ScaleFactor;
        // ScreenRect is in pixels and the layout in canvas units: at scale 1.5, a control 60
        // pixels tall gives entries of 40 units.
        float itemHeight = ItemHeight > 0f ? ItemHeight : screen.Height / scale;
        float fontSize = ItemFontSize > 0f ? ItemFontSize : CaptionText?.FontSize ?? 14f;
        float height = Options.Count * itemHeight + 2f * ListPadding;

        // Created before the list, because later siblings draw on top; in the other order it would
        // cover the entries.
        blocker = World.Create("Blocker", canvas.Owner);
        RectTransform.Of(blocker).Stretch();
        blocker.AddComponent<Image>().Color = Color.Clear;
        blocker.AddComponent<DropdownCloser>().Dropdown = this;

        list = World.Create("Dropdown List", canvas.Owner);
        var listRect = RectTransform.Of(list);
        // Opens upward only when the list doesn't fit below but does fit above. At scale 1 with
        // YMin 100, YMax 140 and height 208, below would end at -108 and above at 348, so it goes
        // above.
        bool below = screen.YMin - height * scale >= 0f || screen.YMax + height * scale > World.Screen.Height;
        listRect.Pivot = new Vector2(0.5f, below ? 1f : 0f);
        listRect.SizeDelta = new Vector2(screen.Width / scale, height);
        listRect.ScreenPosition = new Vector2(screen.Center.X, below ? screen.YMin : screen.YMax);
        var back = list.AddComponent<Image>();
        back.Sprite = ListSprite;
        back.Type = ListSprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
        back.Color = ListColor;

        for (int i = 0; i < Options.Count; i++) AddItem(list, i, itemHeight, fontSize);
    }

    /// <summary>Closes the list; nothing happens while it is closed.</summary>
    public void Hide()
    {
        foreach (var o in new[] { list, blocker })
        {
            if (o is not { IsAlive: true }) continue;
            // Deactivated first, as a destroyed object can remain pending for a while.
            o.SetActive(false);
            o.World.Destroy(o);
        }
        list = blocker = null;
    }

    private void AddItem(SceneObject parent, int index, float itemHeight, float fontSize)
    {
        var item = World.Create($"Item {index}: {Options[index].Text}", parent);
        var rt = RectTransform.Of(item);
        rt.AnchorMin = new Vector2(0f, 1f);
        rt.AnchorMax = new Vector2(1f, 1f);
        rt.Pivot = new Vector2(0.5f, 1f);
        rt.SizeDelta = new Vector2(-2f * ListPadding, itemHeight);
        // Offsets run down from the list's top: with 40-unit entries, index 2 sits at -4 - 80 =
        // -84.
        rt.AnchoredPosition = new Vector2(0f, -ListPadding - index * itemHeight);
        item.AddComponent<Image>().Color = index == value ? SelectedItemColor : ItemColor;
        var choice = item.AddComponent<DropdownItem>();
        choice.Dropdown = this;
        choice.Index = index;

        var label = World.Create("Item Label", item);
        RectTransform.Of(label).Stretch();
        // Every entry gives up the checkmark's room, not just the chosen one, so all labels have
        // the same width.
        RectTransform.Of(label).SizeDelta = new Vector2(-2f * 12f - (CheckmarkSprite != null ? itemHeight : 0f), 0f);
        var text = label.AddComponent<TextElement>();
        text.Text = Options[index].Text;
        text.FontSize = fontSize;
        text.Color = ItemTextColor;
        text.Alignment = TextAnchor.MiddleLeft;
        text.WordWrap = false;

        if (CheckmarkSprite != null && index == value)
        {
            var mark = World.Create("Item Checkmark", item);
            var mr = RectTransform.Of(mark);
            mr.AnchorMin = mr.AnchorMax = new Vector2(1f, 0.5f);
            mr.SizeDelta = new Vector2(itemHeight * 0.6f);
            mr.AnchoredPosition = new Vector2(-itemHeight * 0.5f, 0f);
            var img = mark.AddComponent<Image>();
            img.Sprite = CheckmarkSprite;
            img.Color = ItemTextColor;
            img.RaycastTarget = false;
        }
    }

    /// <summary>An entry of the open list.</summary>
    private sealed class DropdownItem : Selectable
    {
        public Dropdown? Dropdown;
        public int Index;

        protected internal override void OnPointerClick(PointerEvent e)
        {
            if (Dropdown is { IsAlive: true } d) d.Choose(Index);
        }
    }

    /// <summary>The invisible cover behind the open list: a click on it closes the list.</summary>
    private sealed class DropdownCloser : Behaviour
    {
        public Dropdown? Dropdown;

        protected internal override void OnPointerClick(PointerEvent e) => Dropdown?.Hide();
    }
}
