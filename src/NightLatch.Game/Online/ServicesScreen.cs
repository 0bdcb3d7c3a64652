/*
 * Shows the leaderboard or the achievements in one reusable window, assembled in code the first
 * time a world asks for it. Of finds that window or has Build make it, and the caller then picks a
 * view with ShowLeaderboard or ShowAchievements. Both views share the same title, summary, hint
 * and fixed set of rows, so each call rewrites them all before Open makes the canvas active.
 * Closing only deactivates the canvas; the objects and their old texts stay for the next call.
 */
using System.Globalization;
using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Sprites;
using NightLatch.Game.Controls;
using NightLatch.Game.Menu;

namespace NightLatch.Game.Online;

/// <summary>
/// The game services' own window over the game, showing the leaderboard or the achievements. It lives on its own
/// canvas "CanvasGameServices"; the close button, a click outside the window and the Back key (Escape) close it.
/// </summary>
public class ServicesScreen : Behaviour
{
    public const string CanvasName = "CanvasGameServices";
    /// <summary>
    /// Higher than PortalSetup.ResultsSortOrder (50), so this canvas sorts above the results panel.
    /// </summary>
    public const int SortOrder = 60;
    private static readonly Vector2 WindowSize = new(1300f, 900f);
    /// <summary>
    /// Mine backs a marked row in either view: the local player's on the leaderboard, an unlocked
    /// one among the achievements.
    /// </summary>
    private static readonly Color Back = new(0.06f, 0.06f, 0.09f, 0.98f), RowBack = new(0.16f, 0.16f, 0.2f, 0.7f),
        Mine = new(0.55f, 0.16f, 0.14f, 0.85f), Pale = new(0.92f, 0.9f, 0.86f), Gold = new(1f, 0.82f, 0.4f);

    public TextElement? title;
    public TextElement? summary;
    public TextElement? hint;

    /// <summary>Rows 0 to <see cref="ServicesTexts.MaxRows"/> − 1: each a back image with texts "Left", "Main", "Right".</summary>
    public SceneObject?[] rows = [];

    /// <summary>The window showing now is the leaderboard (else the achievements).</summary>
    public bool IsLeaderboard { get; private set; }

    /// <summary>The screen of the running scene, built hidden the first time it is asked for.</summary>
    public static ServicesScreen Of(World world) =>
        world.FindAll<ServicesScreen>(includeInactive: true).FirstOrDefault() ?? Build(world);

    /// <summary>Builds the screen, hidden: its canvas object is what hides and shows.</summary>
    public static ServicesScreen Build(World world)
    {
        var canvas = UiBuilder.Canvas(world, CanvasName, SortOrder).Owner;
        // The component sits on the canvas object itself, so its Owner is the canvas, and
        // switching Owner on or off takes the veil and window with it.
        var screen = canvas.AddComponent<ServicesScreen>();
        var veil = UiBuilder.Stretched(canvas, "Veil").Owner.AddComponent<Image>();
        veil.Color = new Color(0f, 0f, 0f, 0.7f);
        veil.Owner.AddComponent<Button>().OnClick.AddListener(screen.Close);
        // The window catches its own clicks, so only a click outside it closes.
        var window = UiBuilder.Image(veil.Owner, "Window", Vector2.Zero, WindowSize, UiSprites.RoundedPanel, Back).Owner;
        window.AddComponent<FitWidth>();
        screen.title = UiBuilder.Text(window, "Title", new Vector2(0f, 380f), new Vector2(1000f, 90f), "", 56f, TextAnchor.MiddleCenter, Pale);
        screen.summary = UiBuilder.Text(window, "Summary", new Vector2(0f, 310f), new Vector2(1100f, 50f), "", 32f, TextAnchor.MiddleCenter, Gold);
        var close = UiBuilder.Image(window, "Close", new Vector2(WindowSize.X / 2f - 60f, WindowSize.Y / 2f - 60f), new Vector2(64f),
            MenuArt.Close, Pale.WithAlpha(0.85f));
        close.Owner.AddComponent<Button>().OnClick.AddListener(screen.Close);
        screen.rows = new SceneObject?[ServicesTexts.MaxRows];
        for (int i = 0; i < screen.rows.Length; i++)
        {
            // Row centres are 62 apart and rows 56 high, which leaves a gap of 6: row 0 is at 245,
            // row 1 at 183, row 2 at 121.
            var row = UiBuilder.Image(window, "Row" + i, new Vector2(0f, 245f - i * 62f), new Vector2(1180f, 56f), UiSprites.RoundedPanel, RowBack).Owner;
            row.GetComponent<Image>()!.RaycastTarget = false;
            // Row fetches these three texts by child index, so they must be created in the order
            // Left, Main, Right.
            UiBuilder.Text(row, "Left", new Vector2(-520f, 0f), new Vector2(120f, 50f), "", 30f, TextAnchor.MiddleCenter, Pale);
            UiBuilder.Text(row, "Main", new Vector2(-40f, 0f), new Vector2(820f, 52f), "", 28f, TextAnchor.MiddleLeft, Pale);
            UiBuilder.Text(row, "Right", new Vector2(440f, 0f), new Vector2(280f, 50f), "", 30f, TextAnchor.MiddleRight, Pale);
            screen.rows[i] = row;
        }
        screen.hint = UiBuilder.Text(window, "Hint", new Vector2(0f, -400f), new Vector2(1100f, 50f), "", 26f, TextAnchor.MiddleCenter, Pale.WithAlpha(0.6f));
        // Of searches inactive objects too, so the hidden screen is found again instead of a
        // second one being built.
        canvas.SetActive(false);
        return screen;
    }

