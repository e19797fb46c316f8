/*
 * Builds rooms for the physics tests and records what the world reports. The extension methods
 * create a body with one collider, name it through Owner, and return the collider, so tests reach
 * the body through Body. Drive and Run advance the world by Dt. EventRecorder is added as a
 * listener, turns each event into a line from the Owner names, and can hand control to a test's
 * callback during delivery.
 */
using System.Numerics;
using Ventshade.Platform.Physics;

namespace Ventshade.Platform.Tests.Physics;

/// <summary>Small builders so each test reads as the room it sets up.</summary>
internal static class PhysicsFixture
{
    public const float Dt = 0.02f;
    /// <summary>
    /// All 32 bits set, so a collider on any layer passes the mask.
    /// </summary>
    public const int AllLayers = ~0;

    /// <summary>
    /// Positions lie on the ground plane, so the second argument is z and not y.
    /// </summary>
    public static Vector3 At(float x, float z) => new(x, 0f, z);

    /// <summary>
    /// Takes half extents: a half depth of 0.1 makes a wall 0.2 thick.
    /// </summary>
    public static Collider Wall(this PhysicsWorld world, float x, float z, float halfWidth, float halfDepth, float yaw = 0f, string name = "wall")
    {
        var body = world.CreateBody(BodyType.Static, At(x, z), yaw);
        var c = body.AddBox(halfWidth, halfDepth);
        c.Owner = name;
        return c;
    }

    public static Collider Circle(this PhysicsWorld world, BodyType type, float x, float z, float radius, string name)
    {
        var body = world.CreateBody(type, At(x, z));
        var c = body.AddCircle(radius);
        c.Owner = name;
        return c;
    }

    public static Collider Player(this PhysicsWorld world, float x, float z, float radius = 0.3f) =>
        world.Circle(BodyType.Dynamic, x, z, radius, "player");

    public static Collider TriggerBox(this PhysicsWorld world, BodyType type, float x, float z, float halfWidth, float halfDepth, string name)
    {
        var c = world.CreateBody(type, At(x, z)).AddBox(halfWidth, halfDepth);
        c.IsTrigger = true;
        c.Owner = name;
        return c;
    }

    /// <summary>Steps with the body's velocity held, as the character controller does every frame.</summary>
    public static void Drive(this PhysicsWorld world, PhysicsBody body, Vector3 velocity, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            // Set before each step because a contact removes the speed into a surface; set once,
            // the body would stop pressing.
            body.Velocity = velocity;
            world.Step(Dt);
        }
    }

    public static void Run(this PhysicsWorld world, int steps)
    {
        for (var i = 0; i < steps; i++) world.Step(Dt);
    }
}

/// <summary>Writes each event as "Kind self&lt;other" using the colliders' owners as names.</summary>
internal sealed class EventRecorder : IPhysicsEventListener
{
    public List<string> Lines { get; } = [];

    public List<PhysicsEvent> Events { get; } = [];

    public Action<PhysicsEvent>? OnEvent { get; set; }

    public void OnPhysicsEvent(in PhysicsEvent e)
    {
        // Recorded before the callback runs, so the event that triggers a change in the world is
        // itself in the lines.
        Events.Add(e);
        Lines.Add($"{e.Kind} {e.Self.Owner}<{e.Other.Owner}");
        OnEvent?.Invoke(e);
    }

    public List<string> Take()
    {
        // Copied before clearing, since the returned list must outlive the reset. Later calls then
        // show just what came after this one.
        var lines = Lines.ToList();
        Lines.Clear();
        Events.Clear();
        return lines;
    }
}
