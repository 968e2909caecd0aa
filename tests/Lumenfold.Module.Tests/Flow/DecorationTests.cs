/*
 * Checks the moving things around the planet: the rotator, swaying and floating decorations, snow,
 * and the planet's turning under a finger. The first tests build single components in a bare
 * TestWorld, so nothing else moves them; the finger tests need a whole Game, whose input queue or
 * drag helper feeds the planet's controller. Time passes only through steps and runs, so expected
 * angles and positions follow from how far each test advances.
 */
using Lumenfold.Engine.Effects;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Tests.Flow;

public sealed class DecorationTests
{
    [Fact]
    public void A_rotator_turns_about_its_objects_own_axis_and_a_zero_axis_stops_it()
    {
        using var test = new TestWorld();
        var rotator = new SceneObject("Planet").Add<PlanetAutoRotator>();
        var tilt = Quaternion.Euler(0, 0, 40);
        rotator.Transform.Rotation = tilt;

        test.Step(60);
        rotator.SetRotationAxis(Vector3.Zero);
        test.Step(60);

        // The first 60 steps turn the object by 30 degrees and the next 60 by nothing; a rotator
        // that ignored the zero axis would be well past that. The turn stands to the right of the
        // tilt, which makes it a turn about the object's own axis.
        Assert.Equal(0, Quaternion.Angle(tilt * Quaternion.Euler(0, 30, 0), rotator.Transform.Rotation), 0.1f);
    }

    [Fact]
    public void Swaying_decorations_bob_out_of_step_about_where_they_started()
    {
        using var test = new TestWorld();
        var start = new Vector3(5, 6, 7);
        // Both clouds start at the same point with the same settings, so different positions later
        // can only come from each one's own phase.
        var (first, second) = (Decorate(), Decorate());

        test.Run(3);

        Assert.NotEqual(first.Transform.Position, second.Transform.Position);
        Assert.Equal(start.Y + first.GetFloatOffset(), first.Transform.Position.Y, 0.001f);
        // The last argument is the tolerance: the cloud may be anywhere within swayAmount of its
        // start.
        Assert.Equal(start.X, first.Transform.Position.X, first.swayAmount);

        FloatingRotation Decorate()
        {
            var cloud = new SceneObject("Cloud");
            cloud.Transform.Position = start;
            return cloud.Add(new FloatingRotation { enableFloating = false });
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stopping_the_sway_puts_a_decoration_back_where_it_started_and_stopping_the_float_leaves_it_be(bool isSway)
    {
        using var test = new TestWorld();
        var start = new Vector3(5, 6, 7);
        var cloud = new SceneObject("Cloud");
        cloud.Transform.Position = start;
        var decoration = cloud.Add(new FloatingRotation { enableSway = isSway, enableFloating = !isSway, enableRotation = false });
        test.Run(1);
        var moved = cloud.Transform.Position;

        if (isSway)
            decoration.SetSwayEnabled(false);
        else
            decoration.SetFloatingEnabled(false);
        // One more frame runs after the switch. A float that was still on would carry the cloud
        // away from the position kept in moved, which is compared exactly.
        test.Step();

        Assert.NotEqual(start, moved);
        Assert.Equal(isSway ? start : moved, cloud.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Snow_falls_straight_to_the_planets_centre_and_without_one_as_it_was_thrown(bool hasCentre)
    {
        using var test = new TestWorld();
        var centre = new SceneObject("Planet").Transform;
        var sky = new SceneObject("Snow");
        sky.Transform.Position = new Vector3(0, 30, 0);
        // Flakes are thrown at speed 1 and steered at speed 3, so the speed as well as the
        // direction tells whether one was steered.
        var snow = sky.Add(new ParticleSystem { Emission = { Rate = 50, Speed = 1, Radius = 5 } });
        sky.Add(new SnowToPlanetCore { planetCenter = hasCentre ? centre : null, snowSpeed = 3 });

        test.Run(0.5f);

        // Flakes born in the last frame have not been steered yet.
        var flakes = snow.Particles.ToArray().Where(flake => flake.Age > 0.05f).ToList();
        Assert.NotEmpty(flakes);
        foreach (var flake in flakes)
        {
            var world = Vector3.Transform(flake.Position, snow.ToWorld);
            // The planet stands at the origin, so the negated position of a flake points to its
            // centre.
            var towardsCentre = Vector3.Angle(flake.Velocity, -world) < 1 && MathF.Abs(flake.Velocity.Length() - 3) < 0.01f;
            Assert.Equal(hasCentre, towardsCentre);
        }
    }

    [Fact]
    public void A_second_finger_does_not_stop_the_first_from_turning_the_planet()
    {
        using var game = Game.OnPlanet();
        var planet = game.Main.planetController!;
        planet.SetRotationEnabled(true);
        var input = game.World.Input.Queue;

        input.BeginTouch(1, new Vector2(100, 100));
        game.Step();
        input.BeginTouch(2, new Vector2(400, 400));
        game.Step();
        // Only the first finger moves, 54 pixels to the right, and the turn has to equal that of
        // the same drag made with one finger.
        input.MoveTouch(1, new Vector2(154, 100));
        game.Step();

        Assert.Equal(-16.67f, float.DeltaAngle(0, planet.Transform.EulerAngles.Y), 0.05f);
    }

    [Fact]
    public void A_drag_turns_the_planet_by_its_share_of_the_screen()
    {
        using var game = Game.OnPlanet();
        var planet = game.Main.planetController!;
        planet.SetRotationEnabled(true);

        game.Drag(new Vector2(100, 100), new Vector2(154, 100), frames: 1);

        // DeltaAngle brings the angle into the range around zero, so a reading of 343.33 degrees
        // compares as -16.67.
        Assert.Equal(-16.67f, float.DeltaAngle(0, planet.Transform.EulerAngles.Y), 0.05f);
    }
}
