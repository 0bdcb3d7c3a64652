/*
 * Assembles the figure as a tree of joints with scaled primitive meshes hung on them, then hands
 * the joints to a ManiacRig, whose poses turn and shift them. Build works outward from the hips:
 * legs, then spine, arms, hammer, neck and head, each helper returning the pivots that the next
 * step or the rig needs. Joint makes a bare pivot and Part a scaled mesh beneath one, so rotating
 * a joint carries everything below it. The body, shadow, glow and burst are created under the root
 * in that order, which is what gives them their child positions.
 */
using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Game.Content.Effects;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Content.Figures;

/// <summary>
/// The maniac's figure from primitives: over two metres tall, long thin limbs, a hunched torso in a dark coat, a pale
/// mask for a face, a hammer in his right hand. Children of his object by position: 0 the body, 1 a blob shadow,
/// 2 a faint light that lets him be made out in the dark, 3 the burst a head shot plays.
/// </summary>
public static class ManiacBody
{
    /// <summary>
    /// Tied to the leg offsets: 1.02 less 0.04 to the leg pivot, 0.5 to the knee and 0.45 to the
    /// boot puts the boot's centre 0.03 above the root. The rig gets the same value, because its
    /// walk and attack poses set the hips' height from it again.
    /// </summary>
    public const float HipHeight = 1.02f;

    /// <summary>Name of the head's collider object, which a shot recognises.</summary>
    public const string HeadName = "Head";

    /// <summary>
    /// These materials are static and shared by every figure built, so changing one at run time
    /// recolours them all.
    /// </summary>
    private static readonly Material Coat = new(new Color(0.07f, 0.06f, 0.06f), name: "ManiacCoat");
    private static readonly Material Trousers = new(new Color(0.1f, 0.09f, 0.08f), name: "ManiacTrousers");
    private static readonly Material Skin = new(new Color(0.62f, 0.58f, 0.52f), name: "ManiacSkin");
    private static readonly Material Mask = new(new Color(0.86f, 0.83f, 0.74f), name: "ManiacMask") { Emission = new Color(0.05f, 0.05f, 0.045f) };
    private static readonly Material Hollow = new(new Color(0.01f, 0.01f, 0.01f), name: "ManiacHollow");
    private static readonly Material Glint = new(new Color(0.5f, 0.05f, 0.03f), name: "ManiacGlint") { Emission = new Color(0.55f, 0.04f, 0.02f) };
    private static readonly Material Wood = new(new Color(0.3f, 0.19f, 0.1f), name: "HammerWood");
    private static readonly Material Iron = new(new Color(0.32f, 0.32f, 0.34f), name: "HammerIron");
    private static readonly Material Blob = new(new Color(0, 0, 0, 0.55f), name: "ManiacShadow") { Unlit = true, Blend = BlendMode.Alpha };

