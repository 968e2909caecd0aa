using Lumenfold.Engine.Assets;
using Lumenfold.Rendering;

namespace Lumenfold.Sheets;

/// <summary>A running world with the game's renderer, a camera and a light that follows it, for a sheet to photograph.</summary>
internal sealed class Stage
{
    private const float FrameTime = 1f / 60;
    private const float PortraitLens = 25f;
    private const float FramingMargin = 1.12f;
    private const int FloorSides = 64;

    private readonly SceneRenderer renderer;
    private readonly ContactSheet sheet;

    public Stage(World world, SceneRenderer renderer, ContactSheet sheet)
    {
        World = world;
        this.renderer = renderer;
        this.sheet = sheet;
        Content = new BuiltContent(world);
        Camera = new SceneObject("Main Camera") { Tag = Camera.MainTag }.Add<Camera>();
        Camera.Object.Add<PostVolume>();
        Light = Camera.Object.CreateChild("Directional Light").Add<Light>();
        Light.Transform.LocalEulerAngles = new Vector3(35, 30, 0);
    }

    public World World { get; }

    public BuiltContent Content { get; }

    public Camera Camera { get; }

    public Light Light { get; }

    /// <summary>The box around all that an object shows.</summary>
    public static Bounds BoundsOf(SceneObject subject) => subject.SelfAndDescendants()
        .Where(node => node.IsActiveInHierarchy)
        .Select(node => node.Get<Renderer>()?.Bounds)
        .OfType<Bounds>()
        .DefaultIfEmpty(Bounds.Around(subject.Transform.Position, Vector3.One))
        .Aggregate((whole, part) => whole.Including(part));

    /// <summary>An asset by its resource path, its package location, its bundle's name, or the path of a file.</summary>
    public T Load<T>(string name) where T : Asset => Content.Load<T>(name);

    /// <summary>Puts an instance of a template on the stage; see <see cref="Load"/> for its name.</summary>
    public SceneObject Add(string template, Transform? parent = null) => Load<Template>(template).Instantiate(parent);

    /// <summary>Lays a disc on the plane y = 0 to catch shadows.</summary>
    public SceneObject AddFloor(float radius, Color? color = null)
    {
        var rim = Enumerable.Range(0, FloorSides).Select(side => Quaternion.Euler(0, 360f * side / FloorSides, 0));
        var floor = new SceneObject("Floor").Add<MeshRenderer>();
        floor.CastsShadows = false;
        floor.SharedMaterial = new Material { Color = color ?? Color.Hex(0xA9DE86) }.Set(ShaderProperty.Rim, 0);
        floor.Mesh = new Mesh
        {
            Positions = [.. rim.Select(turn => turn * Vector3.UnitZ * radius)],
            SubMeshes = [[.. Enumerable.Range(1, FloorSides - 2).SelectMany(side => new[] { 0, side, side + 1 })]],
        };
        return floor.Object;
    }

    /// <summary>Looks at a point from a place.</summary>
    public void Aim(Vector3 from, Vector3 at, float fieldOfView = 60, Vector3? up = null)
    {
        Camera.FieldOfView = fieldOfView;
        Camera.Transform.Position = from;
        Camera.Transform.LookAt(at, up ?? Vector3.UnitY);
    }

    /// <summary>Fills the cell with a box. Yaw 0 looks at its front, from +z; a positive pitch looks down on it.</summary>
    public void Frame(Bounds box, float yaw = 0, float pitch = 10)
    {
        var way = Quaternion.Euler(-pitch, yaw, 0) * Vector3.UnitZ;
        var halfHeight = Math.Max(box.Extents.Y, Math.Max(box.Extents.X, box.Extents.Z) / Camera.Aspect) * FramingMargin;
        var distance = halfHeight / MathF.Tan(float.DegreesToRadians(PortraitLens) / 2) + Math.Min(box.Extents.X, box.Extents.Z);
        Aim(box.Center + way * distance, box.Center, PortraitLens);
        World.Graphics.ShadowDistance = Math.Max(World.Graphics.ShadowDistance, 2 * distance);
    }

    /// <summary>Runs the world for a time, and at least one frame.</summary>
    public void Step(float seconds = 0)
    {
        for (var frame = 0; frame < Math.Max(1, MathF.Round(seconds / FrameTime)); frame++)
            World.Step(FrameTime);
    }

    /// <summary>Photographs the stage as it is into the next cell.</summary>
    public void Snap(string label) => sheet.Add(label, renderer.Capture(World.Screen.Width, World.Screen.Height));
}
