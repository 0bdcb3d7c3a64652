using System.Collections;
using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Input;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Core;
using NightLatch.Game.Controls;

namespace NightLatch.Game.Menu;

/// <summary>
/// One of the menu's big buttons; its object's name says what a click does: "Play" goes through the loading scene
/// into the house, "Shop" swaps the settings panel for the shop, "Settings" slides in the settings panel. Pressed,
/// the button sinks a little and its border tightens.
/// </summary>
public class MainBut : Behaviour, IKeyClick
{
    public const float PressedRange = 10f, RestRange = 15f;

    public AudioSource? _audio;
    public MainBut? settings;
    public SceneObject? panelSettings;
    public Image? image;
    public bool isPanel;

    protected override void Start()
    {
        image = GetComponent<Image>();
    }

    protected override void OnPointerClick(PointerEvent e) => Click();

    public void Click()
    {
        switch (Owner.Name)
        {
            case "Play":
                Prefs.SetInt(PrefKeys.Scene, SceneIndex.House);
                World.LoadScene(SceneIndex.Loading);
                break;
            case "Shop":
                settings?.PanelSettings(false);
                panelSettings?.GetComponent<PanelShop>()?.SetPos(true);
                break;
            case "Settings":
                PanelSettings(true);
                break;
        }
        MenuSound.Click(Prefs, _audio);
    }

    /// <summary>Slides this button's panel in or out; every open request replays the panel's own animation.</summary>
    public void PanelSettings(bool isOpen)
    {
        PanelSlide.Set(panelSettings, ref isPanel, isOpen);
        if (isOpen) panelSettings?.GetComponent<AppearAnimation>()?.Play();
    }

    public void Exit() => World.Quit();

    protected override void OnPointerDown(PointerEvent e) => Restart(PressedRange);

    protected override void OnPointerUp(PointerEvent e) => Restart(RestRange);

    private void Restart(float range)
    {
        StopAllRoutines();
        StartRoutine(Anim(range));
    }

    private IEnumerator Anim(float range)
    {
        while (image is { IsAlive: true } && image.PixelsPerUnitMultiplier != range)
        {
            float t = Math.Clamp(Time.DeltaTime * 20f, 0f, 1f);
            float m = image.PixelsPerUnitMultiplier;
            // Close enough is there: the easing alone never lands exactly.
            image.PixelsPerUnitMultiplier = MathF.Abs(range - m) < 0.01f ? range : m + (range - m) * t;
            float alpha = image.Color.A + ((range == PressedRange ? 1f : 0.9f) - image.Color.A) * t;
            image.Color = Color.White.WithAlpha(alpha);
            var scale = range == PressedRange ? new Vector3(0.97f, 0.97f, 1f) : Vector3.One;
            Owner.LocalScale = Vector3.Lerp(Owner.LocalScale, scale, t);
            yield return null;
        }
    }
}
