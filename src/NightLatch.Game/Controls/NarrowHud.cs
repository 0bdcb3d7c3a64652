using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Controls;

/// <summary>
/// On the HUD canvas: from the first frame, when every setup has added its controls, each control anchored to the
/// left or the right side scales down with its offset on a window narrower than 4:3 (<see cref="EdgeScale"/>), so
/// the stick and the buttons on the right do not run into each other or the crosshair on a square or portrait
/// window. Panels and what is centred or stretched keep their own layout.
/// </summary>
public class NarrowHud : Behaviour
{
    protected override void Start()
    {
        for (int i = 0; i < Owner.ChildCount; i++)
        {
            var child = Owner.GetChild(i);
            if (child.GetComponent<RectTransform>() is not { } rect || child.GetComponent<EdgeScale>() != null) continue;
            bool side = rect.AnchorMin.X == rect.AnchorMax.X && rect.AnchorMin.X is 0f or 1f;
            if (side) child.AddComponent<EdgeScale>();
        }
    }
}
