namespace Lumenfold.Rendering.Visibility;

/// <summary>What a camera sees in one picture: its projection, and what its frustum and the globe hide.</summary>
internal readonly struct CameraView
{
    private readonly Matrix4x4 worldToView;
    private readonly Vector2 slopes;
    private readonly Vector2 secants;
    private readonly int height;

    public CameraView(Camera camera, int width, int height)
    {
        this.height = height;
        Camera = camera;
        Position = camera.Transform.Position;
        Right = camera.Transform.Right;
        Up = camera.Transform.Up;
        Forward = camera.Transform.Forward;
        HalfSize = camera.HalfHeightAt(1) * new Vector2((float)width / height, 1);
        worldToView = camera.View;
        slopes = camera.Orthographic ? Vector2.Zero : HalfSize;
        secants = Vector2.SquareRoot(Vector2.One + slopes * slopes);
        foreach (var globe in camera.World.Active<Globe>())
        {
            if (camera.CullingMask.Contains(globe.Object.Layer))
                Globe ??= new Sphere(Vector3.Zero, globe.SolidRadius).Transformed(globe.Transform.LocalToWorld);
        }
    }

    public Camera Camera { get; }
    public Vector3 Position { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Vector3 Forward { get; }
    public Sphere? Globe { get; }

    /// <summary>Half the width and height that are seen one unit ahead.</summary>
    public Vector2 HalfSize { get; }

    /// <summary>The one place where the engine's left-handed space becomes GL's clip space, with depth from -1 to 1.</summary>
    public Matrix4x4 WorldToClip
    {
        get
        {
            var (near, far) = (Camera.NearClip, Camera.FarClip);
            var projection = Matrix4x4.CreateScale(1 / HalfSize.X, 1 / HalfSize.Y, 1);
            projection.Z = Camera.Orthographic ? new(0, 0, 2 / (far - near), 0) : new(0, 0, (far + near) / (far - near), 1);
            projection.W = Camera.Orthographic
                ? new(0, 0, (far + near) / (near - far), 1)
                : new(0, 0, 2 * far * near / (near - far), 0);
            return worldToView * projection;
        }
    }

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Position, Forward);

    public Vector2 HalfSizeAt(float depth) => Camera.Orthographic ? HalfSize : HalfSize * depth;

    /// <summary>How many pixels the radius of a ball spans at most.</summary>
    public float PixelRadius(Sphere ball) =>
        ball.Radius * height / 2 / HalfSizeAt(Math.Max(DepthOf(ball.Center) - ball.Radius, Camera.NearClip)).Y;

    public bool Frames(Sphere ball)
    {
        var seen = Vector3.Transform(ball.Center, worldToView);
        var outside = Vector2.Abs(seen.AsVector2()) - HalfSizeAt(seen.Z) - secants * ball.Radius;
        return outside.X < 0 && outside.Y < 0 && seen.Z + ball.Radius > Camera.NearClip && seen.Z - ball.Radius < Camera.FarClip;
    }

    /// <summary>Whether the ball lies past the globe's horizon and wholly within its outline.</summary>
    public bool IsBehindGlobe(Sphere ball)
    {
        if (Globe is not { } globe || Camera.Orthographic)
            return false;

        var distance = Vector3.Distance(globe.Center, Position);
        if (distance <= globe.Radius)
            return false;

        var axis = (globe.Center - Position) / distance;
        var sine = globe.Radius / distance;
        var squaredCosine = 1 - sine * sine;
        var along = Vector3.Dot(ball.Center - Position, axis);
        var aside = (ball.Center - Position - axis * along).Length();
        return along - ball.Radius > distance * squaredCosine && along * sine - aside * MathF.Sqrt(squaredCosine) > ball.Radius;
    }
}
