using System.Collections;
using Delay = NightLatch.Engine.Timing.Wait;

namespace NightLatch.Game.Core;

public partial class GameController
{
    /// <summary>The rust key opens the chest the first time; after that it opens and closes freely.</summary>
    private void TapChest()
    {
        if (Carries(Item.RustKey) || isChestOpened) UseChest();
        else Refuse("rust_key");
    }

    /// <summary>Opens or closes the chest (its key was carried, or it was unlocked before).</summary>
    private void UseChest()
    {
        if (chest == null || chest.IsPlaying) return;
        var audio = OwnAudio;
        if (audio != null)
        {
            audio.Clip = null;
            audio.PlayOneShot(isChestOpen ? chest_close : isChestOpened ? chest_open_2 : chest_open);
        }
        // A reopening skips the unlocking part of the opening clip.
        if (isChestOpened) chest["Cheat_open"].NormalizedTime = 0.625f;
        else StartRoutine(OpenChest());
        chest.Play(isChestOpen ? "Cheat_close" : "Cheat_open");
        if (isChestOpened) isChestOpen = !isChestOpen;
    }

    /// <summary>The first opening counts once the lid has been lifted for a second.</summary>
    private IEnumerator OpenChest()
    {
        yield return Delay.Seconds(1f);
        isChestOpened = true;
        isChestOpen = true;
    }
}
