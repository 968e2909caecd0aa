/*
 * Checks the stock of clothes and hair as data and as built models: slots, ids, names, triangle
 * counts, swinging bones and whether outer clothes hide what is beneath. The first two tests read
 * the catalogue alone, while the others build models through the wardrobe that each test case gets
 * for itself. AssertCovers does the geometric work by casting level rays inwards at two surfaces
 * and comparing which one is met first.
 */
using Lumenfold.Content.Avatar;
using Lumenfold.Content.Wardrobe;
using Lumenfold.Content.Wardrobe.Crafting;
using Lumenfold.Engine.Effects;
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.Physics;
using Lumenfold.Module.Dressing;

namespace Lumenfold.Content.Tests;

public sealed class WardrobeTests : IDisposable
{
    private const int TriangleBudget = 15_000;

    private readonly BuiltWardrobe built = new();

    public void Dispose() => built.Dispose();

    [Fact]
    public void Every_slot_is_stocked_and_the_fall_back_hair_is_free()
    {
        var items = Catalogue.Entries.Select(entry => entry.Item).ToList();

        // Both sides are sorted and compared as sequences, so a slot that is missing, unknown or
        // shelved twice fails.
        Assert.Equal(SlotCodes.Style.Concat(SlotCodes.Clothing).Order(), Catalogue.Shelves.Select(shelf => shelf.Slot).Order());
        Assert.Distinct(items.Select(item => item.Id));
        Assert.Contains(Catalogue.Entries, entry => entry is { Shelf.Slot: SlotCodes.Hair, Item: { Id: 1006, Prices: [] } });
    }

    [Fact]
    public void No_item_is_named_so_that_it_would_delete_a_part_of_another_slot()
    {
        // The body and head are added because they are parts of the avatar that no item's part
        // name may match either.
        var names = Catalogue.Entries.Select(entry => (entry.Shelf.Word, Name: entry.Shelf.FileNameOf(entry.Item)))
            .Append((Word: "body", Name: "body1")).Append((Word: "head", Name: "head001")).ToList();

        foreach (var (shelf, item) in Catalogue.Entries)
        {
            var part = ItemNames.ExtractPartNameFromAssetName(shelf.FileNameOf(item));
            // The equality works both ways: a part name must occur in the file names of its own
            // shelf and in none of another. A part name that also occurred in "head001", say,
            // would fail.
            Assert.All(names, other => Assert.Equal(other.Word == shelf.Word, other.Name.Contains(part)));
        }
    }

    [Fact]
    public void The_heaviest_look_keeps_the_triangle_budget()
    {
        var models = Catalogue.Shelves.ToDictionary(shelf => shelf.Slot, shelf => built.Models(shelf.Slot));
        // These parts of the plain avatar give way to items from the shelves, so counting them as
        // well would count hair, cheeks and brows twice.
        var replaced = new[] { "hair001", "cheek001", "brow001" };
        var bare = built.Avatar().GetAllInChildren<Renderer>().Where(part => !replaced.Contains(part.Name)).Sum(Triangles);

        // Builds one worst case around each item: the bare avatar, the item itself, and the
        // heaviest companion from each other slot that the item does not exclude. With 6000 bare,
        // 2000 worn and companions of 3000 and 1000, the look comes to 12000.
        var looks =
            from shelf in models
            from worn in shelf.Value
            let others = models.Keys.Except([shelf.Key, .. worn.Item.Excludes])
            select bare + Triangles(worn.Model) + others.Sum(HeaviestThatGoesWithAll);
        Assert.InRange(looks.Max(), 0, TriangleBudget);

        // Items that exclude slots are left out as companions, since they would rule out others in
        // the sum; they get their turn as the worn item. The nullable maximum makes a slot without
        // a candidate count 0 instead of throwing.
        int HeaviestThatGoesWithAll(int slot) =>
            models[slot].Where(worn => worn.Item.Excludes.Count == 0).Max(worn => (int?)Triangles(worn.Model)) ?? 0;
    }

    [Fact]
    public void Swinging_bones_lie_under_the_group_and_no_two_items_name_one_alike()
    {
        var models = Catalogue.Shelves.SelectMany(shelf => built.Models(shelf.Slot)).Select(each => each.Model).ToList();
        var roots = models.SelectMany(model => model.Object.GetAll<BoneCloth>()).SelectMany(cloth => cloth.Roots).ToList();

        Assert.Distinct(roots.Select(root => root.Name).Concat(Skeleton.Bones.Select(bone => bone.Name)));
        Assert.All(roots, root => Assert.Contains("/Group/", root.Object.Path));
        Assert.All(roots, root => Assert.Contains(root, root.Root.Object.Get<SkinnedMeshRenderer>()!.Bones));
        // The checks above would pass on an empty list, so this makes sure that hair, scarves and
        // bottoms do bring swinging bones.
        Assert.All(["hair", "scarf", "bottom"], word => Assert.Contains(roots, root => root.Root.Name.StartsWith(word)));
    }

    [Fact]
    public void Every_top_lies_over_every_bottom_and_both_over_the_body()
    {
        var body = built.Avatar().Find("Geometry/geo/body1")!.Get<SkinnedMeshRenderer>()!;
        var tops = built.Models(SlotCodes.Top).ConvertAll(each => each.Model);
        var bottoms = built.Models(SlotCodes.Bottom).ConvertAll(each => each.Model);

        foreach (var top in tops)
        {
            // The ranges overlap: bottoms answer for the body from 0.42 to 0.64 and tops from 0.6
            // to 0.96, which leaves no bare band at the waist.
            AssertCovers(top, body, from: 0.6f, to: 0.96f);
            bottoms.ForEach(bottom => AssertCovers(top, bottom, from: 0.58f, to: 0.7f));
        }
        bottoms.ForEach(bottom => AssertCovers(bottom, body, from: 0.42f, to: 0.64f));
    }

    private static int Triangles(Renderer renderer) => renderer.Mesh!.TriangleCount;

    // Level rays from all round, but for those that would enter by a sleeve.
    private static void AssertCovers(Renderer outer, Renderer inner, float from, float to)
    {
        var (over, under) = (SurfaceOf(outer), SurfaceOf(inner));
        for (var height = from; height <= to; height += 0.02f)
        {
            // 48 directions at 7.5 degrees make a full turn. The extra degree keeps the rays off
            // the axes, with angles of 1, 8.5 and so on up to 353.5.
            foreach (var outward in Enumerable.Range(0, 48).Select(step => Tailoring.Towards(step * 7.5f + 1)))
            {
                var ray = new Ray(outward + Vector3.UnitY * height, -outward);
                // A ray that misses the inner surface demands nothing. One that meets it must meet
                // the outer surface sooner; if it misses that, the distance is null, the
                // comparison is false and the assertion fails.
                if (under.Cast(ray, 1) is { } hit && (height < 0.72f || MathF.Abs(outward.X) < 0.6f))
                    Assert.True(
                        over.Cast(ray, 1)?.Distance < hit.Distance, $"{inner.Name} shows through {outer.Name} at {hit.Point}");
            }
        }

        static MeshCollider SurfaceOf(Renderer renderer) => renderer.Object.Add(new MeshCollider { Mesh = renderer.Mesh });
    }
}
