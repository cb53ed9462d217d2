namespace Tumblewords.Engine.Nodes;

/// <summary>
/// A rigid body for decorations: velocity in pixels a second, a gravity scale on the scene's
/// gravity and a linear drag, stepped on the fixed tick.
/// </summary>
public sealed class Body2D : Component
{
    public Vec2 Velocity { get; set; }
    public float GravityScale { get; set; } = 1f;
    public float LinearDrag { get; set; }

    internal void Step(Vec2 gravity, float dt)
    {
        Velocity += gravity * (GravityScale * dt);
        Velocity *= 1f / (1f + LinearDrag * dt);
        Node.WorldPosition += Velocity * dt;
    }
}
