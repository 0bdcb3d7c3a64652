/*
 * Turns a room's rectangle into drawn faces and box colliders, sent to a shared StaticGeometry
 * under the room's name. Build lays the floor and ceiling, then takes the four sides in turn; for
 * each one the openings are looked up in the floor plan and the wall is walked from its west or
 * south end, with full-height pieces between the holes. Neighbours meet at a common centre line
 * and each draws only its own half of the wall, so a doorway is complete once both rooms are
 * built. Colliders exist at once, but the merged faces appear only after StaticGeometry.Flush.
 */
using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Game.Content.Meshes;

namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>
/// Builds the rooms of the floor plan into the static geometry: each room's floor, ceiling and four wall faces with
/// the holes of its openings, the jambs of those holes, skirting boards, and the colliders behind every face.
/// </summary>
public sealed class RoomShell
{
    /// <summary>
    /// OuterCollider is how far wall colliders reach beyond the centre lines, both through the wall
    /// and past its two ends.
    /// </summary>
    private const float SlabThickness = 0.2f, OuterCollider = 0.08f;

    private readonly StaticGeometry geometry;
    private readonly HouseMaterials materials;

    public RoomShell(StaticGeometry geometry, HouseMaterials materials)
    {
        this.geometry = geometry;
        this.materials = materials;
    }

    public void Build(RoomPlan room) => geometry.InGroup(room.Name, () =>
    {
        Material floor = For(materials, room.Floor), ceiling = For(materials, room.Ceiling);
        float w = room.MaxX - room.MinX, d = room.MaxZ - room.MinZ;
        var mid = new Vector3((room.MinX + room.MaxX) / 2, 0, (room.MinZ + room.MaxZ) / 2);

        // Floor and ceiling run to the centre lines, not the inner faces, so the floors of two
        // joined rooms meet inside a doorway without a gap.
        geometry.Quad(floor, mid with { Y = room.FloorY }, new Vector2(w, d), ShapeSink.Euler(90, 0, 0));
        // Centred half a thickness down, so the slab's top is flush with the drawn floor: a floor
        // at 0 gets a collider from -0.2 to 0. The ceiling's slab mirrors this upward.
        geometry.Solid(mid with { Y = room.FloorY - SlabThickness / 2 }, new Vector3(w, SlabThickness, d));
        geometry.Quad(ceiling, mid with { Y = room.CeilingY }, new Vector2(w, d), ShapeSink.Euler(-90, 0, 0));
        geometry.Solid(mid with { Y = room.CeilingY + SlabThickness / 2 }, new Vector3(w, SlabThickness, d));

        foreach (Side side in Enum.GetValues<Side>()) Wall(room, side);
    });

    /// <summary>The material a floor-plan surface is drawn with.</summary>
    public static Material For(HouseMaterials m, Surface surface) => surface switch
    {
        Surface.WoodFloor => m.WoodFloor,
        Surface.BathTiles => m.BathTiles,
        Surface.KitchenTiles => m.KitchenTiles,
        Surface.Concrete => m.Concrete,
        Surface.Brick => m.Brick,
        Surface.Plaster => m.Plaster,
        Surface.KitchenWall => m.KitchenWall,
        Surface.LabPanel => m.LabPanel,
        Surface.GreenWallpaper => m.Wallpaper[0],
        Surface.RedWallpaper => m.Wallpaper[1],
        Surface.BeigeWallpaper => m.Wallpaper[2],
        _ => m.Wallpaper[3],
    };

    /// <summary>The openings cut into a room's wall on one side, ordered along it.</summary>
    public static List<OpeningPlan> OpeningsOn(RoomPlan room, Side side)
    {
        var list = new List<OpeningPlan>();
        foreach (var o in FloorPlan.Openings)
        {
            if (o.RoomA != room.Name && o.RoomB != room.Name) continue;
            // The side follows from where the other room lies. Rooms that share no wall give null,
            // which equals no side, so their opening is left out.
            var other = FloorPlan.Room(o.RoomA == room.Name ? o.RoomB : o.RoomA);
            if (SharedSide(room, other) == side) list.Add(o);
        }
        // Wall moves its cursor forward from hole to hole and relies on this order.
        list.Sort((a, b) => a.Start.CompareTo(b.Start));
        return list;
    }

