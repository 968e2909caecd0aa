using Lumenfold.Content.Avatar;
using Lumenfold.Content.Building;

namespace Lumenfold.Content.Wardrobe;

/// <summary>An item that reshapes the avatar's own eyes; its model holds only numbers, in its children's names.</summary>
public sealed record EyeItem(int Id, string Name, EyeForm Form, float Scale = 1) : Item(Id, Name)
{
    internal override IEnumerable<AvatarPiece> Make(Func<AssetFolder> bundle, string fileName)
    {
        // Every shape is listed, since one that is left out would keep the weight of the item worn before.
        var model = SceneObject.Detached(fileName);
        model.CreateChild(FormattableString.Invariant($"Scale[{Scale},{Scale},{Scale}]"));
        model.CreateChild($"WeightIndex[{string.Join(',', Enumerable.Range(0, EyeForm.Shapes.Count))}]");
        model.CreateChild($"WeightValue[{string.Join(',', EyeForm.Shapes.Select(shape => shape == Form ? 100 : 0))}]");
        bundle().Add(fileName, model);
        return Mannequin.Eyes(Form, Scale);
    }
}
