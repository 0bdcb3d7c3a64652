namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>
/// A hole in the wall two rooms share: centred <paramref name="Along"/> along that wall (x for a wall running east to
/// west, z for one running north to south), from <paramref name="SillY"/> up by <paramref name="Height"/>.
/// </summary>
public sealed record OpeningPlan(
    string Name, string RoomA, string RoomB, float Along, float Width, float SillY, float Height, OpeningKind Kind)
{
    public float Start => Along - Width / 2;
    public float End => Along + Width / 2;
    public float TopY => SillY + Height;
}
