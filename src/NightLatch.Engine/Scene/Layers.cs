namespace NightLatch.Engine.Scene;

/// <summary>The layer names the game uses; a ray query names the layers it may hit.</summary>
public static class Layers
{
    public const string Default = "Default";
    public const string Interactive = "Interactive";
    public const string IgnoreRaycast = "Ignore Raycast";
    public const string UI = "UI";
}
