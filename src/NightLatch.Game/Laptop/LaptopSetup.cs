using NightLatch.Engine.Scene;
using NightLatch.Game.Core;

namespace NightLatch.Game.Laptop;

/// <summary>What the laptop is wired to in a scene: the house gives its controller and HUD, a test may give none.</summary>
public sealed class LaptopScene
{
    public required World World { get; init; }

    /// <summary>The game core that shows the screen when the player uses the laptop with power.</summary>
    public GameController? GameController { get; init; }

    /// <summary>
    /// Controls that rest while the laptop is open beyond the key readers, which rest wherever they are
    /// (<see cref="LaptopControls.KeyReaders"/>).
    /// </summary>
    public IReadOnlyList<Behaviour> GameControls { get; init; } = [];

    /// <summary>The HUD canvas; the laptop closes when it goes.</summary>
    public SceneObject? Hud { get; init; }
}

/// <summary>Builds the laptop's screen and its desktop controls from a <see cref="LaptopScene"/>.</summary>
public static class LaptopSetup
{
    public static NotebookController Attach(LaptopScene scene)
    {
        var notebook = LaptopScreen.Build(scene.World);
        var controls = notebook.Owner.AddComponent<LaptopControls>();
        controls.notebook = notebook;
        controls.calculator = notebook.panels[1].GetComponent<Calculator>();
        controls.suspended.AddRange(scene.GameControls);
        controls.hud = scene.Hud;
        if (scene.GameController != null) scene.GameController.screen = notebook.Owner;
        return notebook;
    }
}
