/*
 * Pairs the child cards of the screen's "GameObject" node with notes by position, and hangs each
 * downloaded picture on its card through a property block. The dictionary filled by Show answers
 * taps and tells Clear which cards to restore. Show only adds, so Clear has to run before another
 * list is shown.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Assets;
using static Lumenfold.Module.Planet.LFDynamicScreen;

namespace Lumenfold.Module.Planet;

/// <summary>Which note each card of the diary screen stands for, and the pictures on them.</summary>
internal sealed class DiaryCards(Component screen)
{
    private const string PictureMaterial = "Dynamic_screen_mat";

    private readonly Dictionary<SceneObject, DiaryInfo> diarys = [];
    private readonly List<Routine> loads = [];
    private readonly List<Texture> pictures = [];

    public DiaryInfo? NoteOn(SceneObject card) => diarys.GetValueOrDefault(card);

    /// <summary>Notes beyond the last card are left out.</summary>
    public void Show(List<DiaryInfo?> notes)
    {
        var cardParent = screen.Transform.Find("GameObject");
        // The index counts null notes too, so later notes keep their cards: notes a, null, c fill
        // cards 0 and 2.
        foreach (var (index, (card, note)) in (cardParent?.Children.ToArray() ?? []).Zip(notes).Index())
        {
            if (note is null)
                continue;

            // Entered before the picture is checked, so a card without one still answers a tap.
            diarys[card.Object] = note;
            if (!string.IsNullOrEmpty(note.image))
                loads.Add(screen.StartRoutine(LoadPicture(card.Object, note.image, index)));
        }
    }

    /// <summary>Leaves the cards as the template has them.</summary>
    public void Clear()
    {
        // Loads stop first, so that none hangs a picture after the clearing; blocks come off
        // before their textures are destroyed.
        loads.ForEach(load => load.Stop());
        loads.Clear();
        foreach (var card in diarys.Keys)
            Override(card, null);

        diarys.Clear();
        pictures.ForEach(picture => picture.Destroy());
        pictures.Clear();
    }

    private static void Override(SceneObject card, PropertyBlock? block)
    {
        var renderer = card.Get<MeshRenderer>();
        foreach (var (slot, material) in (renderer?.SharedMaterials ?? []).Index())
        {
            // The renderer is not null here, as without one the loop has no slots.
            if (material.TakesTexture && material.Name.StartsWith(PictureMaterial, StringComparison.Ordinal))
                renderer!.SetPropertyBlock(slot, block);
        }
    }

    private IEnumerable<Wait> LoadPicture(SceneObject card, string url, int index)
    {
        return LfResManager.LoadNetTexture(url, Hang, prefix: $"dynamic{index}");

        void Hang(Texture? picture)
        {
            if (picture is null)
                return;

            // Kept because Clear has to destroy it.
            pictures.Add(picture);
            Override(card, new PropertyBlock().Set(ShaderProperty.BaseMap, picture));
        }
    }
}
