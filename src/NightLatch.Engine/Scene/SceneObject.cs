/*
 * Holds one node of the scene tree: its place among parent and children, its local transform, its
 * own active flag and its components. World-space values are not stored but computed by walking up
 * the parents, and world-space setters convert back to local ones. Transform setters go through
 * MarkTransformChanged, which raises the version across the whole subtree so cached world data can
 * be recognised as stale. Changes of effective activity and added components are reported to
 * World. Component lookups skip entries whose removal is pending, though these stay in the list
 * until they are taken out.
 */
using System.Numerics;

namespace NightLatch.Engine.Scene;

/// <summary>
/// An entity of the scene: a transform in a hierarchy, an active flag, a name, a tag and a layer, and the components
/// it carries. Created through <see cref="World.Create"/>; removed through <see cref="World.Destroy(SceneObject, float)"/>.
/// </summary>
public sealed class SceneObject
{
    /// <summary>
    /// List order is sibling order, which SetSiblingIndex rearranges and the depth-first searches
    /// follow.
    /// </summary>
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private bool activeSelf = true;

    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
        Id = world.NextObjectId();
    }

    public World World { get; }

    /// <summary>Creation number; stable ordering key within a world.</summary>
    public int Id { get; }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public string Layer { get; set; } = Layers.Default;

    /// <summary>False once the removal has taken effect (end of frame or after its delay).</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>True from <see cref="World.Destroy(SceneObject, float)"/> until the removal takes effect.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Set for objects built by a scene that has not been activated yet (asynchronous load).</summary>
    internal bool Staged { get; set; }

    /// <summary>Kept across scene loads (only root objects can be kept).</summary>
    public bool KeptAcrossLoads { get; internal set; }

    /// <summary>Bumped whenever this object's transform or an ancestor's changes; lets systems cache world data.</summary>
    public int TransformVersion { get; private set; }

    public SceneObject? Parent { get; private set; }
    public int ChildCount => children.Count;
    public SceneObject GetChild(int index) => children[index];
    public ListView<SceneObject> Children => new(children);
    public ListView<Component> Components => new(components);

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Walks to the root on each read, so one inactive ancestor makes the object inactive whatever
    /// its own flag says.
    /// </summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.Parent)
                if (!o.activeSelf) return false;
            return true;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        bool nowActive = ActiveInHierarchy;
        // World hears of a change in effective state only. Switching a child under an inactive
        // parent just stores the flag, which counts once the parent becomes active.
        if (wasActive != nowActive) World.OnActiveChanged(this, nowActive);
    }

    // ---- hierarchy ----

    /// <summary>Reparents the object; with <paramref name="keepWorld"/> its world position, rotation and scale stay.</summary>
    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        // The walk starts at the new parent itself, so this also rejects making an object its own
        // parent; a cycle would make the loops up the hierarchy endless.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");
        // The world values must be read before relinking, because afterwards the same getters
        // would compute them through the new parent.
        Vector3 wp = Position; Quaternion wr = Rotation; Vector3 ws = LossyScale;
        bool wasActive = ActiveInHierarchy;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (KeptAcrossLoads && parent != null) KeptAcrossLoads = false;
        if (keepWorld)
        {
            // These setters already convert through the new parent. Scale has no world setter, so
            // it is divided by hand: world scale 2 under a parent of scale 4 becomes local 0.5.
            Position = wp; Rotation = wr;
            Vector3 ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDiv(ws.X, ps.X), SafeDiv(ws.Y, ps.Y), SafeDiv(ws.Z, ps.Z));
        }
        // Needed when keepWorld is false, as the local values then stay put while the world
        // transform changes. With keepWorld the version rises several times, so compare versions
        // for inequality, not for a step of one.
        MarkTransformChanged();
        bool nowActive = ActiveInHierarchy;
        if (wasActive != nowActive) World.OnActiveChanged(this, nowActive);
    }

    /// <summary>
    /// Near-zero divisors return the value undivided, so a flattened axis does not produce infinity
    /// or NaN.
    /// </summary>
    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    /// <summary>
    /// Only unlinks: local values stay as they are, with no version bump and no activity report. It
    /// edits the parent's child list, so it must not run inside a foreach over that list.
    /// </summary>
    internal void Detach()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? -1;

    /// <summary>Moves the object to a position among its siblings (UI draws later siblings on top).</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        // The object is already out of the list, so Count is the last valid slot: among four
        // siblings int.MaxValue is clamped to 3, the end.
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a slash-separated path of names ("Arm/Hand"); inactive ones too.</summary>
    public SceneObject? FindChild(string path)
    {
        SceneObject? current = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            // Takes the first match at each level and does not backtrack: with two children named
            // "Arm", "Arm/Hand" looks in the first one alone.
            foreach (var c in current!.children)
                if (c.Name == part && !c.IsDestroyPending) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search of this object and its descendants by name; inactive ones too.</summary>
    public SceneObject? FindDescendant(string name)
    {
        if (Name == name) return this;
        foreach (var c in children)
        {
            var r = c.FindDescendant(name);
            if (r != null) return r;
        }
        return null;
    }

    // ---- transform ----

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkTransformChanged(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Normalizing here keeps rounding errors from building up over repeated rotations.
        set { localRotation = Quaternion.Normalize(value); MarkTransformChanged(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkTransformChanged(); }
    }

    /// <summary>Local rotation as Euler degrees (x, y, z), each in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Euler.ToEuler(localRotation);
        set => LocalRotation = Euler.FromEuler(value);
    }

    public Vector3 EulerAngles
    {
        get => Euler.ToEuler(Rotation);
        set => Rotation = Euler.FromEuler(value);
    }

    public Vector3 Position
    {
        get => Parent == null ? localPosition : Parent.TransformPoint(localPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        // Multiplying by the inverse parent rotation cancels what the getter puts in front: under
        // a parent at yaw 90, a world yaw of 120 is stored as local yaw 30.
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>Product of the scales up the hierarchy (exact without rotated non-uniform parents).</summary>
    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>
    /// Applies scale, rotation and translation at each level up to the root. With scale 2 and
    /// position x = 1, unrotated, local x = 1 gives 3.
    /// </summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        Vector3 p = Vector3.Transform(local * localScale, localRotation) + localPosition;
        return Parent == null ? p : Parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Undoes the outermost ancestor first, then this object's translation, rotation and scale,
        // the reverse of TransformPoint; in the example there, 3 goes back to (3 - 1) / 2 = 1.
        Vector3 p = Parent == null ? world : Parent.InverseTransformPoint(world);
        p = Vector3.Transform(p - localPosition, Quaternion.Inverse(localRotation));
        return new Vector3(SafeDiv(p.X, localScale.X), SafeDiv(p.Y, localScale.Y), SafeDiv(p.Z, localScale.Z));
    }

    /// <summary>
    /// Uses rotation alone, so position and scale have no effect and the vector keeps its length.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>World matrix (scale, rotate, translate) in System.Numerics row-vector form.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            Matrix4x4 local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
                              Matrix4x4.CreateTranslation(localPosition);
            // With row vectors the left factor applies first, so the local matrix precedes the
            // parent's; the quaternion product in Rotation is written the other way round.
            return Parent == null ? local : local * Parent.WorldMatrix;
        }
    }

    /// <summary>
    /// A target at the object's own position gives no direction, and LookRotation then returns
    /// identity as the new world rotation.
    /// </summary>
    public void LookAt(Vector3 target) => Rotation = Euler.LookRotation(target - Position, Vector3.UnitY);

    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        Quaternion q = Euler.FromEuler(eulerDegrees);
        // The right-hand quaternion acts first: q on the left turns about the world axes, q on the
        // right about the object's own.
        if (worldSpace) Rotation = q * Rotation;
        else LocalRotation = localRotation * q;
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// Recurses through all descendants, inactive ones included, so moving an object with a large
    /// subtree costs time in proportion to its size.
    /// </summary>
    internal void MarkTransformChanged()
    {
        TransformVersion++;
        foreach (var c in children) c.MarkTransformChanged();
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        // Attached and listed before World is told, because Owner throws on an unattached
        // component and code run from that call may look the component up.
        c.Attach(this);
        components.Add(c);
        World.OnComponentAdded(c);
        return c;
    }

    internal void RemoveComponentEntry(Component c) => components.Remove(c);

    /// <summary>
    /// T may be a base class or an interface; the earliest added match wins.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyPending) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On false the out value is null despite its non-nullable type, so check the result first.
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyPending) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, since its descendants cannot be
        // active in the hierarchy either.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var c in children)
        {
            var r = c.GetComponentInChildren<T>(includeInactive);
            if (r != null) return r;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Fills one shared list, parents ahead of their children, which spares a list per level.
    /// </summary>
    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyPending) list.Add(t);
        foreach (var ch in children) ch.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts with this object and ignores active flags, so a match on an inactive ancestor is
        // returned too.
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    public override string ToString() => $"SceneObject '{Name}'";
}
