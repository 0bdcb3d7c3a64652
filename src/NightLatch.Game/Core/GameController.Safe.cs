using System.Collections;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Core;

/// <summary>The safe's handle: once the dial is solved it swings the door open, once.</summary>
public partial class GameController
{
    /// <summary>Opens the safe's door; the handle can no longer be used.</summary>
    private IEnumerator SafeOpen(AnimationPlayer? door)
    {
        if (Target is { } handle) handle.Layer = Layers.Default;
        safe?.Open();
        if (door == null) yield break;
        door.Play();
        while (door.IsAlive && door.IsPlaying)
        {
            if (player is { IsAlive: true }) player.Move(Nudge);
            yield return null;
        }
    }

    /// <summary>The handle turns only once the dial is solved.</summary>
    private void TapSafeHandle(SceneObject handle)
    {
        if (isCanOpenSafe) StartRoutine(SafeOpen(handle.Parent?.GetComponent<AnimationPlayer>()));
        else Message("wardrobe");
    }
}
