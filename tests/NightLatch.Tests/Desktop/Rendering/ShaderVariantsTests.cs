/*
 * Holds the numbering of shader programs to a round trip in both directions. Going from key to
 * choices and back must give the same key, so no two keys below Count may name one program. Going
 * from choices to key and back may lose something, because choices that make no difference to a
 * mode are folded together.
 */
using NightLatch.Rendering;

namespace NightLatch.Tests.Desktop.Rendering;

public class ShaderVariantsTests
{
    [Fact]
    public void EveryKeyNamesOneProgramAndComesBackToItsChoices()
    {
        var seen = new HashSet<(ShadeMode, bool, int)>();
        for (int key = 0; key < ShaderVariants.Count; key++)
        {
            // Each decoded triple goes into the set, so a second key decoding to the same choices
            // fails with both named.
            var (mode, fog, lights) = ShaderVariants.FromKey(key);
            Assert.Equal(key, ShaderVariants.Key(mode, fog, lights));
            Assert.True(seen.Add((mode, fog, lights)), $"key {key} repeats {mode}, fog {fog}, {lights} lights");
        }
    }

    // Only lit surfaces take lights, only lit and full-colour ones fog; a count beyond the slots takes them all.
    [Theory]
    [InlineData("unlit", true, 5, "unlit", false, 0)]
    [InlineData("full", true, 5, "full", true, 0)]
    [InlineData("lit", true, 0, "lit", true, 0)]
    [InlineData("lit", false, 40, "lit", false, ShaderVariants.MaxLights)]
    [InlineData("lit", false, -1, "lit", false, 0)]
    public void ChoicesAProgramCannotUseShareOneProgram(string mode, bool fog, int lights, string wantMode, bool wantFog, int wantLights) =>
        Assert.Equal((Mode(wantMode), wantFog, wantLights), ShaderVariants.FromKey(ShaderVariants.Key(Mode(mode), fog, lights)));

    /// <summary>
    /// Attribute data carries the mode as text; an unrecognised name falls through to Lit.
    /// </summary>
    private static ShadeMode Mode(string name) => name switch
    {
        "unlit" => ShadeMode.Unlit,
        "full" => ShadeMode.FullColor,
        _ => ShadeMode.Lit,
    };
}
