using Lumenfold.Module.Core;

namespace Lumenfold.Module.Prototype;

/// <summary>Keeps a record of the item in each slot of the prototype's character, and announces its changes.</summary>
public sealed class CharacterAppearanceManager : Component
{
    public CharacterManager? characterManager;
    public BackendDataLoader? backendDataLoader;
    public MockDataManager? mockDataManager;
    public bool autoLoadOnStart = true;
    public string defaultCharacterId = "default";
    public bool enableDebugLogs;

    private readonly Dictionary<ItemType, ItemData> currentItems = [];
    private CharacterDataResponse? currentAppearanceData;

    public event Action<CharacterDataResponse>? OnAppearanceLoaded;

    /// <summary>The item is null for a slot that was emptied.</summary>
    public event Action<ItemType, ItemData?>? OnItemChanged;

    private PrefixedLog log => new("", enableDebugLogs);

    public ItemData? GetCurrentItem(ItemType slot) => currentItems.GetValueOrDefault(slot);

    public CharacterDataResponse? GetCurrentAppearanceData() => currentAppearanceData;

    /// <summary>Shows the default parts and forgets the records; what is worn stays on.</summary>
    public void LoadDefaultAppearance()
    {
        log.Debug("加载默认数字人形象");
        ShowDefaults();
    }

    /// <summary>What a data loader brings goes to its own character manager, and is not recorded here.</summary>
    public void LoadAppearanceFromBackend(string characterId)
    {
        if (backendDataLoader is not null)
            backendDataLoader.LoadCharacterData(characterId);
        else if (mockDataManager is not null)
            Apply(mockDataManager.GetMockData());
    }

    /// <summary>Puts on an item of the mock data, without recording it.</summary>
    public void ChangeItem(int itemId) => characterManager?.ChangeItemByItemId(itemId);

    public void ChangeItem(ItemData item)
    {
        if (characterManager is null)
            return;

        characterManager.ChangeItem(item);
        var slot = Record(item);
        OnItemChanged?.Invoke(slot, item);
    }

    public void RemoveItem(ItemType slot)
    {
        if (characterManager is null)
            return;

        characterManager.RemoveItem(slot);
        currentItems.Remove(slot);
        OnItemChanged?.Invoke(slot, null);
    }

    /// <summary>Stores nothing: the prototype has no place to save to.</summary>
    public void SaveCurrentAppearance() => log.Debug("保存当前数字人形象");

    public void ResetToDefaultAppearance()
    {
        log.Debug("重置为默认形象");
        foreach (var slot in currentItems.Keys.ToList())
            RemoveItem(slot);
        ShowDefaults();
    }

    protected override void OnStart()
    {
        characterManager ??= Get<CharacterManager>();
        backendDataLoader ??= Get<BackendDataLoader>();
        mockDataManager ??= Get<MockDataManager>();
        if (autoLoadOnStart)
            LoadDefaultAppearance();
    }

    private void ShowDefaults()
    {
        characterManager?.ShowAllDefaultParts();
        currentItems.Clear();
    }

    private void Apply(CharacterDataResponse appearance)
    {
        if (!appearance.success)
        {
            log.Warning("形象数据无效");
            return;
        }

        currentAppearanceData = appearance;
        characterManager?.LoadCharacterFromBackendData(appearance);
        currentItems.Clear();
        foreach (var item in appearance.Items)
            Record(item);
        log.Debug($"应用形象数据: {appearance.Items.Count()}个物品");
        OnAppearanceLoaded?.Invoke(appearance);
    }

    // The character manager's rules act on the character only: a slot that they empty keeps its record here.
    private ItemType Record(ItemData item)
    {
        var slot = LocalResourceManager.GetItemType(item.type);
        currentItems[slot] = item;
        return slot;
    }
}