    /// <summary>The side of <paramref name="room"/> on which it meets <paramref name="other"/>.</summary>
    public static Side? SharedSide(RoomPlan room, RoomPlan other)
    {
        const float eps = 1e-3f;
        // The overlap must exceed the tolerance, so rooms that touch only at a corner share no
        // side. Heights are not compared.
        bool overlapX = room.MinX < other.MaxX - eps && other.MinX < room.MaxX - eps;
        bool overlapZ = room.MinZ < other.MaxZ - eps && other.MinZ < room.MaxZ - eps;
        if (overlapX && MathF.Abs(room.MaxZ - other.MinZ) < eps) return Side.North;
        if (overlapX && MathF.Abs(room.MinZ - other.MaxZ) < eps) return Side.South;
        if (overlapZ && MathF.Abs(room.MaxX - other.MinX) < eps) return Side.East;
        if (overlapZ && MathF.Abs(room.MinX - other.MaxX) < eps) return Side.West;
        return null;
    }

    private void Wall(RoomPlan room, Side side)
    {
        Material paint = For(materials, room.Walls);
        bool alongX = side is Side.North or Side.South;
        float a0 = alongX ? room.InMinX : room.InMinZ, a1 = alongX ? room.InMaxX : room.InMaxZ;
        // For a room from 0 to 4 the face spans 0.08 to 3.92 but the colliders -0.08 to 4.08, so
        // those of adjoining walls overlap and close the corner.
        float outer0 = alongX ? room.MinX - OuterCollider : room.MinZ - OuterCollider;
        float outer1 = alongX ? room.MaxX + OuterCollider : room.MaxZ + OuterCollider;
        var holes = OpeningsOn(room, side);

        float cursor = a0;
        foreach (var o in holes)
        {
            // Start and End are world coordinates on the wall's axis, clamped here to the visible
            // face.
            float s = Math.Max(o.Start, a0), e = Math.Min(o.End, a1);
            // Only a piece that starts or ends at a corner gets the longer collider; beside a hole
            // it must stop at the edge, or it would block the opening.
            Piece(room, side, paint, cursor, s, room.FloorY, room.CeilingY, cursor == a0 ? outer0 : cursor, s);
            Skirting(room, side, cursor, s);
            float sill = Math.Max(o.SillY, room.FloorY), top = Math.Min(o.TopY, room.CeilingY);
            if (sill > room.FloorY + 1e-3f) Piece(room, side, paint, s, e, room.FloorY, sill, s, e);
            if (top < room.CeilingY - 1e-3f) Piece(room, side, paint, s, e, top, room.CeilingY, s, e);
            Jambs(room, side, paint, s, e, sill, top);
            cursor = e;
        }
        Piece(room, side, paint, cursor, a1, room.FloorY, room.CeilingY, cursor == a0 ? outer0 : cursor, outer1);
        Skirting(room, side, cursor, a1);
    }

    /// <summary>One rectangle of a wall face between two positions along it, and its collider (which may run further).</summary>
    private void Piece(RoomPlan room, Side side, Material paint, float from, float to, float y0, float y1, float solidFrom, float solidTo)
    {
        // Drops empty strips together with their colliders, as when a hole begins right at the
        // corner.
        if (to - from < 1e-3f || y1 - y0 < 1e-3f) return;
        float faceAt = FaceCoordinate(room, side), inward = InwardSign(side);
        // This lands on the centre line: a north wall with MaxZ 4 has its face at 3.92 and its
        // collider from 3.92 to 4.08.
        float solidMid = faceAt - inward * (RoomPlan.HalfWall + OuterCollider) / 2;
        float solidDepth = RoomPlan.HalfWall + OuterCollider;
        float mid = (from + to) / 2, smid = (solidFrom + solidTo) / 2, ymid = (y0 + y1) / 2;
        var face = Point(side, mid, ymid, faceAt);
        geometry.Quad(paint, face, new Vector2(to - from, y1 - y0), FaceRotation(side));
        var solidCenter = Point(side, smid, ymid, solidMid);
        geometry.Solid(solidCenter, Size(side, solidTo - solidFrom, y1 - y0, solidDepth));
    }

