using NightLatch.Engine.Hosting;
using NightLatch.Engine.Scene;
using NightLatch.Game.Online;

namespace NightLatch.Tests.Game.Online;

/// <summary>A temporary folder for the local game services' records, and providers over it as restarts make them.</summary>
internal sealed class ServicesFiles : IDisposable
{
    public string Dir { get; } = Path.Combine(Path.GetTempPath(), "nightlatch-services-" + Guid.NewGuid().ToString("N"));
    public List<string> Log { get; } = [];

    public ServicesFiles() => Directory.CreateDirectory(Dir);

    public string FilePath => Path.Combine(Dir, "services.json");

    /// <summary>A provider as a fresh start of the game makes it, for a player of this machine.</summary>
    public LocalGameServices Provider(World world, string name = "ann", string id = "id-ann", string? path = null) =>
        new(world, new LocalServicesStore(path ?? FilePath, Log.Add), PlayGames.Catalog, name, id);

    public static HeadlessHost EmptyHost() =>
        new HeadlessHost(new SceneRegistry().Add(0, "Empty", _ => { })).LoadScene(0);

    public void Dispose()
    {
        if (Directory.Exists(Dir)) Directory.Delete(Dir, recursive: true);
    }
}
