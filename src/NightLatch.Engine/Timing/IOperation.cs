namespace NightLatch.Engine.Timing;

/// <summary>Something that completes later (a scene load, an HTTP request); a routine can yield it to wait.</summary>
public interface IOperation
{
    bool IsDone { get; }
}
