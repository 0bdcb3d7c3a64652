using System.Numerics;
using NightLatch.Engine.UI;
using NightLatch.Game.Core;
using NightLatch.Game.Menu;

namespace NightLatch.Game.Controls;

public partial class Buttons
{
    /// <summary>
    /// Pauses or resumes: the panel slides into place, scaled time stops, the stick and the look let go and stay
    /// off, the hand button and the crosshair go, the audio holds (only with sound on), and the cursor is freed.
    /// </summary>
    public void Pause()
    {
        isPause = !isPause;
        if (pause != null && sprites.Length > 1) pause.Sprite = sprites[isPause ? 1 : 0];
        if (panelSettings != null)
            panelSettings.LocalPosition = isPause ? Vector3.Zero : new Vector3(0f, HudRules.PanelHiddenOffset, 0f);
        Time.TimeScale = isPause ? 0f : 1f;

        if (joystick is { IsAlive: true })
        {
            joystick.Enabled = !isPause;
            joystick.Released();
        }
        if (cameraRotation is { IsAlive: true }) cameraRotation.Enabled = !isPause;

        if (Find("Hand")?.GetComponent<Button>() is { } hand) hand.Enabled = !isPause;
        foreach (var image in new[] { centerPoint, ban, dot_1, dot_2, dot_3, dot_4 })
            if (image is { IsAlive: true }) image.Enabled = !isPause;
        if (goToCar is { IsAlive: true }) goToCar.Enabled = !isPause;

        if (isSound) World.Audio.Paused = isPause;

        if (desktop is { IsAlive: true }) desktop.SetCaptured(!isPause);
        RestKeys(isPause);
        OnPauseChanged();
    }

    /// <summary>The music switch: in the house only its icon and the stored value change; the menu plays by it.</summary>
    public void Music()
    {
        isMusic = !isMusic;
        SetIcon(music, 2, isMusic);
        Prefs.SetInt(PrefKeys.Music, isMusic ? 1 : 0);
    }

    /// <summary>The sound switch: the stored value and the global volume at once.</summary>
    public void Sound()
    {
        isSound = !isSound;
        SetIcon(sound, 4, isSound);
        Prefs.SetInt(PrefKeys.Sound, isSound ? 1 : 0);
        World.Audio.ListenerVolume = isSound ? 1f : 0f;
    }

    /// <summary>The vibration switch; switching it on vibrates once as feedback.</summary>
    public void Vibration()
    {
        isVibration = !isVibration;
        SetIcon(vibration, 6, isVibration);
        if (isVibration) Core.Vibration.Once(World);
        Prefs.SetInt(PrefKeys.Vibration, isVibration ? 1 : 0);
    }

    /// <summary>The sensitivity slider moved.</summary>
    public void Sensitivity()
    {
        if (sensitivity == null) return;
        Prefs.SetFloat(PrefKeys.Sensitivity, sensitivity.Value);
        CameraRotation.sensitivity = sensitivity.Value;
    }

    /// <summary>The shooting-mode drop-down changed.</summary>
    public void SetShootingMode()
    {
        if (dropdown != null) Prefs.SetInt(PrefKeys.Shooting, dropdown.Value);
    }

    /// <summary>
    /// Leaves the run for scene <paramref name="index"/> at once: 0 the menu, 1 (playing again) the house. Time runs
    /// again, the render size goes back to the one the run started with, and the audio is let go, or a run restarted
    /// from the pause panel would stay silent.
    /// </summary>
    public void LoadScene(int index)
    {
        Time.TimeScale = 1f;
        RestoreResolution();
        World.Audio.Paused = false;
        if (index == 1) index = 2;
        Prefs.SetInt(PrefKeys.Scene, index);
        World.LoadScene(index);
    }

    /// <summary>The render size in force when the run started, kept as a share of the window as it is now.</summary>
    private void RestoreResolution()
    {
        var s = World.Screen;
        s.SetResolution((int)MathF.Round(s.Width * startScale), (int)MathF.Round(s.Height * startScale));
    }

    /// <summary>
    /// Losing the focus pauses, unless the start-up cover is still up or the laptop shows. Regaining it changes
    /// nothing: the player resumes himself.
    /// </summary>
    protected override void OnFocusChanged(bool focused)
    {
        if (bg is { IsAlive: true } || screen is { IsAlive: true, ActiveInHierarchy: true }) return;
        if (focused) return;
        isPause = false;
        Pause();
    }
}
