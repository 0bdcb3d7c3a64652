using System.Collections;
using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.Timing;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Figures;
using NightLatch.Game.Core;
using NightLatch.Game.Menu;

namespace NightLatch.Game.Maniac;

public partial class Enemy
{
    /// <summary>
    /// The catch: the player is frozen facing him, he swings, the house is torn down and the defeat screen stays
    /// until <see cref="Home"/>. Started without a name so nothing can stop it by name.
    /// </summary>
    private IEnumerator Attack()
    {
        if (GameController.isGhost) yield break;

        if (Hideout(0) is { isThisPlace: true } car)
        {
            car.EnemyKill();
            PutPlayerBesideTheCar();
        }
        else if (Hideout(1) is { isThisPlace: true } chest) chest.EnemyKill();
        else player?.GetComponent<AnimationPlayer>()?.Stop();

        StopRoutine(nameof(Chase));
        StopRoutine(nameof(SearchPlayer));
        StopRoutine(nameof(BigDoorController));
        StopRoutine(nameof(HingedDoorController));
        StopRoutine(nameof(WalkAudio));
        isAttack = true;
        if (agent is { IsAlive: true }) agent.Stop();

        if (player is { IsAlive: true })
        {
            Owner.LookAt(ManiacRules.StrikeFacing(player.Position, player.Right, Position.Y));
            for (int i = 0; i < Math.Min(2, player.ChildCount); i++) player.GetChild(i).LocalRotation = Quaternion.Identity;
        }
        GetComponent<ManiacFigure>()?.Rig?.FitSwingUnder(Headroom());
        if (animator is { IsAlive: true }) animator.SetBool("Attack", true);
        Find("Canvas")?.SetActive(false);
        FreezePlayer();
        yield return null;

        SetPace(ManiacRules.ChaseAnimationSpeed(speedDifficulty), ManiacRules.ChaseAgentSpeed(speedDifficulty));
        yield return Wait.Seconds(ManiacRules.AttackWait(AnimationSpeed));

        foreach (var name in new[] { "Canvas", "House", "Interactive" }) World.Destroy(Find(name));
        if (lostCanvas is not { IsAlive: true } || lostCanvas.ChildCount < 3)
        {
            StoredValues.Increment(Prefs, PrefKeys.Deaths);
            yield break;
        }
        lostCanvas.SetActive(true);
        if (voice is { IsAlive: true })
        {
            voice.SpatialBlend = 0f;
            PlayOneShot(end);
        }
        var background = lostCanvas.GetChild(0).GetComponent<Graphic>();
        var title = lostCanvas.GetChild(1).GetComponent<Graphic>();
        var prompt = lostCanvas.GetChild(2).GetComponent<Graphic>();
        if (background != null) background.Color = new Color(0, 0, 0, 1);
        if (title != null) title.Color = new Color(1, 0, 0, 0);
        if (prompt != null) prompt.Color = new Color(1, 1, 1, 0);
        StoredValues.Increment(Prefs, PrefKeys.Deaths);
        yield return Wait.Seconds(1f);

        PlayOneShot(laughter_2);
        StartRoutine(Glitch());
        if (background != null && lostCanvas.GetComponent<Canvas>() is { } canvas)
        {
            Vector2 size = canvas.Size;
            background.RectTransform.SetSize(ManiacRules.CoverSize(size.X, size.Y, World.Screen.Aspect));
        }
        while (true)
        {
            float t = Time.DeltaTime;
            if (background is { IsAlive: true })
                background.Color = new Color(Euler.Lerp(background.Color.R, 0.5f, t * 0.3f), 0, 0, 1);
            if (title is { IsAlive: true })
                title.Color = new Color(1, 0, 0, Euler.Lerp(title.Color.A, 1f, t * 0.2f));
            if (prompt is { IsAlive: true })
                prompt.Color = new Color(1, 1, 1, Euler.Lerp(prompt.Color.A, 0.3f, t * 0.3f));
            yield return null;
        }
    }

    private readonly List<RayHit> overhead = new();

    /// <summary>
    /// Height above his feet of the lowest solid thing over him and his raised arm (a ceiling, a door's head), less a
    /// hand's breadth; unlimited under an open sky.
    /// </summary>
    private float Headroom()
    {
        const float from = 0.5f, reach = 4f, margin = 0.06f;
        float headroom = float.PositiveInfinity;
        var rays = LayerMask.Of(Engine.Scene.Layers.Default);
        foreach (var offset in HeadroomProbes)
        {
            World.Physics.RaycastAll(Owner.TransformPoint(offset) + new Vector3(0, from, 0), Vector3.UnitY, reach, rays, overhead);
            foreach (var h in overhead)
            {
                if (h.Object is { } o && IsMine(o)) continue;
                headroom = MathF.Min(headroom, from + h.Distance - margin);
                break;
            }
        }
        overhead.Clear();
        return headroom;
    }

    // His middle, his right shoulder and behind it, where the raised fist and hammer go.
    private static readonly Vector3[] HeadroomProbes = [Vector3.Zero, new(0.3f, 0, 0), new(0.3f, 0, -0.3f)];

    private bool IsMine(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p == Owner) return true;
        return false;
    }

    private void PutPlayerBesideTheCar()
    {
        if (player is not { IsAlive: true } || carNulls.Count < 2) return;
        var place = carNulls[ManiacRules.NearerPlace(Position, carNulls[0].Position, carNulls[1].Position)].Position;
        player.Position = new Vector3(place.X, player.Position.Y, place.Z);
    }

    /// <summary>The player's body keeps only its transform; the game core and the heartbeat stop with their objects.</summary>
    private void FreezePlayer()
    {
        if (Find("Player") is { } body)
        {
            World.Destroy(body.GetComponent<CharacterMover>());
            World.Destroy(body.GetComponent<Player>());
            World.Destroy(body.GetComponent<RigidBody>());
        }
        World.Destroy(Find("GameController"));
        World.Destroy(Find("Heartbeat"));
    }

    /// <summary>Now and then the defeat title twitches with a burst of noise.</summary>
    private IEnumerator Glitch()
    {
        yield return Wait.Seconds(4f);
        if (lostCanvas is not { IsAlive: true } || lostCanvas.ChildCount < 2) yield break;
        var title = RectTransform.Of(lostCanvas.GetChild(1));
        Vector3 saved = title.LocalPosition;
        yield return Wait.Seconds(Random.Range(3f, 10f));
        while (true)
        {
            if (voice is { IsAlive: true })
            {
                voice.Clip = glitch;
                voice.Pitch = Random.Range(0.75f, 3f);
                voice.Play();
            }
            title.LocalPosition = saved + new Vector3(Random.Range(-50f, 50f), Random.Range(-50f, 50f), 0f);
            yield return Wait.Seconds(0.02f);
            title.LocalPosition = saved;
            yield return Wait.Seconds(Random.Range(3f, 10f));
        }
    }

    /// <summary>Leaves the defeat screen for the main menu through the loading scene.</summary>
    public void Home() => GoHome(World);

    internal static void GoHome(World world)
    {
        world.Prefs.SetInt(PrefKeys.Scene, SceneIndex.Menu);
        // Until the loading scene is registered, open the menu directly.
        world.LoadScene(world.SceneRegistry.Contains(SceneIndex.Loading) ? SceneIndex.Loading : SceneIndex.Menu);
    }
}
