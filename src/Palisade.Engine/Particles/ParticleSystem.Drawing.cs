/*
 * Works out where a particle is and how it looks from its seed, its age and the current settings,
 * storing nothing between frames. Draw passes live particles to DrawParticle, which restarts the
 * noise from the seed, has Flight place the particle, and adds a quad or a mesh. The noise goes by
 * reference through Birthplace, Stray, Flight and MeshTurn, so the order of draws is part of the
 * result: adding, skipping or moving one changes the values that come after it.
 */
namespace Palisade.Engine;

public sealed partial class ParticleSystem
{
    public override void Draw(DrawList list)
    {
        foreach (var particle in _particles)
        {
            // Only the head of the queue is removed at death, so one that lives 1 second can lie
            // dead behind one that lives 3.
            var age = (float)(_now - particle.Born);
            if (age < particle.Life) DrawParticle(list, particle, age);
        }
    }

    /// <summary>
    /// Near the vertical, a cross product with the y axis would shrink towards zero, so the x axis
    /// takes its place.
    /// </summary>
    private static Vector3 Perpendicular(Vector3 unit) =>
        Vector3.Normalize(Vector3.Cross(unit, MathF.Abs(unit.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));

    private void DrawParticle(DrawList list, in Particle particle, float age)
    {
        var noise = new Noise(particle.Seed);
        // In world space the matrix kept at birth holds the particle in place; otherwise it
        // follows the object as it is now.
        var emitter = WorldSpace ? particle.Emitter : Object.WorldMatrix;
        var scale = emitter.Y.AsVector3().Length();
        var (position, velocity) = Flight(ref noise, emitter, scale, age);
        // Without a floor the comparison with null is false. The velocity stays as it was, so a
        // stretched particle on the floor keeps its length.
        if (position.Y < Floor) position.Y = Floor.Value;

        var progress = age / particle.Life;
        var width = noise.Between(Size) * Curve.Sample(SizeOverLife, progress) * scale;
        var height = width * Aspect + (Facing == ParticleFacing.Stretched ? velocity.Length() * Stretch : 0);
        var angle = float.DegreesToRadians(noise.Between(Rotation) + noise.Between(Spin) * age);
        var chosen = Colors.Length == 0 ? Color.White : Colors[noise.Index(Colors.Length)];
        var color = (Tint * StartColor * chosen).AsVector * Curve.Sample(ColorOverLife, progress);
        color.W *= Curve.Sample(AlphaOverLife, progress);
        if (color.W <= 0 || width <= 0) return;

        if (Mesh is null)
        {
            var (right, up) = SpriteAxes(list, emitter, position, velocity, angle);
            DrawSprite(list, position, right * width / 2, up * height / 2, progress, color);
            return;
        }

        // The mesh is scaled before it is turned, so its height stays along its own y axis.
        var world = Matrix4x4.CreateScale(width, height, width) * MeshTurn(ref noise, velocity, angle);
        world.Translation = position;
        list.AddMesh(Mesh, world, color);
    }

    private (Vector3 Position, Vector3 Velocity) Flight(ref Noise noise, in Matrix4x4 emitter, float scale, float age)
    {
        var (origin, outward) = Birthplace(ref noise);
        var launch = Stray(ref noise, Direction?.Normalized ?? outward) * noise.Between(Speed);

        // With drag, a launch has carried it "reach" seconds' worth of its first speed, and gravity "fall" times its strength.
        var slowing = MathF.Exp(-Drag * age);
        // Reach is the integral of the slowing over the age, and fall that of reach. At age 1, a
        // drag of 1 gives about 0.63 and 0.37, against 1 and 0.5 without drag, which needs its own
        // case to avoid dividing by zero.
        var reach = Drag > 0 ? (1 - slowing) / Drag : age;
        var fall = Drag > 0 ? (age - reach) / Drag : age * age / 2;
        var (position, velocity) = (origin + launch * reach + Drift * age, launch * slowing + Drift);

        if (Orbit != Vector2.Zero)
        {
            var pace = float.DegreesToRadians(noise.Between(Orbit));
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, pace * age);
            position = turn.Rotate(position);
            // Turning adds a sideways speed, which grows with the distance from the axis and is
            // taken from the position already turned.
            velocity = turn.Rotate(velocity) + Vector3.Cross(Vector3.UnitY, position) * pace;
        }

        if (Wobble > 0)
        {
            var phase = noise.InCube() * MathF.PI;
            // Taking off the sine at age 0 makes the wobble start from nothing, so a particle is
            // still born within its shape.
            position += (Vector3.Sin(phase + (new Vector3(4) + noise.InCube()) * age) - Vector3.Sin(phase)) * Wobble;
        }

        // Gravity joins after the emitter's transform, so particles of a tilted object still fall
        // straight down.
        var pull = Vector3.Down * Gravity * scale;
        return (Vector3.Transform(position, emitter) + pull * fall, Vector3.TransformNormal(velocity, emitter) + pull * reach);
    }