    /// <summary>Builds the figure under <paramref name="root"/> (his feet at its origin, facing +z).</summary>
    public static ManiacRig Build(SceneObject root)
    {
        // The body comes first to be child 0. Everything that must tip over in the death pose
        // hangs below it, since that pose rotates Body and not the root.
        var w = root.World;
        var body = w.Create("Body", root);
        var hips = Joint(body, "Hips", new Vector3(0, HipHeight, 0));
        Part(hips, "Pelvis", Primitives.Cube, Trousers, new Vector3(0, -0.02f, 0), new Vector3(0.36f, 0.16f, 0.22f));
        Part(hips, "CoatTail", Primitives.Cube, Coat, new Vector3(0, -0.2f, -0.04f), new Vector3(0.44f, 0.42f, 0.26f));

        var (legL, kneeL) = Leg(hips, "L", -0.11f);
        var (legR, kneeR) = Leg(hips, "R", 0.11f);

        // Chest, arms and neck all hang from this joint, so one spine rotation leans the whole
        // upper body while the legs stay put.
        var spine = Joint(hips, "Spine", new Vector3(0, 0.04f, 0));
        Part(spine, "Chest", Primitives.Cube, Coat, new Vector3(0, 0.47f, 0), new Vector3(0.48f, 0.4f, 0.27f));
        Part(spine, "Waist", Primitives.Cube, Coat, new Vector3(0, 0.15f, -0.01f), new Vector3(0.38f, 0.32f, 0.23f));
        foreach (float x in new[] { -0.27f, 0.27f })
            Part(spine, "Shoulder", Primitives.Sphere, Coat, new Vector3(x, 0.6f, 0), new Vector3(0.15f, 0.13f, 0.2f));
        Part(spine, "Hump", Primitives.Sphere, Coat, new Vector3(0, 0.56f, -0.08f), new Vector3(0.5f, 0.3f, 0.3f));
        Part(spine, "Collar", Primitives.Cylinder, Coat, new Vector3(0, 0.68f, 0.02f), new Vector3(0.2f, 0.05f, 0.2f));

        // The left hand is discarded because only the right one carries anything.
        var (armL, elbowL, _) = Arm(spine, "L", -0.3f);
        var (armR, elbowR, handR) = Arm(spine, "R", 0.3f);
        var hammer = Hammer(handR);

        var neck = Joint(spine, "Neck", new Vector3(0, 0.7f, 0.03f));
        Part(neck, "NeckFlesh", Primitives.Capsule, Skin, new Vector3(0, 0.07f, 0), new Vector3(0.09f, 0.07f, 0.09f));
        // Sits 1.98 above the root before a pose bends the spine (1.02 + 0.04 + 0.7 + 0.22). The
        // collider goes on this unscaled joint, not on a mesh part, so its radius is not stretched
        // by a part's scale and it follows the head's motion.
        var head = Joint(neck, HeadName, new Vector3(0, 0.22f, 0.05f));
        var headCollider = head.AddComponent<SphereCollider>();
        headCollider.Radius = 0.15f;
        Face(head);

        // Hangs from the root rather than the body, so it stays flat on the floor when he falls.
        // The 0.012 lift keeps the thin disc clear of the floor's surface.
        var shadow = Part(root, "Shadow", Primitives.Cylinder, Blob, new Vector3(0, 0.012f, 0), new Vector3(0.75f, 0.004f, 0.6f));
        shadow.GetComponent<MeshRenderer>()!.ReceivesLight = false;

        var glow = w.Create("Glow", root);
        glow.LocalPosition = new Vector3(0, 1.75f, 0.55f);
        var light = glow.AddComponent<Light>();
        light.Color = new Color(0.75f, 0.55f, 0.45f);
        light.Intensity = 0.55f;
        light.Range = 2.6f;

        // Fixed to the root near the unposed head's height, so it does not follow the head as he
        // leans. It is only configured here and emits nothing until played.
        var burst = w.Create("Burst", root);
        burst.LocalPosition = new Vector3(0, 1.9f, 0.08f);
        ParticlePresets.HitBurst(burst);

        // A ManiacFigure already on the root is reused and given the new rig, so the object does
        // not gain a second one.
        var rig = new ManiacRig
        {
            Root = root, Body = body, Hips = hips, Spine = spine, Neck = neck, Head = head,
            ArmL = armL, ArmR = armR, ElbowL = elbowL, ElbowR = elbowR, Hammer = hammer,
            LegL = legL, LegR = legR, KneeL = kneeL, KneeR = kneeR, HipHeight = HipHeight,
        };
        (root.GetComponent<ManiacFigure>() ?? root.AddComponent<ManiacFigure>()).Rig = rig;
        return rig;
    }

    /// <summary>
    /// The sign of x picks the side. The knee hangs 0.5 below the hip pivot, and the shin and boot
    /// hang from the knee, so bending it swings both.
    /// </summary>
    private static (SceneObject hip, SceneObject knee) Leg(SceneObject hips, string side, float x)
    {
        var hip = Joint(hips, "Leg" + side, new Vector3(x, -0.04f, 0));
        Part(hip, "Thigh" + side, Primitives.Capsule, Trousers, new Vector3(0, -0.25f, 0), new Vector3(0.15f, 0.27f, 0.15f));
        var knee = Joint(hip, "Knee" + side, new Vector3(0, -0.5f, 0));
        Part(knee, "Shin" + side, Primitives.Capsule, Trousers, new Vector3(0, -0.23f, 0), new Vector3(0.12f, 0.25f, 0.12f));
        Part(knee, "Boot" + side, Primitives.Cube, Hollow, new Vector3(0, -0.45f, 0.06f), new Vector3(0.12f, 0.08f, 0.3f));
        return (hip, knee);
    }

    /// <summary>
    /// Shoulder to elbow is 0.44 and elbow to hand 0.46, each segment's mesh centred about halfway
    /// down so that it turns about its upper end.
    /// </summary>
    private static (SceneObject shoulder, SceneObject elbow, SceneObject hand) Arm(SceneObject spine, string side, float x)
    {
        var shoulder = Joint(spine, "Arm" + side, new Vector3(x, 0.6f, 0));
        Part(shoulder, "Sleeve" + side, Primitives.Capsule, Coat, new Vector3(0, -0.22f, 0), new Vector3(0.12f, 0.24f, 0.12f));
        var elbow = Joint(shoulder, "Elbow" + side, new Vector3(0, -0.44f, 0));
        Part(elbow, "Forearm" + side, Primitives.Capsule, Coat, new Vector3(0, -0.21f, 0), new Vector3(0.1f, 0.23f, 0.1f));
        // ManiacRig.SwingTop takes the point 0.18 below this joint as the fingertips, so a change
        // to the fingers' length must be matched there.
        var hand = Joint(elbow, "Hand" + side, new Vector3(0, -0.46f, 0));
        Part(hand, "Palm" + side, Primitives.Cube, Skin, new Vector3(0, -0.04f, 0), new Vector3(0.07f, 0.12f, 0.05f));
        // Long bare fingers.
        for (int i = 0; i < 3; i++)
            Part(hand, $"Finger{side}{i}", Primitives.Capsule, Skin, new Vector3(-0.02f + i * 0.02f, -0.15f, 0.005f), new Vector3(0.015f, 0.05f, 0.015f));
        return (shoulder, elbow, hand);
    }

