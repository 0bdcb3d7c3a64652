using System.Globalization;

namespace NightLatch.Bench;

/// <summary>The benchmarks' one option, "--frames N".</summary>
internal static class FramesOption
{
    /// <summary>The frames asked for, <paramref name="fallback"/> without options, or null (after a message) for anything else.</summary>
    public static int? Parse(string benchmark, IReadOnlyList<string> args, int fallback)
    {
        if (args.Count == 0) return fallback;
        if (args.Count == 2 && args[0] == "--frames" && int.TryParse(args[1], CultureInfo.InvariantCulture, out int n) && n > 0) return n;
        Console.Error.WriteLine($"bench {benchmark}: the only option is --frames N");
        return null;
    }
}
