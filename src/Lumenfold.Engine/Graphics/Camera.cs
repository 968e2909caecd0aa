namespace Lumenfold.Engine.Graphics;

/// <summary>Looks along its object's forward axis. The screen shows the enabled camera of highest priority.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>The first enabled camera whose object has the <see cref="MainTag"/>.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in World.Current.Active<Camera>())
            {
                if (camera.Object.Tag == MainTag)
                    return camera;
            }

            return null;
        }
    }

    /// <summary>Vertical, in degrees.</summary>
    [Authored]
    public float FieldOfView { get; set; } = 60f;

    [Authored]
    public bool Orthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees.</summary>
    [Authored]
    public float OrthographicSize { get; set; } = 5f;

    [Authored]
    public float NearClip { get; set; } = 0.3f;

    [Authored]
    public float FarClip { get; set; } = 1000f;

    [Authored]
    public LayerMask CullingMask { get; set; } = LayerMask.All;

    [Authored]
    public ClearMode ClearMode { get; set; }

    [Authored]
    public Color BackgroundColor { get; set; } = Color.Hex(0x8FD8FA);

    /// <summary>Of several cameras on the screen, the one of highest priority is seen.</summary>
    [Authored]
    public int Priority { get; set; }

    /// <summary>Where <see cref="Render"/> draws. A camera with a target is not drawn to the screen.</summary>
    public Texture? Target { get; set; }

    /// <summary>The size of the target, or else of the screen.</summary>
    public Vector2 PixelSize => Target is { } target ? new(target.Width, target.Height) : World.Screen.Size;

    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>From the world into the camera's space, where z is the distance ahead; scale plays no part.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>Half the height that is seen at a distance ahead.</summary>
    public float HalfHeightAt(float depth) =>
        Orthographic ? OrthographicSize : depth * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    /// <summary>x and y from 0 to 1, counted from the bottom left; z is the distance ahead, negative behind the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        var seen = Vector3.Transform(point, View);
        var height = 2 * HalfHeightAt(seen.Z);
        return height == 0 ? Vector3.Zero : new Vector3(0.5f + seen.X / (height * Aspect), 0.5f + seen.Y / height, seen.Z);
    }

    /// <summary>x and y in pixels from the bottom left; z is the distance ahead, negative behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 point) => WorldToViewportPoint(point) * new Vector3(PixelSize, 1);

    /// <summary>The point that lies <paramref name="depth"/> ahead and is seen at a pixel.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 pixel, float depth)
    {
        var across = (2 * pixel - PixelSize) / PixelSize.Y * HalfHeightAt(depth);
        return Transform.Position + Vector3.Transform(new Vector3(across, depth), Transform.Rotation);
    }

    /// <summary>The ray from the near plane through a pixel.</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        var origin = ScreenToWorldPoint(pixel, NearClip);
        return new Ray(origin, Vector3.Normalize(ScreenToWorldPoint(pixel, FarClip) - origin));
    }

    /// <summary>Takes every setting of another camera but its target, and its place in the world.</summary>
    public void CopyFrom(Camera source)
    {
        FieldOfView = source.FieldOfView;
        Orthographic = source.Orthographic;
        OrthographicSize = source.OrthographicSize;
        NearClip = source.NearClip;
        FarClip = source.FarClip;
        CullingMask = source.CullingMask;
        ClearMode = source.ClearMode;
        BackgroundColor = source.BackgroundColor;
        Priority = source.Priority;
        Transform.SetPose(source.Transform.Position, source.Transform.Rotation);
    }

    /// <summary>Draws into the pixels of the target now, even when disabled; a world that nobody draws leaves them be.</summary>
    public void Render()
    {
        var target = Target ?? throw new InvalidOperationException($"The camera {Object.Name} has no target to render to.");
        World.Graphics.Renderer?.Render(this, target);
    }
}