    private static SceneObject Hammer(SceneObject hand)
    {
        // Must stay a direct child of the hand: SwingTop reads the hammer's parent to find the
        // fist.
        var hammer = Joint(hand, "Hammer", new Vector3(0, -0.07f, 0.02f));
        hammer.LocalRotation = Euler.FromEuler(ManiacRig.HammerCarryPitch, 0, 0);
        Part(hammer, "Handle", Primitives.Cylinder, Wood, new Vector3(0, -0.2f, 0), new Vector3(0.035f, 0.24f, 0.035f));
        // Centre and size come from the rig because it measures the swing's height from the same
        // box; separate numbers here would let the visible head and the ceiling check drift apart.
        Part(hammer, "HammerHead", Primitives.Cube, Iron, ManiacRig.HammerHeadCentre, ManiacRig.HammerHeadSize);
        return hammer;
    }

    private static void Face(SceneObject head)
    {
        Part(head, "Hood", Primitives.Sphere, Coat, new Vector3(0, 0.03f, -0.04f), new Vector3(0.29f, 0.34f, 0.3f));
        Part(head, "Mask", Primitives.Sphere, Mask, new Vector3(0, 0, 0.03f), new Vector3(0.22f, 0.3f, 0.24f));
        foreach (float side in new[] { -1f, 1f })
        {
            // Slanted eye holes with a red glint deep inside, and a dark streak running down from each.
            var hole = Part(head, "EyeHole", Primitives.Sphere, Hollow, new Vector3(side * 0.05f, 0.035f, 0.128f), new Vector3(0.06f, 0.036f, 0.03f));
            // The roll takes the side's sign, so the two holes slant as mirror images.
            hole.LocalRotation = Euler.FromEuler(0, 0, side * 18f);
            Part(head, "Eye", Primitives.Sphere, Glint, new Vector3(side * 0.05f, 0.033f, 0.137f), new Vector3(0.014f, 0.014f, 0.01f));
            Part(head, "Streak", Primitives.Cube, Hollow, new Vector3(side * 0.055f, -0.02f, 0.133f), new Vector3(0.006f, 0.06f, 0.01f));
        }
        // A thin grin carved from cheek to cheek, sewn shut.
        const int pieces = 7;
        for (int i = 0; i < pieces; i++)
        {
            // Spreads the pieces evenly from -1 to 1: i = 0 gives -1, 3 gives 0 and 6 gives 1. The
            // float divisor avoids integer division.
            float t = i / (pieces - 1f) * 2f - 1f;
            // A parabola lifts the corners: y is -0.096 in the middle and -0.078 at both ends.
            float x = t * 0.075f, y = -0.078f - (1f - t * t) * 0.018f;
            // The ends also recede, from 0.128 to 0.103, to follow the mask's curve; the yaw and
            // roll below turn each piece along that arc.
            float z = 0.128f - t * t * 0.025f;
            var cut = Part(head, "Grin", Primitives.Cube, Hollow, new Vector3(x, y, z), new Vector3(0.026f, 0.006f, 0.012f));
            cut.LocalRotation = Euler.FromEuler(0, t * -35f, t * 24f);
            // Taller than the cut (0.022 against 0.006) and slightly in front, so it shows above
            // and below the line.
            Part(head, "Stitch", Primitives.Cube, Hollow, new Vector3(x, y, z + 0.002f), new Vector3(0.003f, 0.022f, 0.01f));
        }
    }

    /// <summary>
    /// Leaves the scale alone, so offsets of anything hung below keep their plain units.
    /// </summary>
    private static SceneObject Joint(SceneObject parent, string name, Vector3 localPosition)
    {
        var o = parent.World.Create(name, parent);
        o.LocalPosition = localPosition;
        return o;
    }

    /// <summary>
    /// The scale also applies to whatever is parented to the returned object, so hang further
    /// pieces on a joint instead.
    /// </summary>
    private static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 localPosition, Vector3 scale)
    {
        var o = Joint(parent, name, localPosition);
        o.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return o;
    }
}
