using System.Globalization;
using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Controls;

namespace NightLatch.Game.Menu;

/// <summary>
/// The menu's controller on its background image: the menu's start-up (balance check, audio, start values, music,
/// best time, balance, the loading overlay), the 16:9 cover of the background, the Back key, the game's page and
/// quitting. Also the time-text decoding that the results and score reports share.
/// </summary>
public partial class SizeBG : Behaviour
{
    /// <summary>What Back closes: [0] the "Settings" button, [1] the shop, [2] the achievements, [3] to [5] overlays.</summary>
    public SceneObject?[] EscapeObjs = new SceneObject?[6];
    public SceneObject? panelExit;
    public AudioSource? _audio;
    public AudioSource? _audio_music;
    public AudioClip? close;
    public TextElement? money;

    /// <summary>The shop's own balance box, kept showing the same balance as <see cref="money"/>.</summary>
    public TextElement? shopMoney;

    /// <summary>Shows why the menu did not start; activated when the balance check fails.</summary>
    public TextElement? integrityError;

    private RectTransform? rectCanvas;
    private Vector2 save;
    private int shownMoney = -1;

    /// <summary>Why the start-up stopped, or null when the menu runs.</summary>
    public string? Failure { get; private set; }

    protected override void Awake()
    {
        Failure = MenuRules.BalanceProblem(Prefs);
        if (Failure != null)
        {
            Console.Error.WriteLine("nightlatch: " + Failure + "; the game does not start");
            if (integrityError != null)
            {
                integrityError.Text = IntegrityMessage(Failure);
                integrityError.Owner.SetActive(true);
                integrityError.Owner.Parent?.SetActive(true);
            }
            _audio_music?.Stop();
            // Nothing else of the menu runs: no start value, no reward, no purchase touches the file.
            if (Owner.Parent is { } canvas)
                for (int i = 0; i < canvas.ChildCount; i++)
                {
                    var child = canvas.GetChild(i);
                    if (child != Owner && child != integrityError?.Owner.Parent) child.SetActive(false);
                }
            return;
        }
        World.Audio.Paused = false;
        World.Audio.ListenerVolume = 1f;
        rectCanvas = Owner.Parent?.GetComponent<RectTransform>();
        PrefKeys.WriteStartValues(Prefs);
        if (_audio_music != null)
        {
            if (StoredValues.Int(Prefs, PrefKeys.Music) == 0) _audio_music.Stop();
            else if (!_audio_music.IsPlaying) _audio_music.Play();
        }
        MenuRules.MergeBestTime(Prefs);
        ShowBalance();
        World.Destroy(Find("CanvasLoading"));
        if (_audio_music != null) World.KeepAcrossLoads(_audio_music.Owner);
    }

    private void ShowBalance()
    {
        int balance = StoredValues.Int(Prefs, PrefKeys.Money);
        if (balance == shownMoney) return;
        shownMoney = balance;
        string text = balance.ToString(CultureInfo.InvariantCulture);
        if (money != null) money.Text = text;
        if (shopMoney != null) shopMoney.Text = text;
    }

    private static string IntegrityMessage(string why) =>
        "Night Latch cannot start:\n" + why + ".\n\nThe preference file was left as it is. Press any key or click to quit.";

    protected override void Update()
    {
        if (Failure != null)
        {
            if (Input.AnyWasPressed || Bindings.Back.WasPressed(Input)) Exit();
            return;
        }
        // A purchase or the achievements' reward changes the balance under one of the two boxes; both follow it.
        ShowBalance();
        Vector2 canvas = rectCanvas?.Size ?? World.Ui.CanvasSize;
        if ((canvas - save).LengthSquared() >= 1e-10f)
        {
            RectTransform.Of(Owner).SizeDelta = MenuRules.CoverSize(canvas);
            save = canvas;
        }
        if (Bindings.Back.WasPressed(Input)) Back();
    }

    /// <summary>Back closes every panel and overlay at once; with none open it asks whether to quit.</summary>
    public void Back()
    {
        var settings = EscapeObjs[0]?.GetComponent<MainBut>();
        var shop = EscapeObjs[1]?.GetComponent<PanelShop>();
        var achievements = EscapeObjs[2]?.GetComponent<PanelAchievement>();
        bool anyOpen = settings is { isPanel: true } || shop is { isPanel: true } || achievements is { isPanel: true };
        for (int i = 3; i < 6; i++) anyOpen |= EscapeObjs[i] is { ActiveSelf: true };
        if (anyOpen)
        {
            settings?.PanelSettings(false);
            shop?.SetPos(false);
            achievements?.SetPos(false);
            for (int i = 3; i < 6; i++) EscapeObjs[i]?.SetActive(false);
        }
        else
        {
            panelExit?.SetActive(true);
        }
    }

    /// <summary>Opens the game's page from the settings (http or https only) in the system's browser.</summary>
    public void OpenURL()
    {
        if (World.GetService<GamePage>() is { IsSet: true } page) World.GetService<Engine.Platform.IUrlOpener>()?.Open(page.Url!);
    }

    public void Exit() => World.Quit();

    public void PlayClick() => MenuSound.Click(Prefs, _audio);

    public void PlaySound()
    {
        if (_audio != null && close != null && MenuSound.On(Prefs)) _audio.PlayOneShot(close);
    }
}
