/*
 * Turns the command line into the process's exit code. Run goes through its checks in order, each
 * failure ending with a message on stderr and a code, so the window's host is made only after the
 * options, scene, font and display have passed.
 */
using NightLatch;
using NightLatch.Game.Scenes;
using NightLatch.Platform;

return Launcher.Run(args, Console.Out, Console.Error);

namespace NightLatch
{
    /// <summary>The program's entry: arguments, display check, then the window until it closes.</summary>
    internal static class Launcher
    {
        public const int ExitOk = 0;
        public const int ExitFailure = 1;
        public const int ExitUsage = 2;

        public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
        {
            var options = CommandLine.Parse(args, out string? error);
            if (options == null)
            {
                stderr.WriteLine($"nightlatch: {error} (see --help)");
                return ExitUsage;
            }
            // Answered before the display probe, so help also prints on a machine without a
            // display.
            if (options.ShowHelp)
            {
                stdout.WriteLine(CommandLine.Usage);
                return ExitOk;
            }

            // The scene check and the host share this one registry.
            var scenes = GameScenes.CreateRegistry();
            if (!scenes.Contains(options.Scene))
            {
                stderr.WriteLine($"nightlatch: there is no scene {options.Scene} (scenes: {string.Join(", ", scenes.Indices)})");
                return ExitUsage;
            }
            // Without a font path the check is skipped; fontProblem is set only when IsReadable
            // has run.
            if (options.FontPath != null && !FontFileCheck.IsReadable(options.FontPath, out string fontProblem))
            {
                stderr.WriteLine($"nightlatch: the font file '{options.FontPath}' {fontProblem}");
                return ExitUsage;
            }
            // A failed probe exits with 2, like a bad argument.
            if (!DisplayProbe.TryProbe(out string? problem))
            {
                stderr.WriteLine($"nightlatch: {problem}");
                return ExitUsage;
            }
            return new DesktopHost(options, scenes).Run();
        }
    }
}
