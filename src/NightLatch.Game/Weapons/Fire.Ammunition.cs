using System.Collections;
using NightLatch.Engine.Rendering;
using Delay = NightLatch.Engine.Timing.Wait;

namespace NightLatch.Game.Weapons;

// Reloading one shell at a time, the ammunition display and the cartridge boxes.
public partial class Fire
{
    /// <summary>The reload button: moves a spare shell into the empty chamber, unless the gun is blocked.</summary>
    public void Reloading()
    {
        if (!FireRules.CanReload(isPistol, magazine, bullets, Blocked)) return;
        StartRoutine(ReloadingWait());
    }

    private IEnumerator ReloadingWait()
    {
        StartRoutine(ReloadingAudioWait());
        if (gunBut != null) gunBut.Interactable = false;
        if (gun != null) gun.Enabled = true;
        if (aim != null) aim.Interactable = false;
        gun?.Play("Reloading", 0f);
        if (reloading != null) reloading.Interactable = false;
        circle?.Owner.SetActive(true);

        // The ring fills in about 0.71 s; without a ring the reload takes as long.
        float fill = circle?.FillAmount ?? 0f;
        while (fill < 1f)
        {
            fill += Time.DeltaTime * FireRules.ReloadFillRate;
            if (circle is { IsAlive: true }) circle.FillAmount = fill;
            yield return null;
        }
        magazine = 1;
        bullets -= 1;
        Count(false);
        yield return Delay.Seconds(FireRules.ReloadTail);

        if (reloading != null) reloading.Interactable = true;
        if (aim != null) aim.Interactable = true;
        if (circle is { IsAlive: true })
        {
            circle.FillAmount = 0f;
            circle.Owner.SetActive(false);
        }
        if (gunBut != null) gunBut.Interactable = true;
        gun?.GetComponent<GunPhisics>()?.StartEnd();
    }

    private IEnumerator ReloadingAudioWait()
    {
        yield return Delay.Seconds(FireRules.ReloadSoundDelay);
        PlayOneShot(reloadingAudio);
    }

    /// <summary>
    /// Writes the shotgun's display. The first call with <paramref name="isSetColor"/> (the first pick-up of the
    /// shotgun) also loads a shell.
    /// </summary>
    public void Count(bool isSetColor)
    {
        if (isSetColor && !isStartToReloading)
        {
            Reloading();
            isStartToReloading = true;
        }
        ShowCount(FireRules.CountText(magazine, bullets), FireRules.CountColor(magazine, bullets));
    }

    /// <summary>A box of cartridges: 3 to 5 spare shells; the pistol's display stays as it is.</summary>
    public void AddBullets()
    {
        bullets += Random.Range(3, 6);
        if (!isPistol) Count(false);
    }

    /// <summary>The pistol's display: always an empty gun.</summary>
    public void CountPistol()
    {
        if (isPistol) ShowCount(FireRules.PistolText, FireRules.EmptyColor);
    }

    private void ShowCount(string text, Color color)
    {
        if (count != null)
        {
            count.Text = text;
            count.Color = color;
        }
        if (gunCol != null) gunCol.Color = color;
    }
}
