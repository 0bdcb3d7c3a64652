namespace NightLatch.Engine.Platform;

/// <summary>What stands at a path in the file system.</summary>
internal enum PathKind
{
    Missing,
    Regular,
    Directory,
    Device,
    Pipe,
    Other,
}
