using System.Collections;
using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;
using NightLatch.Engine.Timing;
using NightLatch.Game.Menu;

namespace NightLatch.Game.Maniac;

/// <summary>
/// A loose prop that makes a noise when it hits something hard enough, drawing the maniac to the player. Deaf for
/// the first seconds of a run, so props settling make no noise, and briefly after every noise, so a bounce is one.
/// </summary>
public class Fall : Behaviour
{
    /// <summary>Deaf time at the start of a run.</summary>
    public const float SettleTime = 4f;

    /// <summary>Deaf time after a noise.</summary>
    public const float NoiseDeafTime = 0.7f;

    /// <summary>Slower impacts make no noise (units per second).</summary>
    public const float NoiseSpeed = 0.1f;

    /// <summary>The maniac to alert; may be absent or removed.</summary>
    public Enemy? enemy;

    private bool isCan;

    /// <summary>Whether the maniac hears a prop <paramref name="distance"/> units away on a difficulty.</summary>
    public static bool Hears(int difficulty, float distance) => difficulty switch
    {
        0 => distance < 12f,
        1 => distance < 20f,
        > 1 => true,
        _ => false,
    };

    protected override void Start() => StartRoutine(Settle());

    protected override void OnContactBegin(ContactInfo contact)
    {
        // The impact speed: by the time contacts are delivered the step has already stopped the prop.
        if (!isCan || contact.Other.Owner.Tag == "Player" || contact.RelativeSpeed <= NoiseSpeed) return;
        StopAllRoutines();
        StartRoutine(Noise());
    }

    private IEnumerator Settle()
    {
        yield return Wait.Seconds(SettleTime);
        isCan = true;
    }

    private IEnumerator Noise()
    {
        isCan = false;
        GetComponent<AudioSource>()?.Play();
        int difficulty = StoredValues.Int(Prefs, PrefKeys.Difficulty);
        if (enemy is { IsAlive: true } && Hears(difficulty, Vector3.Distance(Position, enemy.Position)))
            enemy.SetDestination();
        yield return Wait.Seconds(NoiseDeafTime);
        isCan = true;
    }
}
