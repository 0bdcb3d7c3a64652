using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Game.Controls;
using NightLatch.Game.Scenery;

namespace NightLatch.Game.Core;

/// <summary>The hatch out to the street and the cellar door back in.</summary>
public partial class GameController
{
    /// <summary>Where the player stands on arrival outside: the street lies 100 units above the house.</summary>
    public static readonly Vector3 StreetArrival = new(0.7f, 101f, 0f);

    public static readonly Color StreetFog = new(0.04f, 0.09f, 0.12f, 1f), HouseFog = new(1f, 0.9f, 0.6f, 1f);

    /// <summary>The hatch within reach for going out, and the cellar door for coming back.</summary>
    public const float HatchReach = 0.5f, CellarDoorReach = 1.5f;

    /// <summary>Goes out through the hatch to the street.</summary>
    private void GoOut()
    {
        World.Render.FogColor = StreetFog;
        World.Render.Skybox = sky;
        if (player is { IsAlive: true })
        {
            var body = player.Owner;
            playerSavePos = body.Position;
            body.Position = StreetArrival;
            for (int i = 0; i < 2 && i < body.ChildCount; i++) body.GetChild(i).LocalRotation = Quaternion.Identity;
        }
        CameraRotation.Remove();
        GrassController.isOnTheStreet = true;
        setActiveObjects?.SetActive(true);
        forest?.Play();
        if (enemy is { IsAlive: true }) enemy.Street();
    }

    /// <summary>Comes back from the street through the cellar door, to where the player went out.</summary>
    private void ComeBack()
    {
        World.Render.FogColor = HouseFog;
        World.Render.Skybox = null;
        if (player is { IsAlive: true }) player.Owner.Position = playerSavePos;
        GrassController.isOnTheStreet = false;
        setActiveObjects?.SetActive(false);
        forest?.Pause();
    }

    private void TapHatch()
    {
        if (hit.Distance < HatchReach) GoOut();
        else Message("far2");
    }

    private void TapCellarDoor()
    {
        if (hit.Distance < CellarDoorReach) ComeBack();
        else Message("far2");
    }
}
