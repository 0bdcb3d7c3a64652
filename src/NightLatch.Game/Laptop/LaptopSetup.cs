using NightLatch.Engine.Scene;
using NightLatch.Game.Controls;
using NightLatch.Game.Core;

namespace NightLatch.Game.Laptop;

/// <summary>What the laptop is wired to in a scene: the house gives its controller and controls, a test may give none.</summary>
public sealed class LaptopScene
{
    public required World World { get; init; }

    /// <summary>The game core that shows the screen when the player uses the laptop with power.</summary>
    public GameController? GameController { get; init; }

    /// <summary>The desktop's mouse and movement keys: the laptop frees the cursor from it while open.</summary>
    public DesktopControls? Desktop { get; init; }

    /// <summary>Further controls that rest while the laptop is open (the hand and item keys).</summary>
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
        controls.desktop = scene.Desktop;
        if (scene.Desktop != null) controls.suspended.Add(scene.Desktop);
        controls.suspended.AddRange(scene.GameControls);
        controls.hud = scene.Hud;
        if (scene.GameController != null) scene.GameController.screen = notebook.Owner;
        return notebook;
    }
}
