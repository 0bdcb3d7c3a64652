namespace NightLatch.Game.Online;

/// <summary>An achievement as the game services list it on their own screen, in both languages.</summary>
public sealed record ServicesAchievement(string Id, string TitleEn, string TitleRu, string TextEn, string TextRu);
