using NightLatch.Engine.Scene;
using NightLatch.Game.Laptop;

namespace NightLatch.Game.Scenes.Dev;

/// <summary>
/// A developer scene with nothing but the laptop's screen, opened with the USB stick: the terminal cracks the
/// password and the desktop follows, to be used with the mouse and keys as in the house. Never part of a run.
/// </summary>
public static class LaptopStage
{
    public static void Build(World world)
    {
        var notebook = LaptopSetup.Attach(new LaptopScene { World = world });
        notebook.isUSB = true;
        notebook.Owner.SetActive(true);
    }
}
