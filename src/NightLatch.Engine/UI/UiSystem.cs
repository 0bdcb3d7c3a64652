using NightLatch.Engine.Scene;

namespace NightLatch.Engine.UI;

/// <summary>The HUD canvases: layout on the 1920 × 1080 reference, drawing order and pointer routing.</summary>
public sealed class UiSystem : EngineSystem
{
    internal UiSystem(World world) : base(world) { }
}
