namespace NightLatch.Bench;

/// <summary>
/// One subcommand of the bench program. Implement it in a file of its own; the program finds it by reflection, so
/// nothing else needs to change.
/// </summary>
internal interface IBenchmark
{
    /// <summary>The subcommand, e.g. "testroom".</summary>
    string Name { get; }

    /// <summary>One line for the list of benchmarks.</summary>
    string Summary { get; }

    /// <summary>Runs and prints figures; returns the exit code.</summary>
    int Run(IReadOnlyList<string> args);
}
