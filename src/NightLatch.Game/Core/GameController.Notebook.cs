using NightLatch.Game.Laptop;

namespace NightLatch.Game.Core;

public partial class GameController
{
    /// <summary>The laptop opens only with power; it learns whether the USB stick was in the hand.</summary>
    private void TapNotebook()
    {
        if (IsPower) OpenNotebook();
        else Message("electricity");
    }

    private void OpenNotebook()
    {
        if (screen == null) return;
        var notebook = screen.GetComponent<NotebookController>();
        if (notebook != null) notebook.isUSB = Carries(Item.USB);
        screen.SetActive(true);
    }
}
