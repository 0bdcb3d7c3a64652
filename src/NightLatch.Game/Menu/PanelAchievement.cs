using System.Numerics;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Menu;

/// <summary>
/// The achievements panel: eight rows, each a bar toward its target, an overlay once reached, a title and a
/// description, and the reward line; when all eight are reached it pays 100 bats, once per installation.
/// </summary>
public class PanelAchievement : Behaviour
{
    public const float CompleteOpacity = 0.9f;

    /// <summary>Achievement i was found complete; set by <see cref="SetData"/>, never cleared while the program runs.</summary>
    public static bool[] mass = new bool[8];

    public SceneObject? debiting;

    /// <summary>The list: children 0 to 7 the rows, the last child the reward line.</summary>
    public RectTransform? content;
    public TextElement? money;
    public bool isPanel;

    protected override void Start()
    {
        if (content != null) content.LocalPosition -= new Vector3(0f, MenuRules.PanelOffset, 0f);
    }

    public void SetPos(bool isOpen) => PanelSlide.Set(Owner, ref isPanel, isOpen);

    /// <summary>Refreshes the rows, the reward line and <see cref="mass"/>, and pays the reward when it is due.</summary>
    public void SetData()
    {
        bool russian = StoredValues.Int(Prefs, PrefKeys.Language) != 0;
        var all = AchievementRules.All;
        bool allReached = true;
        for (int i = 0; i < all.Count; i++)
        {
            var a = all[i];
            int count = StoredValues.Int(Prefs, a.Key);
            if (count < a.Target) allReached = false;
            if (content == null || i >= content.Owner.ChildCount) continue;
            var row = content.Owner.GetChild(i);
            if (row.ChildCount < 4) continue;
            var bar = row.GetChild(0);
            var fill = bar.ChildCount > 1 ? bar.GetChild(1) : null;
            if (count <= 0) fill?.SetActive(false);
            else if (bar.GetComponent<Slider>() is { } slider)
            {
                fill?.SetActive(true);
                slider.MaxValue = a.Target;
                slider.Value = count;
            }
            if (count >= a.Target)
            {
                if (row.GetChild(1).GetComponent<UiGroup>() is { } overlay) overlay.Alpha = CompleteOpacity;
                mass[i] = true;
            }
            if (row.GetChild(2).GetComponent<TextElement>() is { } title) title.Text = AchievementRules.Title(a, russian);
            if (row.GetChild(3).GetComponent<TextElement>() is { } text) text.Text = AchievementRules.Description(a, russian);
        }
        SetRewardText(!russian);
        if (Prefs.HasKey(PrefKeys.Achievement) || !allReached) return;

        Prefs.SetInt(PrefKeys.Money, (int)Math.Min(int.MaxValue, (long)StoredValues.Int(Prefs, PrefKeys.Money) + AchievementRules.Reward));
        Prefs.SetInt(PrefKeys.Achievement, 1);
        ShopNotice.Debit(World, money, debiting, "+100");
        SetRewardText(!russian);
    }

    private void SetRewardText(bool isEnglish)
    {
        if (content == null || content.Owner.ChildCount == 0) return;
        var line = content.Owner.GetChild(content.Owner.ChildCount - 1).GetComponentInChildren<TextElement>();
        if (line != null) line.Text = AchievementRules.RewardLine(Prefs.HasKey(PrefKeys.Achievement), !isEnglish);
    }
}
