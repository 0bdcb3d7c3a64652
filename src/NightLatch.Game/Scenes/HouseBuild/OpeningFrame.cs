using System.Numerics;

namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>
/// An opening's own frame: origin on the wall's centre line at the middle of the opening's sill, +z toward the
/// opening's second room, +x along the wall. The opening spans x in [−width/2, width/2] and y in [0, height].
/// </summary>
public readonly record struct OpeningFrame(OpeningPlan Plan, Pose Pose)
{
    public static OpeningFrame Of(OpeningPlan o)
    {
        RoomPlan a = FloorPlan.Room(o.RoomA), b = FloorPlan.Room(o.RoomB);
        Side side = RoomShell.SharedSide(a, b) ?? throw new InvalidOperationException($"Rooms of opening '{o.Name}' do not meet.");
        (Vector3 origin, float yaw) = side switch
        {
            Side.North => (new Vector3(o.Along, o.SillY, a.MaxZ), 0f),
            Side.South => (new Vector3(o.Along, o.SillY, a.MinZ), 180f),
            Side.East => (new Vector3(a.MaxX, o.SillY, o.Along), 90f),
            _ => (new Vector3(a.MinX, o.SillY, o.Along), 270f),
        };
        return new OpeningFrame(o, new Pose(origin, yaw));
    }

    public float Width => Plan.Width;
    public float Height => Plan.Height;

    public Vector3 World(Vector3 local) => Pose.Transform(local);

    /// <summary>A pose in the opening's frame turned by an extra yaw.</summary>
    public Pose Local(Vector3 local, float yaw = 0f) => new(World(local), Pose.Yaw + yaw);
}
