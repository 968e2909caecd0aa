using Lumenfold.Content.Landmarks.Effects;
using Lumenfold.Content.Modelling;
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.Physics;

namespace Lumenfold.Content.Landmarks.Houses;

/// <summary>A kind of mushroom house: its shape, and the skins that it can wear.</summary>
internal abstract class HouseModel
{
    public const string RendererName = "House";

    private const float BoardClearance = 0.7f;

    // The walls stand in the shadow of the cap all day, and need the light that the ground would throw back.
    private static readonly Color Bounce = Color.Hex(0x5C5434);

    public abstract int Id { get; }

    public abstract string Location { get; }

    public abstract Cap Cap { get; }

    /// <summary>The template wears the first.</summary>
    public abstract IReadOnlyList<HouseSkin> Skins { get; }

    protected abstract Vector3 ChimneyFoot { get; }

    protected abstract Vector3 CameraPlace { get; }

    protected abstract float TapRadius { get; }

    public SceneObject Build(Texture cap, Texture plaster, Texture planks)
    {
        var house = Shape().Add(Fittings.Chimney().Move(ChimneyFoot)).ShadeContacts();
        var height = house[HouseSlot.Cap].Extent.Max.Y;
        var walls = Skinned("Walls", plaster, Skins[0].Walls, 0x745C18).Set(ShaderProperty.EmissionColor, Bounce);

        var root = SceneObject.Detached(Location);
        root.Layer = Layers.Building;
        root.Add(new CapsuleCollider
        {
            IsTrigger = true,
            Center = new Vector3(0, (height - TapRadius) / 2, 0),
            Radius = TapRadius,
            Height = height + TapRadius,
        });
        root.CreateChild(RendererName).Show(
            (house[HouseSlot.Cap], Skinned("Cap", cap, Color.White, 0x8C7440).Set(ShaderProperty.Gloss, 0.4f)),
            (house[HouseSlot.Walls], walls),
            (house[HouseSlot.Paintwork], Skinned("Paintwork", planks, Skins[0].Paintwork, 0x7C6838)),
            (house[HouseSlot.Clay], Finishes.Lamplit),
            (house[HouseSlot.Lamps], Finishes.Lamp));

        HouseEffects.AddSmoke(root.CreateChild("Smoke").MovedTo(ChimneyFoot + Vector3.UnitY * Fittings.ChimneyHeight));
        root.CreateChild("CardPos").MovedTo(Vector3.UnitY * (height + BoardClearance));
        root.AddAnchor("CameraPos", CameraPlace, new Vector3(0, 0.53f * height, 0));
        return root;
    }

    /// <summary>The whole house but its chimney.</summary>
    protected abstract HouseDraft Shape();

    // The night glow stands in for the light that the windows and lanterns would throw on the house.
    private static Material Skinned(string name, Texture picture, Color tint, uint nightGlow) =>
        new Material { Name = name, Texture = picture, Color = tint }.Set(ShaderProperty.NightGlow, Color.Hex(nightGlow));
}
