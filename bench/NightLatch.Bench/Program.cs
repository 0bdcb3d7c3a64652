using System.Reflection;
using NightLatch.Bench;

var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsClass: true, IsAbstract: false })
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name, StringComparer.Ordinal)
    .ToList();

var chosen = args.Length > 0 ? benchmarks.FirstOrDefault(b => b.Name == args[0]) : null;
if (chosen == null)
{
    if (args.Length > 0 && args[0] is not ("--help" or "-h")) Console.Error.WriteLine($"bench: no benchmark '{args[0]}'");
    Console.Error.WriteLine("usage: dotnet run -c Release --project bench/NightLatch.Bench -- BENCHMARK [options]");
    foreach (var b in benchmarks) Console.Error.WriteLine($"  {b.Name,-12} {b.Summary}");
    return args.Length > 0 && args[0] is "--help" or "-h" ? 0 : 2;
}
#if DEBUG
Console.WriteLine("note: a Debug build; figures are meaningful with -c Release");
#endif
return chosen.Run(args.Skip(1).ToList());
