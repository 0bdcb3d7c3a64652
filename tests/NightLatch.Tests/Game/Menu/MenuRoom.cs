using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Platform;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Core;
using NightLatch.Game.Menu;
using NightLatch.Game.Scenes;

namespace NightLatch.Tests.Game.Menu;

/// <summary>
/// The real menu (scene 0) and loading scene (1), with an empty stand-in for the house (2), on a memory store.
/// Counts vibrations; the menu's parts are at hand through <see cref="Menu"/> once it is loaded.
/// </summary>
internal sealed class MenuRoom
{
    public HeadlessHost Host { get; }
    public World World => Host.World;
    public IPreferenceStore Prefs { get; }
    public MenuSetup.Menu Menu { get; private set; } = null!;
    public int Vibrations => vibration.Count;

    private readonly CountingVibration vibration = new();

    public MenuRoom(IPreferenceStore? prefs = null, string? system = "en", int width = 1920, int height = 1080, bool load = true,
        string? numbers = null)
    {
        Prefs = prefs ?? new MemoryPreferenceStore();
        var scenes = new SceneRegistry()
            .Add(SceneIndex.Menu, "Menu", w => Menu = MenuSetup.Build(w))
            .Add(SceneIndex.Loading, "Loading", MenuScene.BuildLoading)
            .Add(SceneIndex.House, "House", w => w.Create("HouseMarker"));
        Host = new HeadlessHost(scenes, prefs: Prefs, width: width, height: height);
        World.SetService(new DesktopOptions { SystemLanguage = system, NumberCulture = numbers });
        World.SetService<IVibration>(vibration);
        if (load) Enter();
    }

    /// <summary>Loads the menu and runs its first frame.</summary>
    public void Enter()
    {
        Host.LoadScene(SceneIndex.Menu);
        Host.Step();
    }

    public AudioSource Click => Menu.SizeBG._audio!;

    /// <summary>Whether <paramref name="act"/> started the click sound.</summary>
    public bool Clicks(Action act)
    {
        var before = Click.MainVoice;
        act();
        return Click.MainVoice != before && Click.MainVoice != null;
    }

    public TextElement Slot(int slot) => Menu.Language.texts[slot]!;

    /// <summary>Presses and releases the pointer on the centre of an element (its screen rectangle).</summary>
    public void Tap(SceneObject element)
    {
        Vector2 at = RectTransform.Of(element).ScreenRect.Center;
        Host.PointerDown(at);
        Host.Step();
        Host.PointerUp(at);
        Host.Step();
    }

    private sealed class CountingVibration : IVibration
    {
        public int Count;
        public void Vibrate(float seconds) => Count++;
    }
}
