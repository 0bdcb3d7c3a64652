using System.Collections;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Navigation;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;
using NightLatch.Engine.Timing;
using NightLatch.Game.Core;
using NightLatch.Game.Menu;

namespace NightLatch.Game.Maniac;

/// <summary>
/// The maniac on "Enemy". He has no state variable: what he does is the set of routines running on him ("SearchPlayer",
/// "Chase", "SitInPlace", "WalkAudio", "BigDoorController", "HingedDoorController", the attack) and four flags. Each frame he looks for the
/// player along a clear line; the partial files beside this one hold his sight, his hearing, the search, the chase,
/// the big doors and the attack.
/// </summary>
public partial class Enemy : Behaviour
{
    // Scene references and clips, in declaration order; set by the house's set-up, never by code.
    public SceneObject? lostCanvas;
    public SceneObject? player;
    public SceneObject? head;
    public List<SceneObject> nulls = new();
    public List<SceneObject> doors = new();
    public List<SceneObject> carNulls = new();
    public List<AudioClip> steps = new();
    public AudioClip? end;
    public AudioClip? laughter;
    public AudioClip? laughter_2;
    public AudioClip? glitch;
    public AudioClip? scary;
    public AudioClip? scary_2;
    public AnimationClip? bigDoor_Open;
    public AnimationClip? bigDoor_Open_invert;
    public List<CarArea> carArea = new();
    public Heartbeat? heartbeat;

    /// <summary>The game core, whose hinged doors he opens as the player's hand would.</summary>
    public GameController? gameController;

    private CharacterMover? playerMover;
    private NavAgent? agent;
    private AnimationStateMachine? animator;
    private AudioSource? voice;
    private RayHit hit;
    private float angle;
    private float speedDifficulty;

    /// <summary>A chase has begun since the last search began.</summary>
    public bool isSaw;

    private bool isAttack;
    private bool isScared;
    private bool isSitInPlace;

    private SceneObject? startCover;

    internal bool IsAttacking => isAttack;
    internal bool IsSitting => isSitInPlace;
    internal float SpeedDifficulty => speedDifficulty;
    internal float LastAngle => angle;
    internal RayHit LastHit => hit;

    protected override void Start()
    {
        agent = GetComponent<NavAgent>();
        animator = GetComponent<AnimationStateMachine>();
        voice = GetComponent<AudioSource>();
        playerMover = player?.GetComponent<CharacterMover>();
        startCover = World.FindAny(Controls.FirstRunHint.CoverName);
        float s = ManiacRules.SpeedFor(StoredValues.Int(Prefs, PrefKeys.Difficulty));
        if (s > 0f) speedDifficulty = s;
        StartRoutine(SearchPlayer());
        StartRoutine(BigDoorController());
        StartRoutine(HingedDoorController());
        StartRoutine(WalkAudio());
    }

    /// <summary>The player went out to the street: the chase and the hiding timer end, a search begins.</summary>
    public void Street()
    {
        StopRoutine(nameof(Chase));
        StopRoutine(nameof(SitInPlace));
        StartRoutine(SearchPlayer());
    }

    /// <summary>A hiding place's button was used: 0 entering starts the hiding timer, 1 leaving only cancels it.</summary>
    public void StartSitInPlace(int index)
    {
        StopRoutine(nameof(SitInPlace));
        isSitInPlace = false;
        if (index == 0) StartRoutine(SitInPlace());
    }

    private IEnumerator SitInPlace()
    {
        yield return Wait.Seconds(ManiacRules.HideDelay);
        isSitInPlace = true;
    }

    /// <summary>Footsteps paced by the current animation speed, each a varied step never the same twice running.</summary>
    private IEnumerator WalkAudio()
    {
        int last = -1;
        while (true)
        {
            yield return Wait.Seconds(ManiacRules.StepInterval(AnimationSpeed));
            if (voice is { IsAlive: true }) SoundVariation.PlayVaried(voice, steps, Random, ref last);
        }
    }

    private float AnimationSpeed => animator is { IsAlive: true } ? animator.Speed : 1f;

    private void SetPace(float animationSpeed, float agentSpeed)
    {
        if (animator is { IsAlive: true }) animator.Speed = animationSpeed;
        if (agent is { IsAlive: true }) agent.Speed = agentSpeed;
    }

    private void PlayOneShot(AudioClip? clip)
    {
        if (voice is { IsAlive: true } && clip != null) voice.PlayOneShot(clip);
    }

    /// <summary>Hiding place 0 (the car) or 1 (the chest), while it exists.</summary>
    private CarArea? Hideout(int i) => i < carArea.Count && carArea[i] is { IsAlive: true } c ? c : null;

    private void SwitchPlayerMoverOn()
    {
        if (playerMover is { IsAlive: true }) playerMover.Enabled = true;
    }
}
