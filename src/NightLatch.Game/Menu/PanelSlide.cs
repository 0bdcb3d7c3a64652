using System.Numerics;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Menu;

/// <summary>The menu panels' slide: a panel rests 1000 units above its shown place and moves only on a change.</summary>
public static class PanelSlide
{
    /// <summary>Opens or closes <paramref name="panel"/>; a request that matches the state moves nothing. True when it moved.</summary>
    public static bool Set(SceneObject? panel, ref bool isPanel, bool isOpen)
    {
        if (panel == null || isOpen == isPanel) return false;
        isPanel = isOpen;
        panel.LocalPosition += new Vector3(0f, isOpen ? -MenuRules.PanelOffset : MenuRules.PanelOffset, 0f);
        return true;
    }
}
