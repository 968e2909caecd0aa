using System.Net;
using Lumenfold.Engine.Assets;
using Lumenfold.Module.Backend;
using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Avatar;

public sealed partial class PlayerController
{
    private const string TapTargetsName = "PlayerTriggers";

    public string characterName = "DefaultCharacter";

    /// <summary>The model, the root's first child once it has loaded.</summary>
    [Transient]
    public SceneObject? currentCharacter;

    /// <summary>The parts that can be tapped in the close view.</summary>
    [Transient]
    public List<SceneObject> playerTriggers = [];

    private int latestLoad;

    /// <summary>The model is there, and wears all of the saved look that could be had.</summary>
    public bool IsDressed { get; private set; }

    /// <summary>A request failed, so the model shows its default look in place of one that may be saved.</summary>
    internal bool HasMissedSavedLook { get; private set; }

    private PrefixedLog modelLog => new("PlayerController: ", enableDebugLogs);

    public SceneObject? GetCurrentCharacter() => currentCharacter;

    public void ChangeCharacter(string? newCharacterName, bool forceReload = false)
    {
        if (newCharacterName.IsEmpty())
        {
            modelLog.DebugWarning("新数字人名称为空");
            return;
        }

        if (!forceReload && newCharacterName == characterName && currentCharacter.IsAlive)
        {
            modelLog.Debug($"数字人已存在且名称相同，跳过加载: {newCharacterName}");
            return;
        }

        characterName = newCharacterName;
        DestroyModel();
        LoadCharacterWithAppearance().Forget();
        modelLog.Debug($"数字人已更换为: {newCharacterName}, forceReload={forceReload}");
    }

    /// <summary>
    /// Fetches the saved look and shows the model in it; calls back false when skipped, or overtaken by a later load.
    /// </summary>
    public async Task LoadCharacterWithAppearance(Action<bool>? callback = null)
    {
        bool isLoaded = CanLoad() && await Load(++latestLoad);
        callback?.Invoke(isLoaded);
    }

    public void LoadCharacter()
    {
        if (!HasCharacterName())
            return;

        DestroyModel();
        if (World.Resources.Load<Template>($"Characters/{characterName}") is not { } template)
        {
            modelLog.Error($"无法加载数字人预制体: Characters/{characterName}");
            return;
        }

        currentCharacter = template.Instantiate(Transform);
        currentCharacter.Name = characterName;
        currentCharacter.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        currentCharacter.Transform.SetAsFirstSibling();
        AddPlaceholders(currentCharacter);
        Transform.Find("Triggers")?.SetAsLastSibling();

        // A new model starts in its idle pose, and would glide along if the root walks on.
        RefreshWalkAnimation();
        modelLog.Debug($"数字人加载成功: {characterName}");
    }

    public Task ApplyAppearanceToCharacter(CharacterStyleData? styleData) =>
        currentCharacter.IsAlive && styleData is not null
            ? new LookReplay(currentCharacter, styleData, enableDebugLogs).Run()
            : Task.CompletedTask;

    /// <summary>Turns the tap targets the way the model faces.</summary>
    public void AdjustTriggerPos()
    {
        if (currentCharacter.IsAlive)
            Transform.Find(TapTargetsName)?.SetPose(currentCharacter.Transform.Position, currentCharacter.Transform.Rotation);
    }

    // Where the host has named an environment that has no backend, there must still be an avatar.
    private static async Task<NetworkUtility.Response<AppearanceResponseData>?> FetchLook()
    {
        try
        {
            return await AppearanceAPI.GetAppearance();
        }
        catch (InvalidOperationException missingSetting)
        {
            Log.Error(missingSetting.Message);
            return null;
        }
    }

    /// <summary>
    /// The reply brings the saved look, or says plainly that there is none. An error envelope, a reply that cannot be read
    /// and a time-out say nothing of what is saved.
    /// </summary>
    private static bool TellsWhatIsSaved(NetworkUtility.Response<AppearanceResponseData>? reply) =>
        reply is { IsResponseOK: true } or { HttpCode: (int)HttpStatusCode.NotFound };

    private bool HasCharacterName()
    {
        if (characterName.IsEmpty())
            modelLog.DebugWarning("数字人名称为空，跳过加载");
        return !characterName.IsEmpty();
    }

    private bool CanLoad()
    {
        if (!HasCharacterName())
            return false;

        if (currentCharacter.IsAlive)
            modelLog.Debug($"数字人已存在，跳过加载: {currentCharacter.Name}");
        return !currentCharacter.IsAlive;
    }

    private async Task<bool> Load(int load)
    {
        modelLog.Debug("开始获取数字人搭配数据...");

        // Until the reply says otherwise no look is known to be saved, least of all another user's.
        MainController.Instance?.oldStyleData = null;
        var reply = await FetchLook();
        if (IsOvertaken())
            return false;

        HasMissedSavedLook = !TellsWhatIsSaved(reply);
        LoadCharacter();
        if (reply is { IsResponseOK: true, Data: { } appearance })
            await Wear(appearance.GetStyleData());
        else
            modelLog.DebugWarning($"获取搭配数据失败，使用默认数字人: {(reply?.Message is [_, ..] reason ? reason : "未知错误")}");

        await World.Time.EndOfFrame();
        if (IsOvertaken())
            return false;

        CollectTapTargets();
        IsDressed = currentCharacter.IsAlive;
        return true;

        bool IsOvertaken() => load != latestLoad || !this.IsAlive;
    }

    private async Task Wear(CharacterStyleData? look)
    {
        MainController.Instance?.oldStyleData = look;
        if (look is null || look.IsBodyEmpty() || !currentCharacter.IsAlive)
        {
            modelLog.Debug("搭配数据为空，使用默认数字人");
            return;
        }

        modelLog.Debug($"获取搭配数据成功，开始对比并应用搭配: {look.ToJsonString()}");
        var model = currentCharacter;
        await ApplyAppearanceToCharacter(look);
        if (model.IsAlive)
            HasMissedSavedLook = !MaterialCacheManager.Instance.isCacheLoaded;
    }

    private void DestroyModel()
    {
        currentCharacter?.DestroyNow();
        currentCharacter = null;
        IsDressed = false;
    }

    // The dressing engine tells the default eyes and colour by these names.
    private void AddPlaceholders(SceneObject model)
    {
        if (AvatarParts.FindGeometryParent(model) is not { } parts)
            return;

        if (parts.Find("eye001") is null)
            Add("eye001", "缺少eye001，占位已自动补齐");
        if (parts.Find("body001") is null && parts.Find("head001") is null)
            Add("body001", "缺少body001和head001，已创建body001占位用于推断color001");

        void Add(string name, string note)
        {
            parts.Object.CreateChild(name).Layer = Layers.Player;
            new PrefixedLog("[PlayerController] ", enableDebugLogs).Debug(note);
        }
    }

    private void CollectTapTargets()
    {
        if (Transform.Find(TapTargetsName) is not { } targets)
            return;

        playerTriggers = [.. targets.Children.ToArray().Select(target => target.Object)];
        targets.SetAsLastSibling();
    }
}
