/*
 * Drives the HUD's buttons and pause panel in a headless room, through direct calls, keys, mouse
 * clicks and window focus. HudRoom builds the scene, and Started runs it until the start-up cover
 * is gone; tests that need the cover up step the host themselves. Results are read from the
 * preference store, the world's time and audio, and the controls. Sprint state and look
 * sensitivity are static, so they outlast a room.
 */
using System.Numerics;
using NightLatch.Engine.Input;
using NightLatch.Engine.Platform;
using NightLatch.Engine.UI;
using NightLatch.Game.Controls;
using NightLatch.Game.Core;
using NightLatch.Game.Content.Sprites;
using NightLatch.Game.Menu;
using NightLatch.Game.Scenes;

namespace NightLatch.Tests.Game.Controls;

public class ButtonsTests
{
    [Fact]
    public void MissingSensitivityIsStoredFromTheSliderAndAStoredOneMovesIt()
    {
        // With no store passed in, the room starts from an empty one, so the value read back after
        // the first frame was put there by the start-up.
        var fresh = new HudRoom();
        fresh.Host.Step();
        Assert.Equal(ButtonsSetup.DefaultSensitivity, fresh.Prefs.GetFloat(PrefKeys.Sensitivity));
        Assert.Equal(ButtonsSetup.DefaultSensitivity, CameraRotation.sensitivity);

        var prefs = new MemoryPreferenceStore();
        // The value has to be stored before the room is built, since the HUD reads it while
        // starting.
        prefs.SetFloat(PrefKeys.Sensitivity, 0.3f);
        var stored = new HudRoom(prefs: prefs);
        stored.Host.Step();
        Assert.Equal(0.3f, stored.Buttons.sensitivity!.Value);
        Assert.Equal(0.3f, CameraRotation.sensitivity);
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(0, 0, false)]
    [InlineData(2, 0, false)] // neither 0 nor 1: off, and 0 is stored
    public void StoredMusicAndSoundAreShownAndWrittenBackAsZeroOrOne(int stored, int written, bool on)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.Music, stored);
        prefs.SetInt(PrefKeys.Sound, stored);
        var room = new HudRoom(prefs: prefs).Started();

        Assert.Equal(written, prefs.GetInt(PrefKeys.Music));
        Assert.Equal(written, prefs.GetInt(PrefKeys.Sound));
        Assert.Equal(on, room.Buttons.IsMusic);
        Assert.Same(HudIcons.Settings[on ? 3 : 2], room.Buttons.music!.Sprite);
        Assert.Equal(on ? HudRules.IconOn : HudRules.IconOff, room.Buttons.sound!.Color.A);
        // The listener's volume follows the sound switch; the music switch is judged by its stored
        // value and icon above.
        Assert.Equal(on ? 1f : 0f, room.World.Audio.ListenerVolume);
    }

    [Fact]
    public void TheSwitchesFlipTheirStoredValuesAndSoundTheVolumeAtOnce()
    {
        var room = new HudRoom().Started();
        // Pausing first shows that the switches work with time stopped.
        room.Buttons.Pause();
        room.Buttons.Sound();
        Assert.Equal(0, room.Prefs.GetInt(PrefKeys.Sound));
        Assert.Equal(0f, room.World.Audio.ListenerVolume);
        var rumble = new Rumble();
        // The counting service goes in before the switch is pressed, so the first count can only
        // come from switching vibration on.
        room.World.SetService<IVibration>(rumble);
        var eye = room.World.MainCamera!.Owner;
        // The resting place is noted before the shake, to prove below that the camera returns to
        // exactly this point without drifting.
        var rest = eye.LocalPosition;
        room.Buttons.Vibration();
        Assert.Equal(1, room.Prefs.GetInt(PrefKeys.Vibration));
        Assert.Same(HudIcons.Settings[7], room.Buttons.vibration!.Sprite);
        Assert.Equal(1, rumble.Count); // switching it on vibrates once
        room.Host.Step();
        Assert.NotEqual(rest, eye.LocalPosition); // the view shakes, on real time while paused too
        // Half a second outlasts the shake.
        room.Run(0.5);
        Assert.Equal(rest, eye.LocalPosition);
        // Switching off must not vibrate, so the count stays at 1.
        room.Buttons.Vibration();
        Assert.Equal(1, rumble.Count);
        room.Buttons.Music();
        Assert.Equal(0, room.Prefs.GetInt(PrefKeys.Music));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PauseStopsTimeAndTheControlsAndHoldsTheAudioOnlyWithSoundOn(bool soundOn)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.Sound, soundOn ? 1 : 0);
        var room = new HudRoom(prefs: prefs).Started();
        var b = room.Buttons;
        Assert.True(room.Desktop.Captured);

        b.Pause();
        Assert.True(b.IsPause);
        Assert.Equal(0f, room.World.Time.TimeScale);
        // The panel is never hidden by deactivating it here: zero is its place on screen, and
        // resuming moves it up or down by PanelHiddenOffset.
        Assert.Equal(Vector3.Zero, b.panelSettings!.LocalPosition);
        Assert.False(room.Joystick.Enabled);
        Assert.False(room.Look.Enabled);
        Assert.False(b.dot_1!.Enabled);
        Assert.Same(b.sprites[1], b.pause!.Sprite);
        // Audio is held only if sound was on; with sound off it is already silent and stays
        // unpaused.
        Assert.Equal(soundOn, room.World.Audio.Paused);
        Assert.False(room.Desktop.Captured);
        string shown = b.timer!.Text;
        // These two seconds pass on the host's clock while the time scale is 0, so a timer on real
        // time would be caught.
        room.Run(2);
        Assert.Equal(shown, b.timer.Text); // the play timer stands still
        room.Host.TapKey(Key.LeftShift);
        Assert.False(GameController.isRun); // the buttons' keys rest with the buttons

        b.Pause();
        Assert.Equal(1f, room.World.Time.TimeScale);
        Assert.Equal(new Vector3(0, HudRules.PanelHiddenOffset, 0), b.panelSettings.LocalPosition);
        Assert.True(room.Joystick.Enabled && room.Look.Enabled && b.dot_1.Enabled);
        Assert.False(room.World.Audio.Paused);
        Assert.True(room.Desktop.Captured);
        room.Host.TapKey(Key.LeftShift);
        Assert.True(GameController.isRun);
        // The sprint flag is static; left set, it would make the player start the next test
        // running.
        GameController.isRun = false;
    }

    [Fact]
    public void EscapePausesAndResumesButNotUnderTheCoverOrForTheLaptop()
    {
        var room = new HudRoom();
        // Three frames are too few for the cover to lift, so this Escape arrives while it is still
        // up.
        room.Host.Step(3);
        room.Host.TapKey(Key.Escape);
        Assert.False(room.Buttons.IsPause);

        // Carries the same room on past the cover; the returned room is the one already held.
        room.Started();
        room.Host.TapKey(Key.Escape);
        Assert.True(room.Buttons.IsPause);
        room.Host.TapKey(Key.Escape);
        Assert.False(room.Buttons.IsPause);

        // The laptop closes on the same key, whichever behaviour sees it first.
        room.Laptop.SetActive(true);
        // This frame lets the HUD see the laptop open. It is then closed before the key arrives,
        // as if the laptop had handled Escape first, and the HUD must still not pause.
        room.Host.Step();
        room.Laptop.SetActive(false);
        room.Host.TapKey(Key.Escape);
        Assert.False(room.Buttons.IsPause);
    }

    [Fact]
    public void ThePanelIsWorkedWithTheKeys()
    {
        var room = new HudRoom().Started();
        var b = room.Buttons;
        room.Host.TapKey(Key.Escape);
        // Opening the panel puts the focus on the sensitivity slider, and the key presses below
        // count from there.
        Assert.Same(b.sensitivity, b.Focused);
        Assert.True(b.focusFrame!.Owner.ActiveSelf);

        room.Host.TapKey(Key.Right);
        Assert.True(b.sensitivity!.Value > ButtonsSetup.DefaultSensitivity);
        Assert.Equal(b.sensitivity.Value, room.Prefs.GetFloat(PrefKeys.Sensitivity));

        room.Host.TapKey(Key.Down);
        room.Host.TapKey(Key.Space);
        // Shooting is next below the slider, and Space flips its stored value to 1.
        Assert.Equal(1, room.Prefs.GetInt(PrefKeys.Shooting));

        room.Host.TapKey(Key.Down); // music
        room.Host.TapKey(Key.Space);
        Assert.Equal(0, room.Prefs.GetInt(PrefKeys.Music));

        // From music, the three presses go to shooting, to the slider, and past the top to the
        // last control.
        room.Host.TapKey(Key.Up);
        room.Host.TapKey(Key.Up);
        room.Host.TapKey(Key.Up); // wraps round to "Home"
        Assert.Equal("Home", b.Focused!.Name);
        // Two more steps up from "Home" reach "Continue", so adding or reordering controls near
        // the end changes this count.
        for (int i = 0; i < 2; i++) room.Host.TapKey(Key.Up);
        Assert.Equal("Continue", b.Focused!.Name);
        room.Host.TapKey(Key.Space);
        Assert.False(b.IsPause);
    }

    [Theory]
    [InlineData(900, 900)]
    [InlineData(800, 1000)]
    public void OnANarrowWindowThePanelFitsAndTheFocusFrameStillSurroundsTheControl(int width, int height)
    {
        var room = new HudRoom(width, height).Started();
        var b = room.Buttons;
        room.Host.TapKey(Key.Escape);
        room.Host.Step();

        Rect panel = b.panelSettings!.ScreenRect;
        Assert.True(panel.XMin >= 0f && panel.XMax <= width, $"the panel lies at {panel}");
        Rect control = RectTransform.Of(b.sensitivity!.Owner).ScreenRect, frame = b.focusFrame!.ScreenRect;
        // The frame must stick out on both sides yet stay under 1.3 times the slider's width:
        // round a slider 200 wide it must be narrower than 260. A frame scaled differently from
        // the panel would miss one of these limits.
        Assert.True(frame.XMin < control.XMin && frame.XMax > control.XMax && frame.Width < control.Width * 1.3f,
            $"the frame {frame} round the slider {control}");
    }

    [Theory]
    [InlineData(900, 900)]
    [InlineData(800, 1000)]
    public void OnANarrowWindowTheSidesControlsKeepApartAndOffTheCrosshair(int width, int height)
    {
        var room = new HudRoom(width, height).Started();
        Rect Of(NightLatch.Engine.Scene.SceneObject o) => RectTransform.Of(o).ScreenRect;
        Rect stick = Of(room.Joystick.Owner), run = Of(room.Buttons.run!), ghost = Of(room.Buttons.ghost!), pause = Of(room.Buttons.pause!.Owner);
        var centre = new Vector2(width / 2f, height / 2f);
        foreach (var r in new[] { stick, run, ghost, pause })
            Assert.True(r.XMin >= 0f && r.XMax <= width && r.YMin >= 0f && r.YMax <= height, $"{r} outside the window");
        Assert.True(stick.XMax < ghost.XMin, $"the stick {stick} reaches the ghost button {ghost}");
        // The ghost button must start at least 40 pixels right of the centre: in a window 900
        // wide, at 490 or beyond.
        Assert.False(ghost.Contains(centre) || ghost.XMin < centre.X + 40f, $"the ghost button {ghost} at the crosshair");
    }

    [Fact]
    public void ThePauseButtonWorksWithTheMouse()
    {
        var room = new HudRoom().Started();
        // Clicking at the button's screen position tests the whole way from pointer to handler,
        // which a direct call to Pause would skip.
        room.Host.Click(room.Buttons.pause!.RectTransform.ScreenPosition);
        Assert.True(room.Buttons.IsPause);
        var resume = room.Buttons.panelControls.Single(c => c.Name == "Continue");
        room.Host.Click(RectTransform.Of(resume.Owner).ScreenPosition);
        Assert.False(room.Buttons.IsPause);
    }

    [Fact]
    public void LosingFocusPausesExceptUnderTheCoverOrTheLaptop()
    {
        var room = new HudRoom();
        room.Host.Step();
        room.Host.SetFocus(false);
        room.Host.Step();
        Assert.False(room.Buttons.IsPause); // start-up cover up
        room.Host.SetFocus(true);
        room.Started();

        room.Laptop.SetActive(true);
        // The laptop is open when focus goes, so the loss must be ignored and not remembered for
        // later.
        room.Host.SetFocus(false);
        room.Host.Step();
        Assert.False(room.Buttons.IsPause);
        room.Host.SetFocus(true);
        room.Host.Step();
        // Regained while running (the loss was ignored): still running, so the next press of the button pauses.
        Assert.False(room.Buttons.IsPause);
        // With the laptop closed and the cover gone, the same loss of focus now has to pause.
        room.Laptop.SetActive(false);

        room.Host.SetFocus(false);
        room.Host.Step();
        Assert.True(room.Buttons.IsPause);
        Assert.Equal(0f, room.World.Time.TimeScale);
        room.Host.SetFocus(true);
        room.Host.Step();
        Assert.True(room.Buttons.IsPause); // the player resumes himself
    }

    [Theory]
    [InlineData(1, SceneIndex.House)]
    [InlineData(0, SceneIndex.Menu)]
    public void LoadSceneLeavesTheRunWithTimeAndAudioRunning(int index, int loaded)
    {
        var room = new HudRoom().Started();
        // Leaving from a pause is the hard case, since the time scale is 0 and the audio is held;
        // both must be released for the next scene.
        room.Buttons.Pause();
        room.Buttons.LoadScene(index);
        Assert.Equal(loaded, room.Prefs.GetInt(PrefKeys.Scene));
        Assert.Equal(loaded, room.World.ActiveSceneIndex);
        Assert.Equal(1f, room.World.Time.TimeScale);
        Assert.False(room.World.Audio.Paused);
    }

    [Fact]
    public void TheLeaveAndRestartPutTheStartingRenderSizeBack()
    {
        var room = new HudRoom();
        room.Host.Step();
        // Half the 1280 by 720 window in each direction, so a scale of 1 afterwards shows that
        // leaving undid it.
        room.World.Screen.SetResolution(640, 360);
        room.Buttons.LoadScene(0);
        Assert.Equal(1f, room.World.Screen.RenderScale);
    }

    /// <summary>
    /// Counts the calls and ignores their length, enough to tell one vibration from none.
    /// </summary>
    private sealed class Rumble : IVibration
    {
        public int Count { get; private set; }
        public void Vibrate(float seconds) => Count++;
    }
}
