using System.Collections;
using NightLatch.Engine.Scene;
using NightLatch.Engine.Timing;

namespace NightLatch.Game.Menu;

/// <summary>
/// The loading scene's overlay "CanvasLoading": it loads the scene asked for under "Scene" (the menu when none)
/// in the background and lights its three squares 0.65 s apart; it comes along into that scene, which removes it.
/// </summary>
public class Load : Behaviour
{
    public const float SquareSeconds = 0.65f;

    public SceneObject?[] squares = new SceneObject?[3];

    protected override void Start() => StartRoutine(Loading());

    private IEnumerator Loading()
    {
        World.KeepAcrossLoads(Owner);
        foreach (var s in squares) s?.SetActive(false);
        int scene = Prefs.GetInt(PrefKeys.Scene);
        // A request for a scene that does not exist opens the menu rather than stopping the game here.
        World.LoadSceneAsync(World.SceneRegistry.Contains(scene) ? scene : Core.SceneIndex.Menu);
        Prefs.DeleteKey(PrefKeys.Scene);
        foreach (var s in squares)
        {
            s?.SetActive(true);
            yield return Wait.Seconds(SquareSeconds);
        }
    }
}