    private void Jambs(RoomPlan room, Side side, Material paint, float s, float e, float sill, float top)
    {
        float faceAt = FaceCoordinate(room, side), inward = InwardSign(side);
        // Midway between the face and the centre line; the neighbour lines the other half of the
        // hole's depth.
        float depthMid = faceAt - inward * RoomPlan.HalfWall / 2;
        float h = top - sill, ymid = (sill + top) / 2;
        Quaternion toEnd = SideRotation(side, +1), toStart = SideRotation(side, -1);
        geometry.Quad(paint, Point(side, s, ymid, depthMid), new Vector2(RoomPlan.HalfWall, h), toEnd);
        geometry.Quad(paint, Point(side, e, ymid, depthMid), new Vector2(RoomPlan.HalfWall, h), toStart);
        Quaternion alongWall = FaceRotation(side);
        // The right-hand rotation applies first: the quad is tipped to face down, then turned with
        // the wall, which keeps its width along it.
        geometry.Quad(paint, Point(side, (s + e) / 2, top, depthMid), new Vector2(e - s, RoomPlan.HalfWall),
            alongWall * ShapeSink.Euler(-90, 0, 0));
        if (sill > room.FloorY + 1e-3f)
            geometry.Quad(paint, Point(side, (s + e) / 2, sill, depthMid), new Vector2(e - s, RoomPlan.HalfWall),
                alongWall * ShapeSink.Euler(90, 0, 0));
    }

    private void Skirting(RoomPlan room, Side side, float from, float to)
    {
        if (to - from < 0.05f || room.Walls is Surface.BathTiles or Surface.Brick or Surface.Concrete or Surface.LabPanel) return;
        float faceAt = FaceCoordinate(room, side), inward = InwardSign(side);
        // Half the board's depth in front of the face, so its back touches the wall.
        var center = Point(side, (from + to) / 2, room.FloorY + 0.05f, faceAt + inward * 0.01f);
        geometry.Box(materials.DarkWood, center, Size(side, to - from, 0.1f, 0.02f));
    }

    private static float FaceCoordinate(RoomPlan r, Side side) => side switch
    {
        Side.North => r.InMaxZ,
        Side.South => r.InMinZ,
        Side.East => r.InMaxX,
        _ => r.InMinX,
    };

    /// <summary>+1 where "into the room" is the positive direction of the wall's normal axis.</summary>
    private static float InwardSign(Side side) => side is Side.South or Side.West ? 1f : -1f;

    /// <summary>
    /// Swaps the axes so callers can work in wall terms: along the wall, up, and across it.
    /// </summary>
    private static Vector3 Point(Side side, float along, float y, float across) =>
        side is Side.North or Side.South ? new Vector3(along, y, across) : new Vector3(across, y, along);

    private static Vector3 Size(Side side, float along, float height, float depth) =>
        side is Side.North or Side.South ? new Vector3(along, height, depth) : new Vector3(depth, height, along);

    /// <summary>Turns the engine's quad (facing −z) to face into the room from this wall.</summary>
    public static Quaternion FaceRotation(Side side) => ShapeSink.Euler(0, RoomPlan.FacingFrom(side) + 180f, 0);

    /// <summary>Turns the quad to face along the wall, toward its positive (+1) or negative (−1) end.</summary>
    private static Quaternion SideRotation(Side side, int towardPositive)
    {
        bool alongX = side is Side.North or Side.South;
        // The unturned quad faces −z, so 180 points it to +z and 270 to +x.
        float yaw = alongX ? (towardPositive > 0 ? 270f : 90f) : (towardPositive > 0 ? 180f : 0f);
        return ShapeSink.Euler(0, yaw, 0);
    }
}
