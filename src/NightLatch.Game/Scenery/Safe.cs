using System.Collections;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;
using Delay = NightLatch.Engine.Timing.Wait;

namespace NightLatch.Game.Scenery;

/// <summary>
/// The safe's combination dial. Each use turns it for the length of a random click, alternating direction; a turn
/// only counts when the player keeps aiming at something usable until the click ends. Three turns unlock the safe.
/// </summary>
public class Safe : Behaviour
{
    public AudioClip[] snaps = [];
    public AudioClip? openSound;
    public GameController? gameController;
    public SceneObject? _lock;

    private int stage;

    /// <summary>Completed turns, 0 to 3.</summary>
    public int Stage => stage;

    private AudioSource? Audio => GetComponent<AudioSource>();

    /// <summary>Turns the dial one step; a turn in progress is abandoned for the new one.</summary>
    public void Lock()
    {
        if (gameController == null || gameController.isCanOpenSafe) return;
        StopAllRoutines();
        StartRoutine(Wait());
        StartRoutine(Snap());
    }

    /// <summary>Plays the safe's opening sound.</summary>
    public void Open()
    {
        var audio = Audio;
        if (audio == null) return;
        audio.Clip = openSound;
        audio.Play();
    }

    private IEnumerator Snap()
    {
        float length = 0f;
        var audio = Audio;
        if (snaps.Length > 0)
        {
            var clip = snaps[Random.Range(0, snaps.Length)];
            length = clip.Length;
            if (audio != null)
            {
                audio.Clip = clip;
                audio.Play();
            }
        }
        yield return Delay.Seconds(length);
        stage++;
        if (stage == 3 && gameController != null)
        {
            gameController.isCanOpenSafe = true;
            if (_lock != null) _lock.Layer = Layers.Default;
        }
    }

    /// <summary>The dial turning while the click sounds; looking away from every usable thing abandons the turn.</summary>
    private IEnumerator Wait()
    {
        int startStage = stage;
        while (true)
        {
            bool aiming = gameController?.hand is { Enabled: true };
            if (stage != startStage || !aiming)
            {
                Audio?.Stop();
                StopAllRoutines();
                yield break;
            }
            _lock?.Rotate(new System.Numerics.Vector3(0f, 0f, TurnDegrees(stage, Time.DeltaTime)));
            yield return null;
        }
    }

    /// <summary>Degrees the dial turns in a frame: back while the first turn is done, forward otherwise.</summary>
    internal static float TurnDegrees(int stage, float dt) => (stage == 1 ? -30f : 30f) * dt;
}
