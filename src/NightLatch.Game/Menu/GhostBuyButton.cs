/*
 * Sells ghost charges for bats, with both balances kept in the preferences. A click plays its
 * sound, checks funds and then the limit, and only after both tests pass writes the two balances,
 * shows the debit and refreshes the count.
 */
using System.Globalization;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Input;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Controls;

namespace NightLatch.Game.Menu;

/// <summary>The shop's ghost charge: 2 bats for one charge, up to 99 charges; the funds test comes first.</summary>
public class GhostBuyButton : Behaviour, IKeyClick
{
    public SceneObject?[] panelPush = new SceneObject?[2];
    public AudioSource? _audio;
    public SceneObject? debiting;
    public TextElement? money;
    public TextElement? numberGhost;
    public Image? circle;

    protected override void Start()
    {
        if (Owner.ChildCount > 1) circle = Owner.GetChild(1).GetComponent<Image>();
        ShowGhost();
    }

    protected override void OnPointerClick(PointerEvent e) => Click();

    public void Click()
    {
        MenuSound.Click(Prefs, _audio);
        int bats = StoredValues.Int(Prefs, PrefKeys.Money);
        // Tested before the limit, so a player short of bats gets the notice even with full
        // charges.
        if (bats < ShopRules.GhostPrice)
        {
            ShopNotice.ShortOfBats(panelPush);
            return;
        }
        int ghost = StoredValues.Int(Prefs, PrefKeys.Ghost);
        // At the limit the click ends quietly: nothing is taken and no notice appears.
        if (ghost >= ShopRules.MaxGhost) return;
        Prefs.SetInt(PrefKeys.Money, bats - ShopRules.GhostPrice);
        Prefs.SetInt(PrefKeys.Ghost, ghost + 1);
        // The shown amount is fixed text and must be changed together with ShopRules.GhostPrice.
        ShopNotice.Debit(World, money, debiting, "-2");
        ShowGhost();
    }

    private void ShowGhost()
    {
        if (numberGhost != null) numberGhost.Text = StoredValues.Int(Prefs, PrefKeys.Ghost).ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnPointerDown(PointerEvent e) => PressHighlight.Press(this, circle);

    protected override void OnPointerUp(PointerEvent e) => PressHighlight.Release(this, circle);
}
