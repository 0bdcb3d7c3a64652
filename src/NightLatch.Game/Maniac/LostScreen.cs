using NightLatch.Engine.Input;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Menu;

namespace NightLatch.Game.Maniac;

/// <summary>
/// The defeat screen's continue control on <c>lostCanvas</c>: a click anywhere on it or any key returns to the menu
/// through <see cref="Enemy.Home"/>. It listens only once the title has faded in, so a player still walking or
/// hammering keys at the moment of the catch sees why the run ended before it is gone.
/// </summary>
public class LostScreen : Behaviour
{
    /// <summary>Seconds after the screen appears before it takes the continue input.</summary>
    public const float PromptDelay = 1f;

    /// <summary>The maniac, whose <see cref="Enemy.Home"/> leaves the screen.</summary>
    public Enemy? enemy;

    private float shownFor;
    private bool left;

    /// <summary>
    /// The title's opacity from which it counts as shown. Its fade only nears 1 (a fifth of the way on per second):
    /// 0.7 comes 6 s into the fade, 7 s after the screen, when the title stands out against the background (which
    /// reddens with it) about as much as it ever will; 0.9 kept a player waiting over 12 s.
    /// </summary>
    public const float TitleShownAlpha = 0.7f;

    /// <summary>Whether the continue input is taken now.</summary>
    public bool IsListening => shownFor >= PromptDelay && TitleShown && !left;

    private bool TitleShown => Owner.ChildCount < 2 || Owner.GetChild(1).GetComponent<Graphic>() is not { } title ||
                               title.Color.A >= TitleShownAlpha;

    public const string PromptEnglish = "Click or press any key to continue";
    public const string PromptRussian = "Щёлкните или нажмите любую клавишу, чтобы продолжить";

    protected override void OnEnable()
    {
        shownFor = 0f;
        left = false;
        bool russian = StoredValues.Int(Prefs, PrefKeys.Language) != 0;
        if (Owner.ChildCount > 1 && Owner.GetChild(1).GetComponent<Image>() is { } title) title.Sprite = ManiacSprites.Title(russian);
        if (Owner.ChildCount > 2 && Owner.GetChild(2).GetComponent<TextElement>() is { } prompt)
            prompt.Text = russian ? PromptRussian : PromptEnglish;
        ShowPrompt();
    }

    // The prompt shows only while it is true: a key pressed under it always continues.
    private void ShowPrompt()
    {
        if (Owner.ChildCount > 2 && Owner.GetChild(2).ActiveSelf != IsListening) Owner.GetChild(2).SetActive(IsListening);
    }

    protected override void Update()
    {
        // The look may have captured the cursor; the prompt needs it back.
        World.Screen.CursorVisible = true;
        Input.CursorCaptured = false;
        shownFor += Time.UnscaledDeltaTime;
        ShowPrompt();
        if (!IsListening) return;
        if (Input.AnyWasPressed) Continue();
    }

    protected override void OnPointerClick(PointerEvent e)
    {
        if (IsListening) Continue();
    }

    /// <summary>Leaves for the menu once.</summary>
    public void Continue()
    {
        if (left) return;
        left = true;
        if (enemy is { IsAlive: true }) enemy.Home();
        else Enemy.GoHome(World);
    }
}
