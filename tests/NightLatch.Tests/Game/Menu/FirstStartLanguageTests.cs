using NightLatch.Engine.Platform;
using NightLatch.Game.Menu;
using NightLatch.Tests.Engine;

namespace NightLatch.Tests.Game.Menu;

public class FirstStartLanguageTests
{
    [Theory]
    [InlineData(null, "ru", 1)]   // a Russian device
    [InlineData(null, "de", 0)]   // any other language is English
    [InlineData(null, null, 0)]
    [InlineData("en", "ru", 0)]   // --lang wins over the device
    [InlineData("ru", "en", 1)]
    public void StartValueFollowsTheAskedLanguageElseTheDevice(string? asked, string? system, int value) =>
        Assert.Equal(value, FirstStartLanguage.Value(asked, system));

    [Fact]
    public void OnlyAnAbsentLanguageIsWritten()
    {
        var host = TestWorlds.Host();
        var world = host.World;
        world.SetService(new DesktopOptions { FirstStartLanguage = "ru", SystemLanguage = "en" });
        FirstStartLanguage.Apply(world);
        Assert.Equal(1, world.Prefs.GetInt(PrefKeys.Language));

        // The player's later choice stays, whatever the command line says on later starts.
        world.Prefs.SetInt(PrefKeys.Language, 0);
        FirstStartLanguage.Apply(world);
        Assert.Equal(0, world.Prefs.GetInt(PrefKeys.Language));
    }
}
