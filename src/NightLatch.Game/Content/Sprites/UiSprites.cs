using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.UI;
using static NightLatch.Game.Content.Sprites.SpritePainter;

namespace NightLatch.Game.Content.Sprites;

/// <summary>
/// The HUD's generated sprites: white shapes tinted by their image's colour. Made once per process on first use
/// and never changed. Nine-slice sprites carry their border; at a pixels-per-unit multiplier of 1 their corners
/// are drawn at the border's size in canvas units.
/// </summary>
public static class UiSprites
{
    private static readonly Lazy<Sprite> circle = new(() => new Sprite(MakeCircle(), name: "Circle"));
    private static readonly Lazy<Sprite> ring = new(() => new Sprite(MakeRing(), name: "Ring"));
    private static readonly Lazy<Sprite> panel = new(() => new Sprite(MakePanel(), border: new Vector4(PanelRadius), name: "RoundedPanel"));
    private static readonly Lazy<Sprite> frame = new(() => new Sprite(MakeFrame(), border: new Vector4(PanelRadius), name: "RoundedFrame"));
    private static readonly Lazy<Sprite> button = new(() => new Sprite(MakeButton(), border: new Vector4(PanelRadius), name: "Button"));
    private static readonly Lazy<Sprite> hand = new(() => new Sprite(MakeHand(), name: "Hand"));
    private static readonly Lazy<Sprite> crosshair = new(() => new Sprite(MakeCrosshair(), name: "Crosshair"));
    private static readonly Lazy<Sprite> checkmark = new(() => new Sprite(MakeCheckmark(), name: "Checkmark"));
    private static readonly Lazy<Sprite> arrow = new(() => new Sprite(MakeArrow(), name: "DropdownArrow"));

    private const int PanelSize = 64;
    private const float PanelRadius = 24f;

    /// <summary>A filled disc: the joystick's knob, the crosshair dot, the drop button's radial fill.</summary>
    public static Sprite Circle => circle.Value;

    /// <summary>A circle's outline, 8 % of its diameter thick: the joystick's base, the menu's rings.</summary>
    public static Sprite Ring => ring.Value;

    /// <summary>A rounded rectangle for nine-slicing (corner radius 24 pixels, border 24): panels, keys.</summary>
    public static Sprite RoundedPanel => panel.Value;

    /// <summary>The outline of <see cref="RoundedPanel"/>, 4 pixels wide: toggle boxes, framed panels.</summary>
    public static Sprite RoundedFrame => frame.Value;

    /// <summary>A rounded button face, lighter at the top with a darker rim, for nine-slicing.</summary>
    public static Sprite ButtonBackground => button.Value;

    /// <summary>An open hand: the hand-action button's icon.</summary>
    public static Sprite Hand => hand.Value;

    /// <summary>Four ticks around an open centre.</summary>
    public static Sprite Crosshair => crosshair.Value;

    public static Sprite Checkmark => checkmark.Value;

    /// <summary>A downward triangle: the drop-down's arrow.</summary>
    public static Sprite DropdownArrow => arrow.Value;

    private static Texture2D MakeCircle() => Shape(128, 128, "Circle", p => Circle(p, new Vector2(64), 62f));

    private static Texture2D MakeRing() => Shape(128, 128, "Ring", p => MathF.Abs(Circle(p, new Vector2(64), 57f)) - 5f);

    private static float PanelShape(Vector2 p) =>
        RoundedBox(p, new Vector2(PanelSize / 2f), new Vector2(PanelSize / 2f - 1f), PanelRadius - 1f);

    private static Texture2D MakePanel() => Shape(PanelSize, PanelSize, "RoundedPanel", PanelShape);

    private static Texture2D MakeFrame() => Shape(PanelSize, PanelSize, "RoundedFrame", p => MathF.Abs(PanelShape(p) + 2f) - 2f);

    private static Texture2D MakeButton() => Paint(PanelSize, PanelSize, "Button", p =>
    {
        float d = PanelShape(p);
        float light = 0.82f + 0.18f * (p.Y / PanelSize);
        if (d > -3f) light *= 0.78f; // the rim
        return new Color(light, light, light, Coverage(d));
    });

    private static Texture2D MakeHand() => Shape(128, 128, "Hand", p =>
    {
        float d = RoundedBox(p, new Vector2(66, 44), new Vector2(29, 27), 14f);
        d = Union(d, Capsule(p, new Vector2(44, 60), new Vector2(44, 100), 7.5f));
        d = Union(d, Capsule(p, new Vector2(60, 62), new Vector2(60, 110), 7.5f));
        d = Union(d, Capsule(p, new Vector2(76, 62), new Vector2(76, 106), 7.5f));
        d = Union(d, Capsule(p, new Vector2(91, 58), new Vector2(91, 92), 7f));
        d = Union(d, Capsule(p, new Vector2(42, 38), new Vector2(18, 66), 8.5f));
        return d;
    });

    private static Texture2D MakeCrosshair() => Shape(64, 64, "Crosshair", p =>
    {
        var c = new Vector2(32);
        float d = Capsule(p, c + new Vector2(0, 9), c + new Vector2(0, 26), 2.5f);
        d = Union(d, Capsule(p, c - new Vector2(0, 9), c - new Vector2(0, 26), 2.5f));
        d = Union(d, Capsule(p, c + new Vector2(9, 0), c + new Vector2(26, 0), 2.5f));
        return Union(d, Capsule(p, c - new Vector2(9, 0), c - new Vector2(26, 0), 2.5f));
    });

    private static Texture2D MakeCheckmark() => Shape(64, 64, "Checkmark", p =>
        Union(Capsule(p, new Vector2(14, 34), new Vector2(27, 19), 5f), Capsule(p, new Vector2(27, 19), new Vector2(51, 47), 5f)));

    private static Texture2D MakeArrow() => Shape(64, 64, "DropdownArrow", p =>
        Convex(p, new Vector2(32, 18), new Vector2(52, 42), new Vector2(12, 42)) - 1.5f);
}
