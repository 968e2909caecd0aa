/*
 * Gathers particles for one camera by testing each against the view and the globe, then adding a
 * quad to the shared stream. The quads of a system become one part of that stream and one blended
 * item, sorted by their mean depth. The caller uploads the stream afterwards.
 */
using Lumenfold.Engine.Effects;
using Lumenfold.Rendering.Gpu;
using Lumenfold.Rendering.Visibility;

namespace Lumenfold.Rendering.Passes;

/// <summary>Turns the live particles that a camera sees into quads that face it, one draw item for each system.</summary>
internal sealed class ParticleQuads(GpuAssets assets) : IDisposable
{
    private const int DotSide = 32;

    private readonly Texture dot = PaintDot();

    public void Gather(in CameraView view, QuadStream quads, DrawQueue blended)
    {
        foreach (var system in view.Camera.World.Active<ParticleSystem>())
        {
            if (system.Material is not { } material || !view.Camera.CullingMask.Contains(system.Object.Layer))
                continue;
            // A system with nothing in view has added no quads, so it is skipped without closing a
            // part.
            if (AddQuads(view, system, quads) is not { } depth)
                continue;

            // A material without a live texture gets the soft dot.
            var map = assets.Of(material.Texture.IfAlive ?? dot).Handle;
            blended.AddByDepth(new DrawItem(quads, quads.EndPart(), material, Placement.Identity) { Map = map }, depth);
        }
    }

    public void Dispose() => dot.Destroy();

    // Answers the mean depth of the particles that are seen, if any is.
    private static float? AddQuads(in CameraView view, ParticleSystem system, QuadStream quads)
    {
        var (toWorld, scale) = (system.ToWorld, system.SizeScale);
        var (count, depths) = (0, 0f);
        foreach (ref readonly var particle in system.Particles)
        {
            // The radius is the quad's full side, so the ball holds the quad at any rotation: half
            // its diagonal is only about 0.71 of the side.
            var ball = new Sphere(Vector3.Transform(particle.Position, toWorld), particle.Size * scale);
            if (!view.Frames(ball) || view.IsBehindGlobe(ball))
                continue;

            var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(particle.Rotation));
            // Turns the camera's axes clockwise as seen on screen: at 90 degrees, right becomes
            // the view's down and up becomes its right.
            var right = (view.Right * cosine - view.Up * sine) * ball.Radius;
            var up = (view.Up * cosine + view.Right * sine) * ball.Radius;
            // A quad is given by its corner, so half of both edges is taken off to centre it on
            // the particle.
            quads.Add(ball.Center - (right + up) / 2, right, up, particle.Color);
            depths += view.DepthOf(ball.Center);
            count++;
        }

        return count > 0 ? depths / count : null;
    }

    private static Texture PaintDot()
    {
        var texture = new Texture(DotSide, DotSide) { Name = "Soft dot" };
        var pixels = texture.Edit();
        // All channels start at full and only alpha is changed below, so the dot is white and
        // leaves the particle's colour as it is.
        pixels.Fill(byte.MaxValue);
        for (var pixel = 0; pixel < DotSide * DotSide; pixel++)
        {
            // Takes pixel centres to the range -1 to 1: column 0 gives -0.96875 and column 31
            // gives 0.96875.
            var fromCentre = new Vector2(pixel % DotSide + 0.5f, pixel / DotSide + 0.5f) * 2 / DotSide - Vector2.One;
            // Full within a quarter of the radius, then fading to nothing at the rim, so the
            // corners are clear.
            var opacity = 1 - float.SmoothStep(0.25f, 1, fromCentre.Length());
            pixels[pixel * Texture.BytesPerPixel + 3] = (byte)(opacity * byte.MaxValue);
        }

        return texture;
    }
}
