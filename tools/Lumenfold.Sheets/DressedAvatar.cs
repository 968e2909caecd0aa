/*
 * Adds the avatar to a stage and dresses it item by item, in the order of the look. A garment is
 * added as an object of its own, switches off the avatar's parts that it replaces and is then
 * fitted. A colour instead repaints the avatar and the garments put on so far, which the map from
 * slot to model keeps track of. Approach works on an avatar that already stands on the stage and
 * walks it to the origin.
 */
using Lumenfold.Content.Avatar;
using Lumenfold.Content.Wardrobe;
using Lumenfold.Engine.Animation;
using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing;
using Lumenfold.Module.Dressing.Colors;
using Lumenfold.Module.Dressing.Fitting;

namespace Lumenfold.Sheets;

/// <summary>Puts the avatar on the stage in items of the catalogue, fitted by the dressing engine without a server.</summary>
internal static class DressedAvatar
{
    public static Bounds Whole { get; } = Bounds.Around(new(0, 1.14f, 0), new(1.3f, 2.25f, 0.6f));

    public static Bounds Face { get; } = Bounds.Around(new(0, 1.45f, 0), new(0.95f, 1.1f, 0.9f));

    /// <param name="look">File names of items, such as "top001"; a colour goes last, so that it reaches the others.</param>
    public static SceneObject AddAvatar(this Stage stage, params IEnumerable<string> look)
    {
        var avatar = stage.Add($"Characters/{Character.Name}");
        var fitter = new ItemFitter(SceneServices.FindOrCreate<ClothingChangeService>());
        var worn = new Dictionary<int, SceneObject>();
        foreach (var name in look)
        {
            // An unknown name gives a null shelf and item; it passes the colour test below and is
            // refused where the shelf's slot is needed.
            var (shelf, item) = Catalogue.Entries.FirstOrDefault(entry => entry.Shelf.FileNameOf(entry.Item) == name);
            if (item is ColorItem color)
            {
                Paint(avatar, worn, color.Colorway);
                continue;
            }

            // The slot is worked out before the model is added, so an unknown name throws without
            // leaving anything new on the stage.
            worn[shelf?.Slot ?? throw new ArgumentException($"The catalogue has no {name}.")] = stage.Add(name);
            // The avatar's own part goes for the item's slot and for each slot it excludes. The
            // head is the exception and is switched on, and a slot without such a part is passed
            // over.
            foreach (var slot in item.Excludes.Append(shelf.Slot))
                avatar.Find($"Geometry/geo/{SlotCodes.GetPartNameFromSlotCategory(slot)}001")
                    ?.SetActive(slot == SlotCodes.Head);
            if (item.HidesBody)
                avatar.Find("Geometry/geo/body1")!.SetActive(false);
            fitter.Fit(avatar, worn[shelf.Slot], shelf.Slot);
        }
        return avatar;
    }

    /// <summary>Plays a gait while the avatar travels up to the origin, so that its cloth feels the wind of it.</summary>
    public static void Approach(this Stage stage, SceneObject avatar, string gait, float speed, float seconds)
    {
        var animator = avatar.Get<Animator>()!;
        // Only the state of this gait is left in the machine; a name that the avatar lacks throws
        // here.
        animator.Machine = new AnimatorMachine { States = [animator.Machine!.States.First(state => state.Name == gait)] };
        animator.GroundSpeed = speed;
        animator.Play(gait);
        // Counts down the time left: at speed 3 for 2 seconds the avatar starts at z = -6, and its
        // last step is drawn within one frame's travel of the origin.
        for (var left = seconds; left > 0; left -= stage.World.Time.DeltaTime)
        {
            avatar.Transform.Position = -Vector3.UnitZ * speed * left;
            stage.Step();
        }
    }

    private static void Paint(SceneObject avatar, Dictionary<int, SceneObject> worn, Colorway colorway)
    {
        var textures = new Dictionary<TextureType, Texture>
        {
            [TextureType.Body] = colorway.BodyFinish.ToTexture()!,
            [TextureType.Head] = colorway.HeadFinish.ToTexture()!,
            [TextureType.Hair] = colorway.HairFinish.ToTexture()!,
        };
        var painter = new ColorPainter(textures, new PrefixedLog("", false));
        painter.ApplyTexturesToCharacter(avatar);
        // The garments are painted one by one by their slots, so one that is put on after the
        // colour keeps its own textures.
        foreach (var (slot, model) in worn)
            painter.UpdateModelTextureRecursive(slot, model);
    }
}
