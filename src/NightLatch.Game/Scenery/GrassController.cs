using System.Collections;
using NightLatch.Engine.Scene;
using Delay = NightLatch.Engine.Timing.Wait;

namespace NightLatch.Game.Scenery;

/// <summary>
/// The street grass (its children): all hidden while the player is indoors; outside, only the patches near him and
/// ahead of him are shown, re-checked a quarter of them at a time.
/// </summary>
public sealed class GrassController : Behaviour
{
    /// <summary>The player is on the street outside the house.</summary>
    public static bool isOnTheStreet;

    public SceneObject? player;

    private bool isActive = true;
    private SceneObject[] grass = [];
    private int[] mass = GrassRules.Batches(0);

    protected override void Start()
    {
        isOnTheStreet = false;
        grass = Owner.Children.ToArray();
        mass = GrassRules.Batches(grass.Length);
        StartRoutine(Wait());
    }

    private IEnumerator Wait()
    {
        while (true)
        {
            while (!isOnTheStreet)
            {
                if (isActive) ShowAll(false);
                yield return null;
            }
            if (!isActive) ShowAll(true);
            for (int k = 0; k < 4; k++)
            {
                for (int i = mass[k]; i < mass[k + 1]; i++) grass[i].SetActive(isCan(i));
                yield return Delay.Seconds(0.02f);
            }
            yield return null;
        }
    }

    private bool isCan(int i) =>
        player is { IsAlive: true } && GrassRules.IsCan(player.Position, player.Forward, grass[i].Position);

    private void ShowAll(bool show)
    {
        foreach (var g in grass) g.SetActive(show);
        isActive = show;
    }
}
