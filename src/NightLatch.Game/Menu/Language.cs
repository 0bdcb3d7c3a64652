using System.Collections;
using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Input;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.Timing;
using NightLatch.Engine.UI;
using NightLatch.Game.Controls;

namespace NightLatch.Game.Menu;

/// <summary>
/// The language button and the captions it writes: the menu's (with the best time, the achievements and the
/// upgrade labels) or, with <see cref="isLevel"/>, the house's pause screen. The menu's instance sets the first
/// start's language; a click flips it and rewrites every caption at once.
/// </summary>
public class Language : Behaviour, IKeyClick
{
    public const float PressRate = 20f, EffectSeconds = 0.5f;

    public AudioSource? _audio;
    public Sprite?[] sprites = new Sprite?[2];

    /// <summary>The captions by slot (<see cref="MenuTexts"/>); a slot without an element is skipped.</summary>
    public TextElement?[] texts = new TextElement?[28];
    public Dropdown? dropdown;
    public PanelAchievement? panelAchievement;
    public LevelingUp? levelingUpGhostTime, levelingUpSpeed;
    public Image? parent;
    public bool isLevel;

    /// <summary>Told each time the captions are written, with whether they are Russian: for texts made elsewhere.</summary>
    public UiEvent<bool> OnLanguageChanged { get; } = new();

    protected override void Start()
    {
        parent = Owner.Parent?.GetComponent<Image>();
        if (!isLevel) FirstStartLanguage.Apply(World);
        SetLanguage();
    }

    protected override void OnPointerClick(PointerEvent e) => Click();

    public void Click()
    {
        Prefs.SetInt(PrefKeys.Language, StoredValues.Int(Prefs, PrefKeys.Language) == 0 ? 1 : 0);
        if (_audio != null) MenuSound.Click(Prefs, _audio);
        SetLanguage();
    }

    private void SetLanguage()
    {
        bool russian = StoredValues.Int(Prefs, PrefKeys.Language) != 0;
        if (GetComponent<Image>() is { } own && sprites[russian ? 1 : 0] is { } picture) own.Sprite = picture;
        foreach (var (slot, pair) in isLevel ? MenuTexts.House : MenuTexts.Menu)
            if (Slot(slot) is { } t) t.Text = MenuTexts.Pick(pair, russian);
        if (isLevel && Slot(MenuTexts.MessageSlot) is { } message)
            message.FontSize = russian ? MenuTexts.MessageSizeRussian : MenuTexts.MessageSizeEnglish;

        if (dropdown != null)
        {
            var options = isLevel ? MenuTexts.Shooting : MenuTexts.Difficulty;
            for (int i = 0; i < options.Count && i < dropdown.Options.Count; i++)
                dropdown.Options[i].Text = MenuTexts.Pick(options[i], russian);
        }

        if (!isLevel)
        {
            if (Slot(MenuTexts.BestTimeSlot) is { } best)
                best.Text = MenuTexts.BestTimeLine(StoredValues.BestTime(Prefs), russian);
            if (Slot(MenuTexts.ShopCopySlot) is { } copy) copy.Text = Slot(MenuTexts.ShopSlot)?.Text ?? copy.Text;
            panelAchievement?.SetData();
            levelingUpGhostTime?.SetGhostTimeText();
            levelingUpSpeed?.SetSpeedText();
        }
        dropdown?.RefreshShownValue();
        OnLanguageChanged.Invoke(russian);
    }

    private TextElement? Slot(int slot) => slot < texts.Length ? texts[slot] : null;

    protected override void OnPointerDown(PointerEvent e) => Effect(1.1f, 0f);

    protected override void OnPointerUp(PointerEvent e) => Effect(1f, 0.7f);

    private void Effect(float scale, float alpha)
    {
        StopAllRoutines();
        StartRoutine(Press(scale, alpha));
        StartRoutine(StopEffect());
    }

    private IEnumerator Press(float scale, float alpha)
    {
        var target = new Vector3(scale, scale, 1f);
        while (true)
        {
            float t = Math.Clamp(Time.DeltaTime * PressRate, 0f, 1f);
            Owner.LocalScale = Vector3.Lerp(Owner.LocalScale, target, t);
            if (parent is { IsAlive: true }) parent.Color = Color.Lerp(parent.Color, Color.White.WithAlpha(alpha), t);
            yield return null;
        }
    }

    private IEnumerator StopEffect()
    {
        yield return Wait.Seconds(EffectSeconds);
        StopAllRoutines();
    }
}
