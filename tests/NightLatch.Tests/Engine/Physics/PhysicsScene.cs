using System.Numerics;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;
using NightLatch.Engine.Timing;

namespace NightLatch.Tests.Engine.Physics;

/// <summary>Small physics fixtures: a floor, boxes, ramps, a walking player.</summary>
internal static class PhysicsScene
{
    /// <summary>A host whose frames are exactly one physics step long, so a frame count is a step count.</summary>
    public static HeadlessHost Host(Action<World> build)
    {
        var host = TestWorlds.Host((0, build));
        host.FrameTime = GameTime.FixedStep;
        return host;
    }

    public static SceneObject Box(World w, string name, Vector3 position, Vector3 size, string layer = Layers.Default)
    {
        var o = w.Create(name);
        o.Position = position;
        o.Layer = layer;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    /// <summary>A floor whose top is at y = 0.</summary>
    public static SceneObject Floor(World w) => Box(w, "Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));

    public static RigidBody DynamicBox(World w, string name, Vector3 position, Vector3 size)
    {
        var body = Box(w, name, position, size).AddComponent<RigidBody>();
        return body;
    }

    /// <summary>A ramp rising along +x at <paramref name="degrees"/>, its top surface starting at (x0, 0).</summary>
    public static SceneObject Ramp(World w, float degrees, float x0, float length = 8f)
    {
        var rotation = Euler.FromEuler(0, 0, degrees);
        var lowerTopEdge = new Vector3(-length / 2, 0.1f, 0);
        var o = w.Create("Ramp");
        o.Rotation = rotation;
        o.Position = new Vector3(x0, 0, 0) - Vector3.Transform(lowerTopEdge, rotation);
        o.AddComponent<BoxCollider>().Size = new Vector3(length, 0.2f, 4f);
        return o;
    }

    /// <summary>A player body: a mover walking at a set velocity with the joystick's constant push down.</summary>
    public static Walker Player(World w, Vector3 position, string name = "Player")
    {
        var o = w.Create(name);
        o.Tag = "Player";
        o.Position = position;
        o.AddComponent<CharacterMover>();
        return o.AddComponent<Walker>();
    }
}

/// <summary>Moves its object's character mover every frame like the movement stick: velocity plus 10 u/s down.</summary>
internal sealed class Walker : Behaviour, IMoverHitReceiver
{
    public Vector3 Velocity;
    public float Fall = 10f;
    public readonly List<MoverHit> Hits = new();

    public CharacterMover Mover => GetComponent<CharacterMover>()!;

    protected internal override void Update()
    {
        if (Velocity != Vector3.Zero) Mover.Move((Velocity + new Vector3(0, -Fall, 0)) * Time.DeltaTime);
    }

    public void OnMoverHit(MoverHit hit) => Hits.Add(hit);
}

/// <summary>Writes down the physics events its object receives.</summary>
internal sealed class PhysicsLog : Behaviour
{
    public readonly List<string> Events = new();
    public readonly List<(string other, float speed, Vector3 normal)> Contacts = new();

    public int Count(string e) => Events.Count(x => x == e);

    protected internal override void OnContactBegin(ContactInfo contact)
    {
        Events.Add("contact " + contact.Other.Owner.Name);
        Contacts.Add((contact.Other.Owner.Name, contact.RelativeSpeed, contact.Normal));
    }

    protected internal override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Owner.Name);
    protected internal override void OnTriggerStay(Collider other) => Events.Add("stay " + other.Owner.Name);
    protected internal override void OnTriggerExit(Collider other) => Events.Add("exit " + other.Owner.Name);
}
