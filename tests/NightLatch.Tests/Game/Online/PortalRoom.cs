using System.Numerics;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Platform;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Menu;
using NightLatch.Game.Online;
using NightLatch.Game.Scenes;

namespace NightLatch.Tests.Game.Online;

/// <summary>
/// Scene 2 is a floor under "House" with "Player", "Enemy", "Canvas" holding the play timer at "01:02:500",
/// "GameController", "Heartbeat", "Interactive" and the portal at (0, 1, 0), opened, 5 units ahead of the player; scene 0 (the
/// menu) is empty. The portal is wired by the production setup; a score client joins when given.
/// </summary>
internal sealed class PortalRoom
{
    public const string RunTime = "01:02:500";

    public PortalRoom(int difficulty = 1, WebScore? web = null, Action<IPreferenceStore>? prefs = null)
    {
        Prefs = new MemoryPreferenceStore();
        Prefs.SetInt(PrefKeys.Difficulty, difficulty);
        prefs?.Invoke(Prefs);
        var scenes = new SceneRegistry();
        scenes.Add(0, "Menu", _ => { });
        scenes.Add(2, "PortalRoom", Build);
        Host = new HeadlessHost(scenes, prefs: Prefs) { FrameTime = 1f / 50f };
        if (web != null) Host.World.SetService(web);
        Host.LoadScene(2);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public IPreferenceStore Prefs { get; }
    public SceneObject Player { get; private set; } = null!;
    public BluePortal Portal { get; private set; } = null!;
    public World World => Host.World;

    private void Build(World w)
    {
        var house = w.Create("House");
        w.Create("Floor", house);
        w.Create("Interactive");
        w.Create("GameController");
        w.Create("Heartbeat");
        w.Create("Enemy");
        Player = w.Create("Player");
        Player.Position = new Vector3(0, 1f, -5f);
        Player.AddComponent<NightLatch.Engine.Physics.CharacterMover>();
        var hud = UiBuilder.Canvas(w, "Canvas").Owner;
        var timer = UiBuilder.Text(hud, "timer", Vector2.Zero, new Vector2(300, 60), RunTime, 40f);

        var portal = w.Create("BluePortal");
        portal.Position = new Vector3(0, 1f, 0f);
        portal.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        w.Create("PortalLight", portal).AddComponent<Light>();
        Portal = PortalSetup.Attach(w, new PortalScene { Portal = portal, Player = Player, Timer = timer });
    }

    public SceneObject ResultsPanel => Portal.record!.Owner.Parent!.Parent!;

    /// <summary>Puts the player <paramref name="distance"/> from the portal's centre and runs a frame.</summary>
    public void StandFromPortal(float distance)
    {
        Player.Position = Portal.Owner.Position - new Vector3(0, 0, distance);
        Host.Step();
    }

    /// <summary>Steps frames, letting the wall clock run too so a transfer on the loopback can finish.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        for (double t = 0; t < maxSeconds; t += Host.FrameTime)
        {
            if (condition()) return true;
            Host.Step();
            Thread.Sleep(2);
        }
        return condition();
    }
}
