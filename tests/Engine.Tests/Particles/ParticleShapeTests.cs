/*
 * Checks where particles are born and which way they fly for each shape, in local space and then
 * in world space. Both tests call Emit and read the particles without stepping the world, so
 * positions and velocities are those at birth. With 200 random samples, the first test checks
 * limits and not exact places.
 */
using Kidloom.Engine.Particles;
using Kidloom.Tests;
using static Kidloom.Engine.Tests.Particles.ParticleTestKit;

namespace Kidloom.Engine.Tests.Particles;

public class ParticleShapeTests
{
    [Theory]
    [InlineData(ParticleShapeType.Sphere)]
    [InlineData(ParticleShapeType.Hemisphere)]
    [InlineData(ParticleShapeType.Cone)]
    [InlineData(ParticleShapeType.Box)]
    [InlineData(ParticleShapeType.Circle)]
    public void Particles_are_born_inside_their_shape_flying_the_right_way(ParticleShapeType type)
    {
        using var world = new TestWorld();
        ParticleSystem ps = Make(p =>
        {
            p.main.startSpeed = 1f;
            p.shape.shapeType = type;
            p.shape.radius = 2f;
            p.shape.angle = 30f;
            p.shape.scale = new Vector3(1f, 2f, 3f);
            p.emission.SetBursts(new ParticleBurst(0f, 200));
        });
        ps.Emit(200); // born now, before any step moves them

        foreach (Particle p in ps.particles)
        {
            Vector3 at = p.position, dir = p.velocity;
            // With a start speed of 1 the velocity has unit length, so it can be used below as a
            // direction.
            Assert.Equal(1f, dir.Length(), 3);
            switch (type)
            {
                case ParticleShapeType.Sphere:
                    Assert.True(at.Length() <= 2.0001f);
                    break;
                case ParticleShapeType.Hemisphere:
                    Assert.True(at.Length() <= 2.0001f && at.Z >= 0f && dir.Z >= 0f);
                    break;
                case ParticleShapeType.Cone:
                    Assert.Equal(0f, at.Z);
                    Assert.True(new Vector2(at.X, at.Y).Length() <= 2.0001f);
                    // The axis is +Z and dir has unit length, so dir.Z is the cosine of the angle
                    // between them.
                    float degreesOffAxis = MathF.Acos(dir.Z) * 180f / MathF.PI;
                    Assert.True(degreesOffAxis <= 30.01f, $"{degreesOffAxis} degrees off the cone's axis");
                    break;
                case ParticleShapeType.Box:
                    // The scale (1, 2, 3) is the full size, so the limits are half of it.
                    Assert.True(MathF.Abs(at.X) <= 0.5f && MathF.Abs(at.Y) <= 1f && MathF.Abs(at.Z) <= 1.5f);
                    Assert.Equal(Vector3.UnitZ, dir);
                    break;
                // Circle ends up here. A new type added to the theory would also be checked as a
                // flat circle unless it gets its own case.
                default:
                    Assert.Equal(0f, at.Z);
                    Assert.Equal(0f, dir.Z);
                    Assert.True(new Vector2(at.X, at.Y).Length() <= 2.0001f);
                    break;
            }
        }
    }

    [Fact]
    public void World_space_births_follow_the_object_rotation()
    {
        using var world = new TestWorld();
        ParticleSystem ps = Make(p =>
        {
            p.main.simulationSpace = ParticleSimulationSpace.World;
            p.main.startSpeed = 2f;
            p.shape.shapeType = ParticleShapeType.Cone;
            // Zero angle and radius shrink the cone to one ray, so each birth has an exact
            // expected place and direction.
            p.shape.angle = 0f;
            p.shape.radius = 0f;
            p.main.playOnAwake = false;
        });
        ps.transform.position = new Vector3(0f, 1f, 0f);
        ps.transform.localEulerAngles = new Vector3(-90f, 0f, 0f); // cone axis turned from +Z to +Y
        ps.Emit(5);
        foreach (Particle p in ps.particles)
        {
            Assert.Equal(new Vector3(0f, 1f, 0f), p.position);
            Assert.Equal(2f, p.velocity.Y, 3);
        }
    }
}
