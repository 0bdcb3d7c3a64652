using System.Collections;
using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;
using NightLatch.Game.Maniac;
using NightLatch.Game.Menu;
using Delay = NightLatch.Engine.Timing.Wait;

namespace NightLatch.Game.Core;

public partial class GameController
{
    /// <summary>How long the keypad shows each flash of its result word, and each blank between.</summary>
    private const float KeypadFlashSeconds = 0.2f;

    /// <summary>The run's keypad code, digit by digit.</summary>
    internal int[] KeypadCode => randomNumberCode;

    /// <summary>Toggles door <paramref name="index"/> (0 to 2 the doors, 3 and 4 the wardrobe); a tap during its clip is ignored.</summary>
    public IEnumerator OpenAndClose(byte index)
    {
        var anim = index < door.Count ? door[index] : null;
        if (anim == null || !anim.IsAlive || anim.IsPlaying) yield break;
        bool wasOpen = isOpenDoor[index];
        anim.Play(DoorClipName(index, wasOpen));
        if (cupboard != null)
        {
            cupboard.Clip = wasOpen ? (index == 0 ? doorClose : doorClose2) : (index == 0 ? doorOpen : doorOpen2);
            cupboard.Play();
        }
        isOpenDoor[index] = !wasOpen;
        while (anim.IsAlive && anim.IsPlaying)
        {
            // A move too small to see makes the body resolve against the swinging door every frame.
            player?.Move(new Vector3(1e-10f) * (isOpenDoor[index] ? -1f : 1f));
            yield return null;
        }
    }

    /// <summary>Drops the padlock's two halves; the key or crowbar stays in the hand.</summary>
    private void BreakPadlock(SceneObject target)
    {
        isPadlockOpen = true;
        var root = target.Parent ?? target;
        var bodies = root.GetComponentsInChildren<RigidBody>(includeInactive: true);
        for (int i = 0; i < bodies.Count && i < 2; i++)
        {
            var body = bodies[i];
            body.IsKinematic = false;
            body.Owner.Layer = Layers.Default;
            StartRoutine(RemoveLater(body, 5f));
            var source = body.Owner.GetComponent<AudioSource>();
            if (source != null) StartRoutine(RemoveLater(source, 2f));
            var fall = body.Owner.GetComponent<Fall>();
            if (fall != null) StartRoutine(RemoveLater(fall, 2f));
        }
    }

    private IEnumerator RemoveLater(Component c, float seconds)
    {
        yield return Delay.Seconds(seconds);
        if (c.IsAlive) World.Destroy(c);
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

    private void PressKey()
    {
        var audio = OwnAudio;
        if (audio == null) return;
        audio.Clip = null;
        audio.PlayOneShot(write);
    }

    /// <summary>A digit key, or any usable thing without a row of its own (which types nothing).</summary>
    private void PressDigit(string keyName)
    {
        PressKey();
        if (isOpenLock || lockText == null) return;
        lockText.Text = KeypadType(lockText.Text, keyName);
    }

    private void PressDelete()
    {
        PressKey();
        if (isOpenLock || lockText == null || lockText.Text.Length == 0) return;
        lockText.Text = KeypadDelete(lockText.Text);
    }

    private void PressEnter()
    {
        PressKey();
        if (isOpenLock || lockText == null || lockText.Text.Length != 4) return;
        if (KeypadMatches(lockText.Text, randomNumberCode))
        {
            isOpenLock = true;
            if (buttons != null)
                for (int i = 0; i < 12 && i < buttons.ChildCount; i++) buttons.GetChild(i).Layer = Layers.Default;
            if (doorAnim != null && doorAnim.IsAlive) doorAnim.StartRoutine(doorAnim.Open());
        }
        StartRoutine(ErrorOrOpen());
    }

    /// <summary>Flashes the result word twice and leaves the display empty, so a wrong code must be typed again.</summary>
    private IEnumerator ErrorOrOpen()
    {
        bool right = isOpenLock;
        var audio = OwnAudio;
        if (audio != null)
        {
            audio.Clip = null;
            audio.PlayOneShot(right ? _true : error);
        }
        string word = KeypadResult(right, Prefs.GetInt(PrefKeys.Language) != 0);
        for (int i = 0; i < 2; i++)
        {
            if (lockText != null) lockText.Text = word;
            yield return Delay.Seconds(KeypadFlashSeconds);
            if (lockText != null) lockText.Text = "";
            yield return Delay.Seconds(KeypadFlashSeconds);
        }
    }

    /// <summary>The clip that toggles door <paramref name="index"/>: "Door_1_Open" … "Wardrobe_Door_2_Close".</summary>
    internal static string DoorClipName(int index, bool isOpen)
    {
        string prefix = index <= 2 ? "Door_" + (index + 1) : "Wardrobe_Door_" + (index - 2);
        return prefix + (isOpen ? "_Close" : "_Open");
    }

    /// <summary>The display after a digit key: the digit appended while fewer than four are shown.</summary>
    internal static string KeypadType(string display, string keyName)
    {
        for (int d = 0; d <= 9; d++)
            if (keyName == d.ToString() && display.Length <= 3) display += d.ToString();
        return display;
    }

    /// <summary>The display after Delete: its last character removed, an empty display stays empty.</summary>
    internal static string KeypadDelete(string display) => display.Length == 0 ? display : display[..^1];

    /// <summary>Whether the four shown characters are the code's digits in order.</summary>
    internal static bool KeypadMatches(string display, int[] code)
    {
        if (display.Length != 4) return false;
        for (int i = 0; i < 4; i++)
            if (display[i].ToString() != code[i].ToString()) return false;
        return true;
    }

    /// <summary>The keypad's result word for a right or wrong code.</summary>
    internal static string KeypadResult(bool right, bool russian) =>
        right ? (russian ? "ОТКРЫТО" : "OPEN") : (russian ? "ОШИБКА" : "ERROR");
}
