using System.Numerics;
using Voyalume.Platform.Nodes;

namespace Voyalume.Platform.Physics;

public enum BodyType { Kinematic, Dynamic }

/// <summary>
/// A 2D rigid body on a node: under gravity when dynamic, moved by impulses and torques. Physics
/// units are <see cref="UnitScale"/> canvas units, so impulses read like metres a second.
/// </summary>
public sealed class RigidBody2D : Component
{
    public BodyType BodyType { get; set; } = BodyType.Kinematic;
    public float Mass { get; set; } = 1f;
    public float GravityScale { get; set; } = 1f;
    /// <summary>Linear drag a second (0 = none).</summary>
    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;
    /// <summary>Canvas units per physics unit.</summary>
    public float UnitScale { get; set; } = 100f;
    /// <summary>Moment of inertia, in physics units (mass × length²).</summary>
    public float Inertia { get; set; } = 0.5f;

    /// <summary>Physics units a second.</summary>
    public Vector2 Velocity { get; set; }
    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }

    public static readonly Vector2 Gravity = new(0, -9.81f);

    public bool IsSimulated => BodyType == BodyType.Dynamic && IsActive;

    public void AddImpulse(Vector2 impulse)
    {
        Velocity += impulse / Mass;
    }

    /// <summary>A torque acting for one fixed step (force mode): the spin grows by torque / inertia × step.</summary>
    public void AddTorque(float torque)
    {
        float radiansPerSecond = torque / Inertia * Scene.FixedDeltaTime;
        AngularVelocity += radiansPerSecond * (180f / MathF.PI);
    }

    internal void Step(float dt)
    {
        Velocity += Gravity * GravityScale * dt;
        if (Drag > 0) Velocity *= 1f / (1f + Drag * dt);
        if (AngularDrag > 0) AngularVelocity *= 1f / (1f + AngularDrag * dt);
        var p = Node.LocalPosition;
        Node.LocalPosition = new Vector3(p.X + Velocity.X * UnitScale * dt, p.Y + Velocity.Y * UnitScale * dt, p.Z);
        Node.Rotation += AngularVelocity * dt;
    }

    internal Scene? registeredIn;

    protected internal override void OnEnable() => Physics2D.Register(this);
    protected internal override void OnDisable() => Physics2D.Unregister(this);
    protected internal override void OnDestroy() => Physics2D.Unregister(this);
}

/// <summary>Steps every simulated body of a scene once per fixed step; the scene holds its bodies.</summary>
public static class Physics2D
{
    internal static void Register(RigidBody2D b)
    {
        var scene = b.Scene;
        if (b.registeredIn != null && b.registeredIn != scene) Unregister(b);
        if (!scene.Bodies.Contains(b)) scene.Bodies.Add(b);
        b.registeredIn = scene;
    }

    // The scene it was registered in, since a body being destroyed may already be detached.
    internal static void Unregister(RigidBody2D b)
    {
        b.registeredIn?.Bodies.Remove(b);
        b.registeredIn = null;
    }

    internal static void Step(Scene scene, float dt)
    {
        var list = scene.Bodies;
        for (int i = 0; i < list.Count; i++)
            if (list[i].IsSimulated) list[i].Step(dt);
    }

    public static int AwakeBodies(Scene scene)
    {
        int n = 0;
        foreach (var b in scene.Bodies) if (b.IsSimulated) n++;
        return n;
    }
}
