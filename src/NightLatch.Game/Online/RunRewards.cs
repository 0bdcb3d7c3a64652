namespace NightLatch.Game.Online;

/// <summary>What a won run pays, by the difficulty it was played on.</summary>
public static class RunRewards
{
    /// <summary>Bats added to "Money", the text the results panel shows, and whether the win counts for "HardMode".</summary>
    public readonly record struct Reward(int Bats, string Text, bool HardMode);

    /// <summary>The reward for difficulty 0 Easy … 4 Practice; none for any other value.</summary>
    public static Reward? For(int difficulty) => difficulty switch
    {
        0 => new Reward(2, "+2", false),
        1 => new Reward(3, "+3", false),
        2 => new Reward(5, "+5", true),
        3 => new Reward(10, "+10", false),
        4 => new Reward(1, "+1", false),
        _ => null,
    };
}
