using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Controls;
using NightLatch.Game.Core;
using NightLatch.Game.Online;

namespace NightLatch.Game.Scenes;

/// <summary>
/// The house's puzzles and ways out, each wired by its own setup from what the house built: the fuel, power and
/// radio, the street, the hiding places, the passages and the portal with the results.
/// </summary>
public static class EscapeSetup
{
    public static void Attach(World world, House house, GameController gc)
    {
        var player = house["Player"];
        var hud = house["Canvas"];
        SceneObject? Hud(string name) => hud.FindChild(name);

        PowerSetup.Attach(new PowerScene
        {
            Core = gc,
            Generator = house["Generator"],
            Canister = house.Items.Count > (int)Item.Gasoline ? house.Items[(int)Item.Gasoline] : null,
            Radio = house["Radio"],
            RadioSpeaker = house["RadioSpeaker"],
        });
        StreetSetup.Attach(gc, house["setActiveObjects"]);
        var hide = HideoutSetup.Attach(new HideoutScene
        {
            Places = house.HidingPlaces,
            Player = player,
            Hud = hud,
            Joystick = Hud("Joystick"),
            Run = Hud("Run"),
            Ghost = Hud("Ghost"),
        });
        var climb = PassageSetup.Attach(new PassageScene
        {
            Passages = [house["Passage"], house["Passage_2"]],
            Player = player,
            Hud = hud,
            Joystick = Hud("Joystick"),
            Run = Hud("Run"),
            Ghost = Hud("Ghost"),
        });
        // The HUD controller's pause takes the hide button away with the other controls.
        if (hud.GetComponent<Buttons>() is { } pauseHud) pauseHud.goToCar = hide;
        var keys = gc.Owner.GetComponent<EscapeKeys>() ?? gc.Owner.AddComponent<EscapeKeys>();
        keys.hideButton = hide;
        keys.climbButtons = climb.ToList();
        PortalSetup.Attach(world, new PortalScene
        {
            Portal = house["BluePortal"],
            Player = player,
            Timer = hud.GetComponent<Buttons>()?.timer,
            BoxButton = house["MeeseeksBoxButton"],
        });
        var dev = world.GetService<Dev.DevSwitches>();
        if (dev?.EscapeStage is { } stage) Dev.EscapeStage.Attach(gc, house, stage);
        Dev.ViewStage.Attach(gc, dev);
    }
}
