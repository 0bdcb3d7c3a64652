/*
 * Builds the loading canvas from code, title and veil included, and hands its squares to a Load
 * behaviour, which starts the scene load itself once it runs.
 */
using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Menu;

/// <summary>The loading overlay "CanvasLoading": a dark veil with the game's name and the three squares, over every canvas.</summary>
public static class LoadSetup
{
    public const int SortOrder = 2000;

    public static Load Build(World world)
    {
        var canvas = UiBuilder.Canvas(world, "CanvasLoading", SortOrder).Owner;
        var veil = UiBuilder.Stretched(canvas, "Veil").Owner.AddComponent<Image>();
        veil.Color = new Color(0.015f, 0.012f, 0.02f, 1f);
        UiBuilder.Text(canvas, "Title", new Vector2(0f, 80f), new Vector2(1200f, 140f), "NIGHT LATCH", 96f, TextAnchor.MiddleCenter,
            MenuSetup.Accent);
        var load = canvas.AddComponent<Load>();
        for (int i = 0; i < 3; i++)
        {
            // The offset (i - 1) * 70 puts the squares at x = -70, 0 and 70; Load lights them in
            // array order, so they fill from left to right.
            var square = UiBuilder.Image(canvas, "Square" + i, new Vector2((i - 1) * 70f, -60f), new Vector2(40f), null,
                MenuSetup.Pale.WithAlpha(0.9f));
            load.squares[i] = square.Owner;
        }
        return load;
    }
}
