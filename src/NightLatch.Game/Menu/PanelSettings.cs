using NightLatch.Engine.Audio;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Menu;

/// <summary>
/// The settings panel's difficulty list, fog and frame-rate toggles and vibration switch; each change is stored
/// at once and takes effect at the next start of the house.
/// </summary>
public class PanelSettings : Behaviour
{
    /// <summary>Clicks stay silent while the application's first 0.1 s of game time run (the panel setting itself).</summary>
    public const double QuietSeconds = 0.1;

    public AudioSource? _audio;
    public Dropdown? dropdown;
    public Toggle? fog;
    public Toggle? fps;
    public Image? vibration;
    public Sprite?[] sprites = new Sprite?[2];
    public bool isVibration;

    protected override void Start()
    {
        if (dropdown != null) dropdown.Value = StoredValues.Int(Prefs, PrefKeys.Difficulty);
        if (fog != null) fog.IsOn = StoredValues.Int(Prefs, PrefKeys.Fog) == 1;
        if (fps != null) fps.IsOn = StoredValues.Int(Prefs, PrefKeys.FPS) == 1;
        isVibration = StoredValues.Int(Prefs, PrefKeys.Vibration) == 1;
        ShowVibration();
    }

    public void Difficulty()
    {
        if (dropdown != null) Prefs.SetInt(PrefKeys.Difficulty, dropdown.Value);
        PlayClick();
    }

    public void Fog()
    {
        if (fog != null) Prefs.SetInt(PrefKeys.Fog, fog.IsOn ? 1 : 0);
    }

    public void FPS()
    {
        if (fps != null) Prefs.SetInt(PrefKeys.FPS, fps.IsOn ? 1 : 0);
    }

    public void Vibration()
    {
        isVibration = !isVibration;
        ShowVibration();
        if (isVibration) Core.Vibration.Once(World);
        Prefs.SetInt(PrefKeys.Vibration, isVibration ? 1 : 0);
        PlayClick();
    }

    public void PlayClick()
    {
        if (Time.TimeSinceStart > QuietSeconds) MenuSound.Click(Prefs, _audio);
    }

    private void ShowVibration()
    {
        if (vibration == null) return;
        vibration.Sprite = sprites[isVibration ? 1 : 0];
        vibration.Color = Color.White.WithAlpha(isVibration ? 0.9f : 0.4f);
    }
}
