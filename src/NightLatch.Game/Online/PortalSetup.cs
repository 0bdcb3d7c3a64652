using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Sounds;
using NightLatch.Game.Content.Sprites;
using NightLatch.Game.Menu;

namespace NightLatch.Game.Online;

/// <summary>What the escape portal and the results panel are wired to.</summary>
public sealed record PortalScene
{
    /// <summary>The portal, hidden until the box's button opens it; its light on child 0.</summary>
    public required SceneObject Portal { get; init; }

    public required SceneObject Player { get; init; }

    /// <summary>The HUD's play timer, whose text is the run's time; none when the HUD has no timer.</summary>
    public TextElement? Timer { get; init; }

    /// <summary>The portal box's button, which sinks when pressed.</summary>
    public SceneObject? BoxButton { get; init; }
}

/// <summary>The portal's behaviour and hum, the box button's press and the results panel on its own canvas.</summary>
public static class PortalSetup
{
    /// <summary>The results' canvas draws over everything; it outlives the HUD, which the ending removes.</summary>
    public const int ResultsSortOrder = 50;

    /// <summary>The light's colour is tiny because its intensity swells to 500: at the peak it glows a strong blue.</summary>
    public static readonly Color PortalLightColor = new(0.0014f, 0.0036f, 0.008f);

    public static BluePortal Attach(World world, PortalScene scene)
    {
        var portal = scene.Portal.GetComponent<BluePortal>() ?? scene.Portal.AddComponent<BluePortal>();
        portal.player = scene.Player;
        portal.timer = scene.Timer;
        if (scene.Portal.ChildCount > 0 && scene.Portal.GetChild(0).GetComponent<Light>() is { } light)
        {
            light.Color = PortalLightColor;
            light.Intensity = 0f;
        }
        var hum = scene.Portal.GetComponent<AudioSource>() ?? scene.Portal.AddComponent<AudioSource>();
        hum.Clip = SoundBank.Get(SoundBank.Names.PortalHum);
        hum.Loop = true;
        hum.PlayOnAwake = true;
        hum.SpatialBlend = 1f;
        hum.MaxDistance = 10f;

        if (scene.BoxButton != null && scene.BoxButton.GetComponent<AnimationPlayer>() == null)
        {
            var rest = scene.BoxButton.LocalPosition;
            var down = rest - new Vector3(0f, 0.012f, 0f);
            scene.BoxButton.AddComponent<AnimationPlayer>().Clip = new ClipBuilder("MeeseeksBoxButton_Press", 0.3f)
                .Position("", 0f, rest).Position("", 0.1f, down).Position("", 0.3f, rest).Build();
        }

        Results(world, portal);
        return portal;
    }

    /// <summary>
    /// The results panel, hidden: a title, the run's time and the bats paid. The time and the reward are texts two
    /// levels under the panel, as the portal finds it.
    /// </summary>
    private static void Results(World world, BluePortal portal)
    {
        bool ru = StoredValues.Int(world.Prefs, PrefKeys.Language) != 0;
        var canvas = UiBuilder.Canvas(world, "CanvasResults", ResultsSortOrder).Owner;
        var panel = UiBuilder.Image(canvas, "Results", Vector2.Zero, new Vector2(900f, 560f), UiSprites.RoundedPanel,
            new Color(0.03f, 0.05f, 0.1f, 0.92f)).Owner;
        panel.AddComponent<FitWidth>();
        UiBuilder.Text(panel, "Title", new Vector2(0f, 190f), new Vector2(840f, 110f), ru ? "ВЫ СБЕЖАЛИ" : "YOU ESCAPED", 78f,
            TextAnchor.MiddleCenter, new Color(0.55f, 0.8f, 1f));

        // Each row centred on the panel by what it says: the time's digits and the reward's width vary.
        var timeRow = UiBuilder.Element(panel, "TimeRow", new Vector2(0f, 30f), new Vector2(840f, 110f)).Owner;
        timeRow.AddComponent<CentredRow>();
        UiBuilder.Text(timeRow, "Caption", Vector2.Zero, new Vector2(380f, 100f), ru ? "Время" : "Time", 52f,
            TextAnchor.MiddleCenter, new Color(0.8f, 0.85f, 0.9f));
        portal.record = UiBuilder.Text(timeRow, "record", Vector2.Zero, new Vector2(380f, 100f), "", 60f, TextAnchor.MiddleCenter);

        var batRow = UiBuilder.Element(panel, "BatRow", new Vector2(0f, -110f), new Vector2(840f, 110f)).Owner;
        batRow.AddComponent<CentredRow>().Spacing = 12f;
        UiBuilder.Image(batRow, "BatIcon", Vector2.Zero, new Vector2(128f, 80f), EscapeIcons.Bat, new Color(0.95f, 0.8f, 0.35f));
        portal.bat = UiBuilder.Text(batRow, "bat", Vector2.Zero, new Vector2(260f, 100f), "", 64f, TextAnchor.MiddleCenter,
            new Color(0.95f, 0.8f, 0.35f));

        UiBuilder.Text(panel, "Note", new Vector2(0f, -215f), new Vector2(840f, 60f), ru ? "Возвращаемся в меню…" : "Back to the menu…", 34f,
            TextAnchor.MiddleCenter, new Color(0.6f, 0.65f, 0.7f));
        panel.SetActive(false);
    }
}
