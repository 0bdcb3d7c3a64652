using System.Numerics;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Controls;

public partial class Buttons
{
    /// <summary>The pause button (on the <see cref="pause"/> icon).</summary>
    public Button? pauseButton;

    private readonly KeyFocus keyFocus = new();

    /// <summary>The pause panel's controls in the order the arrow keys walk them.</summary>
    public List<Behaviour> panelControls => keyFocus.Controls;

    /// <summary>The frame drawn around the control the keys act on.</summary>
    public RectTransform? focusFrame;

    /// <summary>The dim veil over the view, shown while paused.</summary>
    public SceneObject? veil;

    /// <summary>The control the keys act on while paused.</summary>
    public Behaviour? Focused => isPause ? keyFocus.Focused : null;

    /// <summary>
    /// Desktop keys: the Back key pauses and resumes whenever the pause button could be tapped; while paused the
    /// walk keys move the focus over the panel's controls and change a slider or a list, and Confirm uses the one
    /// in focus.
    /// </summary>
    protected override void Update()
    {
        if (isPause && desktop is { IsAlive: true, Captured: true }) desktop.SetCaptured(false);
        if (Bindings.Back.WasPressed(Input))
        {
            if (dropdown is { IsExpanded: true }) dropdown.Hide();
            else if (PauseUsable) Pause();
            return;
        }
        if (isPause) Navigate();
    }

    /// <summary>
    /// What the pause key needs: the pause button there and usable, no cover over it, no laptop. The laptop counts
    /// as shown for the frame it closes in, since the same Back key closed it.
    /// </summary>
    private bool PauseUsable =>
        pauseButton is { IsAlive: true, IsInteractable: true }
        && bg is not { IsAlive: true, RaycastTarget: true }
        && !LaptopShown && !laptopShownLastFrame;

    private bool LaptopShown => screen is { IsAlive: true, ActiveInHierarchy: true };

    private bool laptopShownLastFrame;

    protected override void LateUpdate() => laptopShownLastFrame = LaptopShown;

    private readonly List<Behaviour> restingKeys = new();

    /// <summary>
    /// While paused the keys of the run's buttons rest, as the buttons themselves lie under the panel: no shot,
    /// sprint or pick-up from a key while the game stands still.
    /// </summary>
    private void RestKeys(bool rest)
    {
        if (!rest)
        {
            foreach (var b in restingKeys)
                if (b.IsAlive) b.Enabled = true;
            restingKeys.Clear();
            return;
        }
        foreach (var b in World.FindAll<Behaviour>(includeInactive: true))
            if (b is InteractionKeys or EscapeKeys or WeaponKeys or AbilityKeys && b.Enabled)
            {
                b.Enabled = false;
                restingKeys.Add(b);
            }
    }

    private void OnPauseChanged()
    {
        veil?.SetActive(isPause);
        keyFocus.Index = 0;
        keyFocus.ShowFrame(focusFrame, isPause);
    }

    private void Navigate()
    {
        keyFocus.Navigate(Input);
        keyFocus.ShowFrame(focusFrame);
    }
}
