using System.Diagnostics;

namespace NightLatch.Platform;

/// <summary>Time since the process started, for start-up figures.</summary>
internal static class ProcessClock
{
    private static readonly DateTime Started = Process.GetCurrentProcess().StartTime.ToUniversalTime();

    /// <summary>Seconds since the OS started the process.</summary>
    public static double Seconds => (DateTime.UtcNow - Started).TotalSeconds;
}
