using System.Numerics;

namespace NightLatch.Game.Core;

/// <summary>Where the escape portal opens: on the wall stretch nearest the tap, level with the player along it.</summary>
public static class PortalRules
{
    /// <summary>
    /// The anchor nearest to <paramref name="hit"/>: the last one unless an earlier one is strictly nearer, so of two
    /// at equal distance the later wins only when it is the last. −1 when there are none.
    /// </summary>
    public static int NearestAnchor(IReadOnlyList<Vector3> anchors, Vector3 hit)
    {
        if (anchors.Count == 0) return -1;
        int best = anchors.Count - 1;
        for (int i = 0; i < anchors.Count - 1; i++)
            if (Vector3.Distance(anchors[i], hit) < Vector3.Distance(anchors[best], hit)) best = i;
        return best;
    }

    /// <summary>
    /// The portal's position on anchor <paramref name="anchor"/> (its stretch's centre) turned by
    /// <paramref name="rotation"/> with half-length <paramref name="halfLength"/>: an anchor turned by about 0 or 180
    /// degrees about the vertical runs along x, one turned by about 90 along z; the portal sits on the stretch at
    /// the point nearest the player.
    /// </summary>
    public static Vector3 Place(Vector3 anchor, Quaternion rotation, float halfLength, Vector3 player)
    {
        float y = rotation.Y;
        bool alongX = (y > -0.05f && y < 0.05f) || y > 0.9f;
        return alongX
            ? new Vector3(Math.Clamp(player.X, anchor.X - halfLength, anchor.X + halfLength), anchor.Y, anchor.Z)
            : new Vector3(anchor.X, anchor.Y, Math.Clamp(player.Z, anchor.Z - halfLength, anchor.Z + halfLength));
    }
}
