/*
 * Builds the laptop through LaptopSetup.Attach and gives the laptop tests short ways to open,
 * crack, find and tap its parts. A test creates one, calls Open for the terminal or Crack for the
 * finished desktop, then works through Host. Children of Screen are reached by index, so Group,
 * Icon and the tests depend on the order in which the setup creates them.
 */
using System.Numerics;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Controls;
using NightLatch.Game.Laptop;
using NightLatch.Tests.Engine;

namespace NightLatch.Tests.Game.Laptop;

/// <summary>A scene with nothing but the laptop's screen as the house wires it, and optionally a HUD and a game control.</summary>
internal sealed class LaptopHost
{
    public readonly HeadlessHost Host;
    public readonly NotebookController Notebook;
    public SceneObject? Hud;
    public DesktopControls? Desktop;

    public LaptopHost(int seed = 1, bool withControls = false)
    {
        // A readonly field can't be assigned inside a lambda, so the builder hands the controller
        // over through this local.
        NotebookController? n = null;
        Host = TestWorlds.Host((0, w =>
        {
            if (withControls)
            {
                Hud = w.Create("Canvas");
                Desktop = w.Create("DesktopControls").AddComponent<DesktopControls>();
            }
            n = LaptopSetup.Attach(new LaptopScene { World = w, Hud = Hud });
        }));
        // Reseeding after the scene is built makes later random draws start from the seed,
        // whatever the setup drew.
        Host.World.Random.Reseed(seed);
        Notebook = n!;
    }

    public World World => Host.World;
    public SceneObject Screen => Notebook.Owner;
    public string Text => Notebook.Text!.Text;
    public int Hacks => World.Prefs.GetInt("Hacks");

    public void Open(bool usb)
    {
        // Set before activation, because activating the screen starts the terminal, which depends
        // on the stick.
        Notebook.isUSB = usb;
        Screen.SetActive(true);
    }

    /// <summary>Opens with the stick and runs the terminal to the finished desktop.</summary>
    public void Crack()
    {
        Open(usb: true);
        // IsAllGood turns true before the desktop has faded in, so the wait also needs full alpha;
        // otherwise taps could come too early.
        Assert.True(Host.RunUntil(() => Notebook.IsAllGood && Group(2).Alpha >= 1f, 15));
    }

    public UiGroup Group(int child) => Screen.GetChild(child).GetComponent<UiGroup>()!;

    public SceneObject Icon(string name) => Screen.GetChild(2).FindChild(name)!;

    public Cell Cell(string name) => Icon(name).GetComponent<Cell>()!;

    public SceneObject Window(int index) => Notebook.panels[index];

    public Vector2 Centre(SceneObject element) => element.GetComponent<RectTransform>()!.ScreenRect.Center;

    public void Tap(SceneObject element) => Host.Click(Centre(element));
}
