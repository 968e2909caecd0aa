using Lumenfold.Content.Modelling;
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Planet.Scenery;

namespace Lumenfold.Content.Planet.Props;

/// <summary>What a prop is; flowers, grass and stones are numbered as the building table's subcategories.</summary>
internal enum PropKind
{
    Thing,
    Flower,
    Grass,
    Stone,
    Tree,
}

/// <summary>One kind of thing that stands about the planet.</summary>
/// <param name="Radius">The room that it takes on the ground.</param>
/// <param name="Crown">The room that it takes at eye level; none for what can be looked over.</param>
internal sealed record Prop(string Name, PropKind Kind, float Radius, float Crown, Func<Dice, PropModel> Model)
{
    private const float WheelDegreesPerSecond = 28;

    /// <summary>Its template's name. The festive look knows trees by this prefix.</summary>
    public string Location => Kind == PropKind.Tree ? $"tree_01_{Name}" : Name;

    /// <summary>The light that it casts on the ground at night.</summary>
    public Color? Glow { get; init; }

    public bool IsTall => Crown > 0;

    public bool IsBulky => !IsHerb && Radius > 0.4f;

    private bool IsHerb => Kind is PropKind.Flower or PropKind.Grass;

    public SceneObject Build() => Dress(SceneObject.Detached(Location));

    /// <summary>The prop as it stands on the planet, where it makes way for the view of the avatar.</summary>
    public SceneObject BuildYielding()
    {
        var root = Build();
        var yielding = root.Add<YieldingProp>();
        yielding.Radius = MathF.Max(Radius, Crown);
        yielding.Height = root.SelfAndDescendants().Max(part => part.Get<Renderer>()?.Bounds.Max.Y ?? 0);
        return root;
    }

    /// <summary>Gives an object this prop's renderers.</summary>
    public SceneObject Dress(SceneObject root)
    {
        var model = Model(new Dice(Name.Sum(letter => letter)));
        var parts = new List<(MeshDraft, Material)>();
        if (model.Body != null)
            parts.Add((model.Body, IsHerb ? Finishes.Foliage : Finishes.Clay));
        if (model.Lights != null)
            parts.Add((model.Lights, Finishes.Lamp));
        if (model.Gems != null)
            parts.Add((model.Gems, Finishes.Gem));
        if (parts.Count > 0)
            root.Show(parts).CastsShadows = !IsHerb;

        if (model.Seasonal is var (draft, bottom, top))
        {
            var material = new Material { Name = Name }.Set(ShaderProperty.BottomColor, bottom).Set(ShaderProperty.TopColor, top);
            root.CreateChild(Kind == PropKind.Tree ? "Crown" : "Rock").Show(draft, material);
        }

        if (model.Wheel is var (wheel, hub))
        {
            var axle = root.CreateChild("Wheel");
            axle.Transform.LocalPosition = hub;
            axle.Show(wheel);
            axle.Spin(Vector3.Forward, WheelDegreesPerSecond);
        }

        return root;
    }
}