    public bool IsOpen => Owner.ActiveSelf;

    public void ShowLeaderboard(IReadOnlyList<BoardEntry> board, string localId)
    {
        bool ru = Russian;
        IsLeaderboard = true;
        SetText(title, ServicesTexts.Pick(ServicesTexts.Leaderboard, ru));
        var shown = ServicesTexts.Rows(board, localId);
        SetText(summary, shown.Count == 0 ? ServicesTexts.Pick(ServicesTexts.NoResults, ru)
            : "#   " + ServicesTexts.Pick(ServicesTexts.Player, ru) + "   ·   " + ServicesTexts.Pick(ServicesTexts.Time, ru));
        for (int i = 0; i < rows.Length; i++)
        {
            // Rows past the end are hidden explicitly, because an earlier view may have filled
            // them: after six entries, a list of three must hide rows 3 to 5.
            if (i >= shown.Count) { Row(i, null); continue; }
            var (rank, entry) = shown[i];
            // Matched by id, not by name, so another player with the same display name is not
            // marked.
            bool mine = entry.PlayerId == localId;
            string name = mine ? entry.Name + "  (" + ServicesTexts.Pick(ServicesTexts.You, ru) + ")" : entry.Name;
            Row(i, (rank.ToString(CultureInfo.InvariantCulture), name, ServicesTexts.ScoreTime(entry.Score), mine));
        }
        Open();
    }

    public void ShowAchievements(IReadOnlyList<(ServicesAchievement achievement, double progress)> list)
    {
        bool ru = Russian;
        IsLeaderboard = false;
        SetText(title, ServicesTexts.Pick(ServicesTexts.Achievements, ru));
        // Counts the whole list, including achievements beyond the last row.
        SetText(summary, ServicesTexts.UnlockedCount(list.Count(a => a.progress >= 100.0), list.Count, ru));
        for (int i = 0; i < rows.Length; i++)
        {
            if (i >= list.Count) { Row(i, null); continue; }
            var (a, progress) = list[i];
            bool done = progress >= 100.0;
            // The cast drops the fraction, so 99.9 reads "99%" and full progress is never shown
            // early; 0.4 reads "0%", and only zero or less reads as locked.
            string state = done ? ServicesTexts.Pick(ServicesTexts.Unlocked, ru)
                : progress > 0.0 ? ((int)progress).ToString(CultureInfo.InvariantCulture) + "%" : ServicesTexts.Pick(ServicesTexts.Locked, ru);
            string main = (ru ? a.TitleRu : a.TitleEn) + "  —  " + (ru ? a.TextRu : a.TextEn);
            Row(i, ((i + 1).ToString(CultureInfo.InvariantCulture), main, state, done));
        }
        Open();
    }

    public void Close() => Owner.SetActive(false);

    protected override void Update()
    {
        if (Bindings.Back.WasPressed(Input)) Close();
    }

    private void Open()
    {
        SetText(hint, ServicesTexts.Pick(ServicesTexts.CloseHint, Russian));
        Owner.SetActive(true);
    }

    /// <summary>
    /// Read from the stored settings at each use, so a language change takes effect the next time a
    /// view is shown.
    /// </summary>
    private bool Russian => StoredValues.Int(Prefs, PrefKeys.Language) == 1;

    /// <summary>
    /// Fills row i and shows it, or hides it when content is null, leaving its old texts in place.
    /// </summary>
    private void Row(int i, (string left, string main, string right, bool marked)? content)
    {
        var row = rows[i];
        if (row == null) return;
        row.SetActive(content != null);
        if (content is not { } c) return;
        // Set for unmarked rows as well, since a reused row may still carry the marked colour from
        // the previous view.
        if (row.GetComponent<Image>() is { } back) back.Color = c.marked ? Mine : RowBack;
        SetText(row.GetChild(0).GetComponent<TextElement>(), c.left);
        SetText(row.GetChild(1).GetComponent<TextElement>(), c.main);
        SetText(row.GetChild(2).GetComponent<TextElement>(), c.right);
    }

    private static void SetText(TextElement? text, string value)
    {
        if (text != null) text.Text = value;
    }
}
