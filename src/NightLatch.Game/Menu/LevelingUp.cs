using System.Globalization;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Input;
using NightLatch.Engine.Platform;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Controls;

namespace NightLatch.Game.Menu;

/// <summary>
/// An upgrade step for 1 bat: a tenth of a second more ghost time (up to 20 s) or, with <see cref="isSpeed"/>, a
/// tenth more sprint factor (up to 2.0X). The label shows the current value in the current language.
/// </summary>
public class LevelingUp : Behaviour, IKeyClick
{
    public SceneObject?[] panelPush = new SceneObject?[2];
    public AudioSource? _audio;
    public SceneObject? debiting;
    public TextElement? money;
    public TextElement? ghostTime;
    public bool isSpeed;
    public Image? bg;

    /// <summary>The culture whose decimal separator the labels use: the device's, from the desktop options.</summary>
    public CultureInfo device = CultureInfo.InvariantCulture;

    protected override void Awake()
    {
        if (World.GetService<DesktopOptions>()?.NumberCulture is { Length: > 0 } name)
        {
            try { device = CultureInfo.GetCultureInfo(name); }
            catch (CultureNotFoundException) { device = CultureInfo.InvariantCulture; }
        }
    }

    protected override void Start()
    {
        if (Owner.ChildCount > 1) bg = Owner.GetChild(1).GetComponent<Image>();
    }

    protected override void OnPointerClick(PointerEvent e) => Click();

    public void Click()
    {
        MenuSound.Click(Prefs, _audio);
        if (StoredValues.Int(Prefs, PrefKeys.Money) <= 0)
        {
            ShopNotice.ShortOfBats(panelPush);
            return;
        }
        string key = isSpeed ? PrefKeys.Speed : PrefKeys.GhostTime;
        int value = StoredValues.Int(Prefs, key);
        if (value >= (isSpeed ? ShopRules.MaxSpeed : ShopRules.MaxGhostTime)) return;
        Prefs.SetInt(key, value + 1);
        if (isSpeed) SetSpeedText(); else SetGhostTimeText();
        Operation();
    }

    public void SetGhostTimeText()
    {
        if (ghostTime != null) ghostTime.Text = ShopRules.GhostTimeText(StoredValues.Int(Prefs, PrefKeys.GhostTime), Russian, device);
    }

    public void SetSpeedText()
    {
        if (ghostTime != null) ghostTime.Text = ShopRules.SpeedText(StoredValues.Int(Prefs, PrefKeys.Speed), Russian, device);
    }

    private bool Russian => StoredValues.Int(Prefs, PrefKeys.Language) != 0;

    private void Operation()
    {
        Prefs.SetInt(PrefKeys.Money, StoredValues.Int(Prefs, PrefKeys.Money) - ShopRules.StepPrice);
        ShopNotice.Debit(World, money, debiting, "-1");
    }

    protected override void OnPointerDown(PointerEvent e) => PressHighlight.Press(this, bg);

    protected override void OnPointerUp(PointerEvent e) => PressHighlight.Release(this, bg);
}
