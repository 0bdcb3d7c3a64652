using System.Collections;
using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Scene;
using NightLatch.Engine.Timing;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Sounds;

namespace NightLatch.Game.Maniac;

/// <summary>
/// The player's heartbeat for the whole run, with a heart icon on the HUD that pulses with every beat. The interval
/// eases down to the frightened one when a chase starts and back to the calm one when a search starts.
/// </summary>
public class Heartbeat : Behaviour
{
    /// <summary>The heart icon; its width and height follow <see cref="size"/>.</summary>
    public RectTransform? heart;

    private AudioSource? _audio;

    /// <summary>The beat's clips from calm to fright: the quicker the heart, the closer lub and dub.</summary>
    public AudioClip[] beats = Array.Empty<AudioClip>();

    /// <summary>Seconds between beats.</summary>
    public float waitingTime;

    private float increase = 0.4f;
    private float calmingDown = 1.4f;
    private float size = 100f;
    private bool isFright;

    protected override void Start()
    {
        waitingTime = calmingDown;
        _audio = GetComponent<AudioSource>();
        StartRoutine(Beat());
    }

    /// <summary>0 at the calm interval to 1 at the frightened one: the beat's level and clip follow it.</summary>
    public float Fear => Math.Clamp((calmingDown - waitingTime) / (calmingDown - increase), 0f, 1f);

    /// <summary>Speeds the heartbeat up once per fright; a calm-down in progress is left running.</summary>
    public void OnEnemySee()
    {
        if (isFright) return;
        isFright = true;
        StartRoutine(Increase());
    }

    /// <summary>Calms the heartbeat down from wherever the interval stands.</summary>
    public void OnEnemyLostPlayer()
    {
        isFright = false;
        StopRoutine(nameof(Increase));
        StopRoutine(nameof(CalmingDown));
        StartRoutine(CalmingDown());
    }

    /// <summary>2.5 s of fright, then a calm-down.</summary>
    public void Run() => StartRoutine(RunOnce());

    private IEnumerator RunOnce()
    {
        OnEnemySee();
        yield return Wait.Seconds(2.5f);
        OnEnemyLostPlayer();
    }

    private IEnumerator Beat()
    {
        while (true)
        {
            yield return Wait.Seconds(waitingTime);
            if (_audio is { IsAlive: true })
            {
                float fear = Fear;
                if (beats.Length > 0) _audio.Clip = beats[(int)MathF.Round(fear * (beats.Length - 1))];
                _audio.Volume = Loudness.FromDb(SoundLevels.HeartbeatCalmDb * (1f - fear));
                _audio.Pitch = Random.Range(0.9f, 1.1f);
                _audio.Play();
            }
            StopRoutine(nameof(AnimHeart));
            StartRoutine(AnimHeart());
        }
    }

    private IEnumerator Increase()
    {
        while (true)
        {
            waitingTime += (increase - waitingTime) * 0.6f;
            if (waitingTime < increase + 0.01f)
            {
                waitingTime = increase;
                yield break;
            }
            yield return Wait.Seconds(0.1f);
        }
    }

    private IEnumerator CalmingDown()
    {
        yield return Wait.Seconds(0.2f);
        while (true)
        {
            waitingTime += (calmingDown - waitingTime) * 0.1f;
            if (waitingTime > calmingDown - 0.01f)
            {
                waitingTime = calmingDown;
                yield break;
            }
            yield return Wait.Seconds(0.2f);
        }
    }

    private IEnumerator AnimHeart()
    {
        while (true)
        {
            size += Time.DeltaTime * 70f;
            if (size > 95f) break;
            SetHeartSize();
            yield return null;
        }
        while (true)
        {
            size -= Time.DeltaTime * 70f;
            if (size < 85f) yield break;
            SetHeartSize();
            yield return null;
        }
    }

    private void SetHeartSize()
    {
        if (heart is { IsAlive: true }) heart.SetSize(new Vector2(size, size));
    }
}
