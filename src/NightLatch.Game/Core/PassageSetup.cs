using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Sprites;
using NightLatch.Game.Controls;

namespace NightLatch.Game.Core;

/// <summary>What the vent passages are wired to.</summary>
public sealed record PassageScene
{
    /// <summary>
    /// The passages ("Passage" runs through a wall along x and is crossed along z, "Passage_2" the other way); each
    /// has children 0 and 1 where a crossing player stands, on its lower and its higher side along the crossing.
    /// </summary>
    public required IReadOnlyList<SceneObject> Passages { get; init; }

    /// <summary>The player's body; it gets the animation player with the climbing clips.</summary>
    public required SceneObject Player { get; init; }

    public required SceneObject Hud { get; init; }
    public SceneObject? Joystick { get; init; }
    public SceneObject? Run { get; init; }
    public SceneObject? Ghost { get; init; }
}

/// <summary>The passages' behaviours, the climbing clips that carry the player through and the climb button.</summary>
public static class PassageSetup
{
    public static readonly Vector2 ButtonAt = new(-570f, 360f);

    /// <summary>Seconds of a climb: up to the hole, through it on hands and knees, down on the far side.</summary>
    public const float ClimbSeconds = 2.6f;

    /// <summary>The camera rides this far below the hole's middle while crawling (the eye is 0.3 above the origin).</summary>
    private const float CrawlEye = 0.05f;

    /// <summary>
    /// One climb button per passage, all in the same place on the HUD: a passage shows or hides its own button
    /// whenever the player is within 5 units of it, and the two passages lie closer than that to each other's
    /// stands, so a shared button would be hidden by the far one as the near one shows it.
    /// </summary>
    public static IReadOnlyList<Button> Attach(PassageScene scene)
    {
        var buttons = new List<Button>();
        var anim = scene.Player.GetComponent<AnimationPlayer>() ?? scene.Player.AddComponent<AnimationPlayer>();
        foreach (var passage in scene.Passages)
        {
            string name = buttons.Count == 0 ? "goParkour" : $"goParkour_{buttons.Count + 1}";
            var image = UiBuilder.Image(scene.Hud, name, ButtonAt, new Vector2(130f), EscapeIcons.Climb,
                Color.White.WithAlpha(0.85f), new Vector2(1f, 0f));
            var button = image.Owner.AddComponent<Button>();
            AbilityButtons.KeyLabel(image.Owner, Bindings.Climb);
            image.Owner.SetActive(false);
            buttons.Add(button);

            var area = passage.GetComponent<VentArea>() ?? passage.AddComponent<VentArea>();
            area.player = scene.Player;
            area.goParkour = image.Owner;
            area.joystick = scene.Joystick;
            area.run = scene.Run;
            area.ghost = scene.Ghost;
            button.OnClick.AddListener(area.Click);
            if (passage.ChildCount < 2) continue;
            Vector3 low = passage.GetChild(0).Position, high = passage.GetChild(1).Position;
            bool alongX = passage.Name == "Passage_2";
            if (alongX ? low.X > high.X : low.Z > high.Z) (low, high) = (high, low);
            // From the higher side the clip goes down the axis; "2" names the way up it.
            anim.AddClip(Climb(alongX ? VentArea.AlongX : VentArea.AlongZ, high, low, passage.Position));
            anim.AddClip(Climb(alongX ? VentArea.AlongXBack : VentArea.AlongZBack, low, high, passage.Position));
        }
        // The player's own clips must not pose him until a climb starts.
        anim.Clip = null;
        return buttons;
    }

    /// <summary>A climb from one stand to the other through the hole at <paramref name="hole"/>.</summary>
    public static AnimationClip Climb(string name, Vector3 from, Vector3 to, Vector3 hole)
    {
        Vector3 across = Vector3.Normalize(to - from);
        float crawl = hole.Y - 0.3f - CrawlEye;
        Vector3 nearFace = new Vector3(hole.X, crawl, hole.Z) - across * 0.45f;
        Vector3 farFace = new Vector3(hole.X, crawl, hole.Z) + across * 0.45f;
        float t = ClimbSeconds;
        return new ClipBuilder(name, t)
            .Position("", 0f, from)
            .Position("", t * 0.25f, nearFace)
            .Position("", t * 0.75f, farFace)
            .Position("", t, to)
            .Build();
    }
}
