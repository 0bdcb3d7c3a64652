using System.Numerics;
using NightLatch.Engine.Platform;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Sprites;

namespace NightLatch.Game.Online;

/// <summary>
/// Short messages over everything, near the bottom of the window, one at a time: each fades in, stays, and fades
/// out in real time (a paused game still shows it), and the next waits its turn. The overlay is kept across scene
/// loads and serves as the world's <see cref="IToastBridge"/>.
/// </summary>
public class ToastOverlay : Behaviour, IToastBridge
{
    public const string CanvasName = "CanvasToast";
    public const int SortOrder = 3000;
    public const float FadeSeconds = 0.2f, ShortSeconds = 2f, LongSeconds = 3.5f;

    /// <summary>Toasts waiting beyond the one showing; more are dropped, and a repeat of the last is not queued.</summary>
    public const int MaxWaiting = 3;

    public UiGroup? group;
    public RectTransform? pill;
    public TextElement? text;

    private readonly Queue<(string message, float seconds)> waiting = new();
    private float shownFor, showFor;

    /// <summary>The message showing now, or null.</summary>
    public string? Showing { get; private set; }

    public IReadOnlyCollection<(string message, float seconds)> Waiting => waiting;

    /// <summary>The world's toast bridge, building the overlay the first time.</summary>
    public static IToastBridge Of(World world)
    {
        if (world.GetService<IToastBridge>() is { } bridge && (bridge is not ToastOverlay overlay || overlay.IsAlive)) return bridge;
        var built = Build(world);
        world.SetService<IToastBridge>(built);
        return built;
    }

    private static ToastOverlay Build(World world)
    {
        var canvas = UiBuilder.Canvas(world, CanvasName, SortOrder).Owner;
        var toast = canvas.AddComponent<ToastOverlay>();
        var pill = UiBuilder.Image(canvas, "Toast", new Vector2(0f, 150f), new Vector2(600f, 90f), UiSprites.RoundedPanel,
            new Color(0.1f, 0.1f, 0.12f, 0.92f), new Vector2(0.5f, 0f));
        pill.RaycastTarget = false;
        toast.pill = pill.RectTransform;
        toast.text = UiBuilder.Text(pill.Owner, "Text", Vector2.Zero, new Vector2(560f, 80f), "", 38f, TextAnchor.MiddleCenter,
            new Color(0.95f, 0.95f, 0.95f));
        toast.text.WordWrap = false;
        toast.group = UiBuilder.Group(pill.Owner, 0f, blocksRaycasts: false, interactable: false);
        pill.Owner.SetActive(false);
        world.KeepAcrossLoads(canvas);
        return toast;
    }

    public void ShowToast(string message, int duration)
    {
        float seconds = duration == 1 ? LongSeconds : ShortSeconds;
        if (Showing == null)
        {
            Show(message, seconds);
            return;
        }
        string last = waiting.Count > 0 ? waiting.Last().message : Showing;
        if (message != last && waiting.Count < MaxWaiting) waiting.Enqueue((message, seconds));
    }

    private void Show(string message, float seconds)
    {
        Showing = message;
        shownFor = 0f;
        showFor = seconds;
        if (text != null)
        {
            text.Text = message;
            if (pill != null) pill.SizeDelta = new Vector2(Math.Clamp(text.PreferredWidth + 80f, 300f, 1800f), 90f);
            text.RectTransform.SizeDelta = new Vector2((pill?.SizeDelta.X ?? 600f) - 40f, 80f);
        }
        pill?.Owner.SetActive(true);
        Fade();
    }

    protected override void Update()
    {
        if (Showing == null) return;
        shownFor += Time.UnscaledDeltaTime;
        if (shownFor < showFor + 2f * FadeSeconds)
        {
            Fade();
            return;
        }
        Showing = null;
        pill?.Owner.SetActive(false);
        if (waiting.TryDequeue(out var next)) Show(next.message, next.seconds);
    }

    private void Fade()
    {
        if (group == null) return;
        float fadeIn = shownFor / FadeSeconds, fadeOut = (showFor + 2f * FadeSeconds - shownFor) / FadeSeconds;
        group.Alpha = Math.Clamp(Math.Min(fadeIn, fadeOut), 0f, 1f);
    }
}
