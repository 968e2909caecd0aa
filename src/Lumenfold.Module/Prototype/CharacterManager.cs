/*
 * Loads a character and dresses it with at most one piece per slot, hiding the default body parts
 * that the pieces cover. Every change of item goes through ChangeItem, which empties the excluded
 * slots with RemoveItem, hides the default part, then loads, attaches and binds the new piece. It
 * needs a living character, so LoadCharacter must have succeeded first. LocalResourceManager
 * supplies the templates, and MockDataManager turns an item id into its data.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing;

namespace Lumenfold.Module.Prototype;

/// <summary>Shows the prototype's character and keeps one item in each of its slots.</summary>
public sealed class CharacterManager : Component
{
    public Transform? characterParent;
    public string defaultCharacterName = "default_character";
    public string[] defaultBodyParts = ["Body", "Head", "Hair", "Eyes", "Brows"];
    public bool hideDefaultParts = true;
    public bool useBackendData = true;
    public LocalResourceManager? resourceManager;
    public MockDataManager? mockDataManager;
    public SimpleBoneBinding? simpleBoneBinding;
    public bool enableDebugLogs;

    /// <summary>
    /// This and currentItemData hold the same slots and must change together. Colours are applied
    /// and not recorded, so ItemType.Color is never a key.
    /// </summary>
    private readonly Dictionary<ItemType, SceneObject> currentItems = [];
    private readonly Dictionary<ItemType, ItemData> currentItemData = [];

    public event Action<SceneObject>? OnCharacterLoaded;

    /// <summary>
    /// Raised only when a piece has been put on; emptying a slot or tinting the character does not
    /// raise it.
    /// </summary>
    public event Action<ItemType, SceneObject>? OnItemChanged;

    public SceneObject? currentCharacter { get; private set; }

    private PrefixedLog log => new("", enableDebugLogs);

    /// <summary>The slots that putting on an item empties, beside its own.</summary>
    private static IEnumerable<ItemType> SlotsExcludedBy(ItemData item) => LocalResourceManager.GetItemType(item.type) switch
    {
        ItemType.Outfit => item.replaces?.Select(LocalResourceManager.GetItemType) ?? [],
        ItemType.Top or ItemType.Bottom or ItemType.Shoes => [ItemType.Outfit],
        ItemType.Head or ItemType.Face => [ItemType.Accessories],
        _ => [],
    };

    public SceneObject? GetCurrentItem(ItemType slot) => currentItems.GetValueOrDefault(slot);

    public ItemData? GetCurrentItemData(ItemType slot) => currentItemData.GetValueOrDefault(slot);

    /// <summary>
    /// Without a resource manager the present character stays. A name that finds no template still
    /// costs the old character and its records, and OnCharacterLoaded is not raised.
    /// </summary>
    public void LoadCharacter(string name)
    {
        if (resourceManager is null)
        {
            log.Error("ResourceManager未初始化");
            return;
        }

        currentCharacter?.Destroy();
        // The pieces hang under the old character's transform, so only their records are left to
        // clear.
        currentItems.Clear();
        currentItemData.Clear();
        currentCharacter = resourceManager.LoadCharacter(name)?.Instantiate(characterParent);
        if (currentCharacter is null)
            return;

        currentCharacter.Name = name;
        OnCharacterLoaded?.Invoke(currentCharacter);
    }

    public void LoadCharacterFromBackendData(CharacterDataResponse? data)
    {
        if (data is not { success: true } || !useBackendData)
        {
            log.Warning("后台数据无效，使用默认数字人");
            return;
        }

        // Only the default parts are reset here. A piece already worn stays on unless an item in
        // the data takes or excludes its slot.
        ShowAllDefaultParts();
        // Codes below 1000 are dropped, since GetItemType would turn them into a colour. The
        // list's order matters, as later items empty earlier slots: from the full mock list, if
        // every template loads, the pieces left are Bald, Uniform, Winter Scarf, Helmet and
        // Goggles.
        foreach (var item in data.Items.Where(item => item.type >= (int)ItemType.Color))
            ChangeItem(item);
    }

    public void ChangeItemByItemId(int id)
    {
        if (mockDataManager?.GetItemById(id) is { } item)
            ChangeItem(item);
        else
            log.Error(mockDataManager is null ? "MockDataManager未初始化" : $"找不到物品: {id}");
    }

    public void ChangeItem(ItemData item)
    {
        if (!currentCharacter.IsAlive)
        {
            log.Warning("没有加载数字人，无法换装");
            return;
        }

        var slot = LocalResourceManager.GetItemType(item.type);
        // RemoveItem shows the default part of each slot that it empties, so hiding must come
        // afterwards. For a top worn over an outfit, removing the outfit shows Body again and the
        // next step hides it.
        foreach (var emptied in SlotsExcludedBy(item).Append(slot))
            RemoveItem(emptied);
        HideDefaultPart(slot);

        if (slot == ItemType.Color)
        {
            // Reaches the renderers that the character has now; a piece attached later keeps its
            // own colour.
            Tint(currentCharacter, item.rgb);
        }
        else if (resourceManager?.LoadItemPrefab(item) is { } template)
        {
            var piece = Pieces.Attach(template, currentCharacter.Transform, item.name);
            Bind(currentCharacter, piece);
            currentItems[slot] = piece;
            currentItemData[slot] = item;
            OnItemChanged?.Invoke(slot, piece);
        }
    }

    public void RemoveItem(ItemType slot)
    {
        // An empty slot ends here, so its default part is left as it is.
        if (!currentItems.Remove(slot, out var worn))
            return;

        currentItemData.Remove(slot);

        // At once, or a search for a default part could still find one of the item's own.
        worn.DestroyNow();
        ShowDefaultPart(slot);
    }

    public void HideDefaultPart(ItemType slot) => SetPartsActive(DefaultPartsOf(slot), false);

    public void ShowDefaultPart(ItemType slot) => SetPartsActive(DefaultPartsOf(slot), true);

    public void HideAllDefaultParts() => SetPartsActive(defaultBodyParts, false);

    public void ShowAllDefaultParts() => SetPartsActive(defaultBodyParts, true);

    /// <summary>
    /// These assignments replace whatever a scene put in the three fields. They must precede
    /// LoadCharacter, which gives up without a resource manager.
    /// </summary>
    protected override void OnStart()
    {
        resourceManager = Object.GetOrAdd<LocalResourceManager>();
        mockDataManager = Object.GetOrAdd<MockDataManager>();
        simpleBoneBinding = Object.GetOrAdd<SimpleBoneBinding>();
        LoadCharacter(defaultCharacterName);
    }

    /// <summary>
    /// The names must match objects in the character. A top and an outfit both cover Body; a bottom
    /// or shoes hide nothing.
    /// </summary>
    private static string[] DefaultPartsOf(ItemType slot) => slot switch
    {
        ItemType.Hair or ItemType.Eyes or ItemType.Brows => [slot.ToString()],
        ItemType.Top or ItemType.Outfit => ["Body"],
        _ => [],
    };

    /// <summary>
    /// With hideDefaultParts off, showing is skipped as well as hiding, so parts hidden before it
    /// was switched off stay hidden.
    /// </summary>
    private void SetPartsActive(string[] names, bool isActive)
    {
        if (!hideDefaultParts || !currentCharacter.IsAlive)
            return;

        foreach (string name in names)
        {
            if (currentCharacter.Transform.DeepFind(name) is { } part)
                part.Object.SetActive(isActive);
            else
                log.DebugWarning($"找不到默认部位: {name}");
        }
    }

    private void Tint(SceneObject character, string? rgb)
    {
        if (rgb.IsEmpty())
            log.Warning("颜色数据为空");
        else
            Pieces.Tint(character, Pieces.ParseRgb(rgb));
    }

    private void Bind(SceneObject character, SceneObject piece)
    {
        // A living SimpleBoneBinding does the whole job, and its failure does not lead to the
        // other branch. Otherwise the piece borrows the bones of a skinned mesh in the character,
        // so that it moves with the same skeleton; only a mesh on the piece's own root object is
        // handled.
        if (simpleBoneBinding.IsAlive)
        {
            if (!simpleBoneBinding.BindClothingToCharacter(character, piece))
                log.DebugWarning($"骨骼绑定失败: {piece.Name}");
        }
        else if (piece.Get<SkinnedMeshRenderer>() is { } mesh && character.GetInChildren<SkinnedMeshRenderer>(true) is { } body)
        {
            mesh.Bones = body.Bones;
            mesh.RootBone = body.RootBone;
        }
    }
}
