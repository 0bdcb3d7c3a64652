/*
 * Checks that DevEnvironment.Read fills each switch from its own variable, through a lookup
 * function in place of the process environment.
 */
using NightLatch.Platform;

namespace NightLatch.Tests.Desktop.Platform;

public class DevEnvironmentTests
{
    [Fact]
    public void EachVariableReachesItsSwitch()
    {
        var env = new Dictionary<string, string>
        {
            ["NIGHTLATCH_MANIAC_STAGE"] = "chase",
            ["NIGHTLATCH_ESCAPE_STAGE"] = "portal",
            ["NIGHTLATCH_VIEW"] = "hall",
            ["NIGHTLATCH_FOG"] = "1",
            ["NIGHTLATCH_HOLD"] = "5",
            ["NIGHTLATCH_LAPTOP_STAGE"] = "1",
        };
        var dev = DevEnvironment.Read(env.GetValueOrDefault);
        // Distinct values would show two swapped variables; "1" becomes true and "5" the number 5.
        Assert.Equal(("chase", "portal", "hall", true, (int?)5, true),
            (dev.ManiacStage, dev.EscapeStage, dev.View, dev.Fog, dev.Hold, dev.LaptopStage));
    }
}
