namespace Tumblewords.Engine;

/// <summary>A rotation as a quaternion; nodes keep one so that decorations can tumble in depth.</summary>
public readonly record struct Quat(float X, float Y, float Z, float W)
{
    public static readonly Quat Identity = new(0, 0, 0, 1);

    public static Quat FromAngleZ(float degrees)
    {
        var half = degrees * MathF.PI / 360f;
        return new Quat(0, 0, MathF.Sin(half), MathF.Cos(half));
    }

    public Quat Normalized()
    {
        var len = MathF.Sqrt(X * X + Y * Y + Z * Z + W * W);
        return len < 1e-6f ? Identity : new Quat(X / len, Y / len, Z / len, W / len);
    }

    /// <summary>Normalised linear interpolation: cheap and smooth enough for tumbling paper.</summary>
    public static Quat Nlerp(Quat a, Quat b, float t)
    {
        var dot = a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W;
        var sign = dot < 0 ? -1f : 1f;
        return new Quat(
            a.X + (sign * b.X - a.X) * t,
            a.Y + (sign * b.Y - a.Y) * t,
            a.Z + (sign * b.Z - a.Z) * t,
            a.W + (sign * b.W - a.W) * t).Normalized();
    }

    /// <summary>
    /// The depth component of the turned plane's normal, from 1 (facing the viewer) through 0
    /// (edge on) to −1 (its back showing); for a unit quaternion.
    /// </summary>
    public float FacingZ => 1 - 2 * (X * X + Y * Y);

    /// <summary>Rotates a point of the plane and drops the depth: an orthographic view of the turned card.</summary>
    public Vec2 RotateFlat(Vec2 p)
    {
        // v' = q v q*, written out for v = (p.X, p.Y, 0).
        var x = p.X;
        var y = p.Y;
        var rx = (1 - 2 * (Y * Y + Z * Z)) * x + 2 * (X * Y - Z * W) * y;
        var ry = 2 * (X * Y + Z * W) * x + (1 - 2 * (X * X + Z * Z)) * y;
        return new Vec2(rx, ry);
    }
}
