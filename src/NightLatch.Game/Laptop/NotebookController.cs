using System.Numerics;
using NightLatch.Engine.Input;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Laptop;

/// <summary>
/// The laptop's screen, on its root UI object with the background image. Children by position: 0 the terminal
/// text, 1 the terminal's frame group (<c>line</c>), 2 the icons' group (<c>cells</c>), 3 the desktop's button group
/// (<c>butOff</c>), the windows, and last the cursor. Until the password is cracked every showing runs the terminal;
/// after that the desktop stays as it was left.
/// </summary>
public partial class NotebookController : Behaviour
{
    public const float CursorSize = 40f;
    public const float CursorPressedSize = 45f;

    /// <summary>Where the cursor's centre sits from the finger, screen pixels: the arrow's tip lands under it.</summary>
    public static readonly Vector2 CursorOffset = new(7f, -17f);

    public RectTransform? cursor;
    public List<Cell> images = new();

    /// <summary>The windows by index: 0 the folder, 1 the calculator, 2 the browser.</summary>
    public List<SceneObject> panels = new();

    /// <summary>The laptop was opened with the USB stick as carried item; set by the game core before each opening.</summary>
    public bool isUSB;

    private TextElement? text;
    private bool isAllGood;

    /// <summary>The password has been cracked in this run.</summary>
    internal bool IsAllGood => isAllGood;

    internal TextElement? Text => text;

    protected override void Awake() => text = Owner.ChildCount > 0 ? Owner.GetChild(0).GetComponent<TextElement>() : null;

    protected override void OnEnable()
    {
        if (!isAllGood) StartRoutine(Cmd());
        // Closed during the success fade or the reveal: the desktop is put in its finished state.
        else if (!revealDone) FinishReveal();
    }

    protected override void OnPointerDown(PointerEvent e) => Pressed(e.Position);
    protected override void OnDrag(PointerEvent e) => Dragged(e.Position);
    protected override void OnPointerUp(PointerEvent e) => Released();

    /// <summary>The finger went down at <paramref name="pointer"/> (screen pixels): the cursor grows and jumps there.</summary>
    public void Pressed(Vector2 pointer)
    {
        cursor?.SetSize(new Vector2(CursorPressedSize));
        PlaceCursor(pointer);
    }

    public void Dragged(Vector2 pointer) => PlaceCursor(pointer);

    /// <summary>The finger came up: the cursor shrinks back and no icon stays highlighted.</summary>
    public void Released()
    {
        cursor?.SetSize(new Vector2(CursorSize));
        DisableAllCells();
    }

    /// <summary>Puts the cursor at a pointer's position (screen pixels), offset so the arrow's tip is under it.</summary>
    public void PlaceCursor(Vector2 pointer)
    {
        if (cursor != null) cursor.ScreenPosition = pointer + CursorOffset;
    }

    public void DisableAllCells()
    {
        foreach (var cell in images)
            if (cell != null && cell.IsAlive) cell.Disable();
    }

    /// <summary>Hides every window, then shows the one at <paramref name="index"/>.</summary>
    public void OpenWindow(int index)
    {
        foreach (var panel in panels) panel.SetActive(false);
        if (index >= 0 && index < panels.Count) panels[index].SetActive(true);
    }
}
