namespace NightLatch.Engine.Platform;

/// <summary>Opens a web address in the system's browser; a world service where the platform has one.</summary>
public interface IUrlOpener
{
    /// <summary>Asks the system to open <paramref name="url"/>; false when it could not be handed over.</summary>
    bool Open(string url);
}
