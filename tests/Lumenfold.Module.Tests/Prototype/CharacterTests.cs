/*
 * Checks how the prototype character is dressed, tinted, loaded and framed, each case in a
 * Workshop of its own. Clothes go on either through the appearance manager, which keeps a record
 * per slot, or straight through the character manager. The loader cases let mock data or a reply
 * of the loopback server do the dressing. What counts in the end is mostly the list of visible
 * part names.
 */
using System.Text;
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Prototype;

namespace Lumenfold.Module.Tests.Prototype;

public sealed class CharacterTests
{
    /// <summary>
    /// This is the escaped form of the user id "a&amp;b=#" used below (%26 is &amp;, %3D is =, %23
    /// is #). The reply is served under this key, so a loader that sent the id unescaped would not
    /// get it.
    /// </summary>
    private const string Query = "/api?userId=a%26b%3D%23";
    /// <summary>
    /// The null entry and the item with only a type must be passed over without losing the Shirt
    /// that follows them.
    /// </summary>
    private const string ShirtReply = """{"success":true,"data":{"outfit":[null,{"type":5},{"type":2001,"name":"Shirt"}]}}""";

    // An item named with "#" is put on by its id, which records nothing, so a reset leaves it on.
    [Theory]
    [InlineData("Shirt Jeans Suit", "Hair Suit", "Top Bottom Outfit", "Body Hair")]
    [InlineData("Suit Shirt", "Hair Shirt", "Top Outfit", "Body Hair")]
    [InlineData("Suit Jeans", "Body Hair Jeans", "Bottom Outfit", "Body Hair")]
    [InlineData("Ring Cap", "Body Hair Cap", "Accessories Head", "Body Hair")]
    [InlineData("Cap Ring Bald Bald", "Body Cap Ring Bald", "Hair Accessories Head", "Body Hair")]
    [InlineData("Shirt #Suit #Cap", "Hair Suit Cap", "Top", "Body Hair Suit Cap")]
    public void Items_displace_each_other_on_the_character_and_the_records_keep_what_was_put_on(
        string putOn, string shown, string recorded, string afterReset)
    {
        using var shop = new Workshop();
        foreach (string name in putOn.Split(' '))
        {
            if (name.StartsWith('#'))
                shop.Appearance.ChangeItem(shop.Mock(name[1..]).id);
            else
                shop.Appearance.ChangeItem(shop.Mock(name));
        }

        // In the first row the Suit pushes off Shirt and Jeans and hides the Body, which leaves
        // "Hair Suit", while the records still hold Top and Bottom beside Outfit.
        Assert.Equal(shown, shop.Shown);
        // The slots come in the order of the enum's values, not in the order of putting on, so
        // "Cap Ring" is recorded as "Accessories Head".
        Assert.Equal(recorded, string.Join(' ', Enum.GetValues<ItemType>()
            .Where(slot => shop.Appearance.GetCurrentItem(slot) is not null)));

        shop.Appearance.ResetToDefaultAppearance();
        Assert.Equal(afterReset, shop.Shown);
    }

    [Theory]
    [InlineData("255, 0, 0", 0)]
    [InlineData("255,0", 1)]
    [InlineData("red,0,0", 1)]
    [InlineData("255,NaN,0", 1)]
    public void A_colour_that_is_not_three_numbers_tints_white(string rgb, float green)
    {
        using var shop = new Workshop();
        shop.Character.ChangeItem(new ItemData { type = 7, rgb = rgb });
        // Green 0 gives red for the good row and green 1 gives white for the others. NaN would
        // pass a plain float parse, yet it must not count as a number.
        Assert.Equal(
            new Color(1, green, green), shop.Character.currentCharacter!.GetInChildren<Renderer>()!.SharedMaterial!.Color);
    }

    [Fact]
    public void The_mock_data_dresses_the_character_with_items_bound_to_its_bones()
    {
        using var shop = new Workshop();
        shop.Stage.Add(
            new BackendDataLoader { characterManager = shop.Character, mockDataManager = shop.Character.mockDataManager });
        // No load is called here: the enabled loader begins by itself, and the step gives it the
        // chance.
        shop.Step();

        Assert.Equal(10010004, shop.Character.GetCurrentItemData(ItemType.Hair)?.id);
        // The piece's file binds it to a bone named OwnSpine, so finding Spine proves that it was
        // bound anew to the doll's skeleton.
        Assert.Equal("Spine", shop.Character.GetCurrentItem(ItemType.Hair)!.Get<SkinnedMeshRenderer>()!.Bones[0]?.Name);
    }

    [Theory]
    [InlineData(Fault.None, ShirtReply, "loaded", "Hair Shirt")]
    [InlineData(Fault.Silence, ShirtReply, "加载超时", "Body Hair")]
    [InlineData(Fault.Refuse, ShirtReply, "500", "Body Hair")]
    [InlineData(Fault.Garble, ShirtReply, "数据解析失败", "Body Hair")]
    [InlineData(Fault.None, """{"success":false}""", "数据解析失败", "Body Hair")]
    public void Only_a_good_reply_of_the_endpoint_changes_the_character(Fault fault, string reply, string outcome, string shown)
    {
        using var shop = new Workshop();
        shop.Server.Serve(Query, Encoding.UTF8.GetBytes(reply));
        shop.Server.Faults[Query] = fault;
        // Disabled, so that the call below is what loads, after both handlers are in place.
        var loader = shop.Stage.Add(new BackendDataLoader
        {
            Enabled = false,
            useMockData = false,
            backendUrl = shop.Server.Origin + "/api",
            characterManager = shop.Character,
        });
        string? heard = null;
        loader.OnDataLoaded += _ => heard = "loaded";
        loader.OnDataLoadFailed += reason => heard = reason;

        loader.LoadCharacterDataByUserId("a&b=#");
        shop.Until(() => heard is not null);

        // A failure reason may hold more text than the fragment looked for, such as the 500 of a
        // refused request.
        Assert.Contains(outcome, heard);
        Assert.Equal(shown, shop.Shown);
    }

    [Fact]
    public void The_camera_settles_before_the_character_and_stays_when_it_is_hidden()
    {
        using var shop = new Workshop();
        var camera = new SceneObject("camera").Add<Camera>().Transform;
        var framing = shop.Stage.Add(
            new CharacterCameraController { characterParent = shop.Stage.Transform, characterPosition = Vector3.Right });
        shop.Step();

        framing.ToggleCharacter();
        shop.Run(5);
        framing.ToggleCharacter();
        framing.SetCameraDistance(9);
        shop.Run(1);

        // The distance of 9 is not taken as asked: the camera ends 3 away along z. From a height
        // of 1.2 the pitch down to the character is atan(1.2 / 3) = 21.8 degrees, to which the
        // controller adds 15.
        Near.Equal(new Vector3(1, 1.2f, 3), camera.Position);
        Assert.Equal(21.8f + 15, camera.EulerAngles.X, 0.01f);
    }
}
