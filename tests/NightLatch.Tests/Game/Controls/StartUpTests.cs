using NightLatch.Engine.Platform;
using NightLatch.Game.Controls;
using NightLatch.Game.Core;
using NightLatch.Game.Menu;

namespace NightLatch.Tests.Game.Controls;

public class StartUpTests
{
    private const float Slow = 1f / 20f, Fast = 1f / 60f;

    /// <summary>
    /// Runs the start-up with slow frames until the probe's first frame, then frame n of the probe (counted from 1
    /// after it) takes <paramref name="frame"/>(n). The probe's frames are 0 to 9, the first step-down window's
    /// 10 to 19, the frame after its step 20, the second window's 21 to 30.
    /// </summary>
    private static HudRoom Probe(int width, int height, bool fog, Func<int, float> frame, Action<HudRoom, int>? atFrame = null)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.Fog, fog ? 1 : 0);
        var room = new HudRoom(width, height, prefs, frameTime: frame(0));
        Assert.True(room.Host.RunUntil(() => room.Buttons.ProbeSize != (0, 0), 5), "the probe starts");
        for (int n = 1; room.Buttons.bg is { IsAlive: true } && n < 2000; n++)
        {
            atFrame?.Invoke(room, n);
            room.Host.FrameTime = frame(n);
            room.Host.Step();
        }
        return room;
    }

    [Theory]
    [InlineData(1920, 1080, false, 1920, 1080)]
    [InlineData(1920, 1080, true, 1843, 1036)]
    public void AFastWindowKeepsItsSizeLessTheFogFactor(int w, int h, bool fog, int ew, int eh)
    {
        var room = Probe(w, h, fog, _ => Fast);
        Assert.Equal((ew, eh), room.Buttons.ProbeSize);
        Assert.Equal((float)eh / h, room.World.Screen.RenderScale, 0.002f);
        Assert.Equal(fog, room.World.Render.Fog);
    }

    [Theory]
    [InlineData(10, 2328, 1047)] // the first probe fails, the first window passes: 97 %
    [InlineData(21, 2258, 1016)] // the first window fails too, the second passes: 94.09 %
    [InlineData(int.MaxValue, 1200, 540)] // never fast: the floor, half the starting size
    public void FailedWindowsStepTheRenderSizeDown(int fastFrom, int ew, int eh)
    {
        var room = Probe(2400, 1080, false, n => n >= fastFrom ? Fast : Slow);
        Assert.Equal((ew, eh), room.Buttons.ProbeSize);
        Assert.Equal((float)ew / 2400, room.World.Screen.RenderScale, 0.002f);
    }

    [Theory]
    [InlineData(1f / 14f, 1200, 540)] // no frame at half the target rate: straight to the floor
    [InlineData(1f / 15.5f, 2258, 1016)] // at 15.5 fps the steps go on as usual
    public void AHopelessWindowGoesStraightToTheFloor(float slow, int ew, int eh)
    {
        // The first probe and the first window fail; the second window passes.
        var room = Probe(2400, 1080, false, n => n >= 21 ? Fast : slow);
        Assert.Equal((ew, eh), room.Buttons.ProbeSize);
    }

    [Fact]
    public void ALowWindowSkipsTheProbeAndTheCoverFadesTwoSecondsAfter()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.Fog, 1);
        var room = new HudRoom(1280, 720, prefs);
        var b = room.Buttons;
        // What came along from the menu and the loading scene.
        var music = room.World.Create("AudioMusic");
        var loading = room.World.Create("CanvasLoading");
        room.Host.Step(2);
        Assert.False(music.IsAlive); // the menu's music stops in the house
        Assert.True(loading.IsAlive);
        Assert.False(room.Joystick.Owner.ActiveSelf);
        Assert.False(b.run!.ActiveSelf);
        Assert.Equal(0f, room.World.Audio.ListenerVolume);

        room.Run(2.45); // the fog is set, then 0.5 s, then the end routine waits 2 s
        Assert.Equal(1f, b.bg!.Color.A);
        // The black cover says the game is working, however long the render size takes to settle.
        var caption = b.bg.Owner.GetComponent<CoverCaption>()!.caption!;
        Assert.Equal("Loading...", caption.Text);
        Assert.True(caption.Owner.ActiveInHierarchy && caption.Color.A > 0.5f);
        Assert.Equal(1f, room.World.Screen.RenderScale);

        room.Run(0.1);
        Assert.False(loading.IsAlive);
        Assert.Equal(1f, room.World.Audio.ListenerVolume);
        Assert.True(b.bg.Color.A < 1f, "fading");
        Assert.True(room.Host.RunUntil(() => b.bg.Color.A < 0.5f, 1));
        Assert.False(b.bg.RaycastTarget); // stops blocking before it is gone
        Assert.True(caption.Color.A < 0.35f); // and its caption fades with it
        Assert.True(b.bg.IsAlive);

        room.Started();
        Assert.Equal((0, 0), b.ProbeSize);
        Assert.True(room.Joystick.Owner.ActiveSelf && b.run.ActiveSelf && b.ghost!.ActiveSelf);
        Assert.Equal(1f, room.World.Screen.RenderScale);
    }

    [Fact]
    public void TheCoversCaptionIsInTheStoredLanguage()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.Language, 1);
        var room = new HudRoom(1280, 720, prefs);
        room.Host.Step();
        Assert.Equal("Загрузка...", room.Buttons.bg!.Owner.GetComponent<CoverCaption>()!.caption!.Text);
    }

    [Fact]
    public void APlayersRenderScaleIsLeftAlone()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.RenderScale, 60);
        var room = new HudRoom(2400, 1080, prefs, frameTime: Slow);
        RenderScaleSetting.ApplyStored(room.World);
        room.Started();
        Assert.Equal((0, 0), room.Buttons.ProbeSize);
        Assert.Equal(0.6f, room.World.Screen.RenderScale, 0.001f);
    }

    [Fact]
    public void TheCoverGoesWithTheHudItCovers()
    {
        var room = new HudRoom();
        var loading = room.World.Create("CanvasLoading"); // came along from the loading scene
        room.Run(0.2);
        var cover = room.Buttons.bg!.Owner;
        Assert.True(cover.ActiveInHierarchy);
        Assert.Equal(0f, room.World.Audio.ListenerVolume);
        // A catch under the cover takes the HUD away; the defeat screen must not stay under a black cover.
        room.Host.Get("Canvas").SetActive(false);
        room.Host.Step();
        Assert.False(cover.IsAlive && cover.ActiveInHierarchy);
        Assert.False(loading.IsAlive); // the loading overlay would hide the defeat screen just the same
        Assert.Equal(1f, room.World.Audio.ListenerVolume); // the cover's muting goes with it: the defeat is heard
    }

    [Fact]
    public void OnPracticeTheGhostButtonStaysHidden()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.Difficulty, 4);
        var room = new HudRoom(prefs: prefs).Started();
        Assert.True(room.Buttons.run!.ActiveSelf);
        Assert.False(room.Buttons.ghost!.ActiveSelf);
    }

    [Fact]
    public void TheChosenShareOfTheWindowOutlivesAResize()
    {
        var room = Probe(2400, 1080, false, n => n >= 10 ? Fast : Slow);
        room.Host.SetScreenSize(1200, 540);
        Assert.Equal(0.97f, room.World.Screen.RenderWidth / 1200f, 0.003f);
    }

    [Theory]
    [InlineData(1200, 540)]
    [InlineData(3000, 1350)]
    public void AWindowResizedWhileTheProbeRunsGetsTheShareItMeasured(int w, int h)
    {
        // The first window fails, the second passes: 94.09 % of the window, whatever size it has come to.
        var room = Probe(2400, 1080, false, n => n >= 21 ? Fast : Slow, (r, n) =>
        {
            if (n == 5) r.Host.SetScreenSize(w, h);
        });
        Assert.Equal(0.9409f, room.World.Screen.RenderScale, 0.002f);
    }
}