    private (Vector3 Origin, Vector3 Outward) Birthplace(ref Noise noise)
    {
        var outward = noise.Direction();
        if (Shape is EmitterShape.Circle or EmitterShape.Ring) outward = outward.Flat.Normalized;
        if (Shape is EmitterShape.Hemisphere) outward.Y = MathF.Abs(outward.Y);

        // The roots spread births evenly, as a plain draw would crowd the centre. Half the radius
        // holds a quarter of a disc and an eighth of a ball, so draws of 0.25 and 0.125 both give
        // 0.5.
        var unit = Shape switch
        {
            EmitterShape.Box => noise.InCube(),
            EmitterShape.Ring or EmitterShape.Shell => outward,
            EmitterShape.Circle => outward * MathF.Sqrt(noise.Next()),
            _ => outward * MathF.Cbrt(noise.Next()),
        };
        return (unit * Radius, outward);
    }

    private Vector3 Stray(ref Noise noise, Vector3 course)
    {
        // A zero course has no perpendicular, and normalizing one would give NaN.
        if (Spread <= 0 || course == Vector3.Zero) return course;

        // Drawing the cosine evenly, not the angle, covers the cap of the cone evenly. With a
        // spread of 60 it runs from 1 to 0.5, and a draw of 0.5 gives 0.75, about 41 degrees.
        var cos = float.Lerp(1, MathF.Cos(float.DegreesToRadians(Spread)), noise.Next());
        var aside = Quaternion.CreateFromAxisAngle(course, noise.Next() * MathF.Tau).Rotate(Perpendicular(course));
        return course * cos + aside * MathF.Sqrt(MathF.Max(1 - cos * cos, 0));
    }

    private (Vector3 Right, Vector3 Up) SpriteAxes(DrawList list, in Matrix4x4 emitter, Vector3 position,
        Vector3 velocity, float angle)
    {
        // The side is zero when the particle is at rest or flies straight along the line of sight;
        // it then falls through to the camera's axes.
        if (Facing == ParticleFacing.Stretched && Vector3.Cross(velocity, position - list.Eye).Normalized is var side
            && side != default)
        {
            return (side, velocity.Normalized);
        }

        var (right, up) = Facing switch
        {
            ParticleFacing.Flat => (emitter.X.AsVector3().Normalized, emitter.Z.AsVector3().Normalized),
            ParticleFacing.Upright => (list.Right, Vector3.Up),
            _ => (list.Right, list.Up),
        };
        var (sin, cos) = MathF.SinCos(angle);
        return (right * cos + up * sin, up * cos - right * sin);
    }

    private Matrix4x4 MeshTurn(ref Noise noise, Vector3 velocity, float angle)
    {
        if (Facing == ParticleFacing.Camera) return Matrix4x4.CreateFromAxisAngle(noise.Direction(), angle);

        var spin = Matrix4x4.CreateRotationY(angle);
        // The quarter turn about x brings the mesh's top from +y to +z, which the last rotation
        // then points along the velocity.
        return Facing == ParticleFacing.Stretched
            ? spin * Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateFromQuaternion(Quaternion.Facing(velocity))
            : spin;
    }

    private void DrawSprite(DrawList list, Vector3 centre, Vector3 right, Vector3 up, float progress, Vector4 color)
    {
        // Frames count from the top left, but v runs upwards, so the row is flipped. On a 4 by 2
        // sheet, progress 0.6 gives frame 4: row 1, column 0, with its low corner at (0, 0).
        var (row, column) = Math.DivRem((int)(progress * Sheet.X * Sheet.Y), (int)Sheet.X);
        var (low, cell) = (new Vector2(column, Sheet.Y - 1 - row) / Sheet, Vector2.One / Sheet);
        list.AddQuad(
            new(centre - right - up, low, color),
            new(centre - right + up, low + cell with { X = 0 }, color),
            new(centre + right + up, low + cell, color),
            new(centre + right - up, low + cell with { Y = 0 }, color));
    }
}
