using Lumenfold.Engine.Physics;
using Lumenfold.Module.Core;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Avatar;

/// <summary>The avatar's root: walks it over the planet to its targets, and loads its model with the saved look.</summary>
public sealed partial class PlayerController : Component
{
    /// <summary>The speed as of the last change of water or setting, in units a second along the sphere.</summary>
    public float moveSpeed = 1;

    public float waterMoveSpeedMultiplier = 0.75f;

    /// <summary>Lifts the root by half its capsule, for a model whose origin is its middle.</summary>
    public bool useHeightOffset = true;

    public LayerMask terrainLayerMask = LayerMask.All;
    public float terrainDetectionDistance = 5;
    public LayerMask waterLayerMask = LayerMask.All;
    public float waterDetectionDistance = 3;
    public float characterHeadHeight = 1.8f;
    public float waterDetectionInterval = 0.1f;
    public bool enableMoveRandomActions = true;
    public float moveRandomActionMinInterval = 8;
    public float moveRandomActionMaxInterval = 16;
    public bool enableDebugLogs;

    private readonly SphereWalk walk;
    private readonly MoveRandomActions randomActions;
    private SceneObject? currentPlanet;
    private Vector3 targetPosition;
    private float baseMoveSpeed = 1;
    private bool isInWater;
    private double lastWaterCheckTime;

    public PlayerController()
    {
        walk = new SphereWalk(this);
        randomActions = new MoveRandomActions(this);
    }

    public PlayerMoveState moveState { get; private set; }
    public bool HasActiveMoveTask => IsMoving();
    public bool isLockTargetPosition => moveState is PlayerMoveState.LockedMoving or PlayerMoveState.LockedIdle;

    internal PrefixedLog log => new("PlayerController - ", enableDebugLogs);

    private static bool IsChangingClothes => MainController.Instance?.IsChangeClothModeActive() == true;
    private bool IsUnderway => moveState is PlayerMoveState.Moving or PlayerMoveState.LockedMoving;
    private float WalkSpeed => isInWater ? baseMoveSpeed * waterMoveSpeedMultiplier : baseMoveSpeed;

    public static Transform? FindSpecificSurface(SceneObject planet) => planet.Transform.Find("Main/planet/surface");

    public void Configure(float moveSpeed, bool useHeightOffset, bool enableDebugLogs)
    {
        SetMoveSpeed(moveSpeed);
        this.useHeightOffset = useHeightOffset;
        this.enableDebugLogs = enableDebugLogs;
    }

    public void SetMoveSpeed(float speed) => baseMoveSpeed = moveSpeed = speed;

    public bool IsMoving() => moveState is not (PlayerMoveState.Idle or PlayerMoveState.LockedIdle);

    public bool IsInWater() => isInWater;

    public Vector3 GetTargetPosition() => targetPosition;

    /// <summary>Starts or redirects a walk; ignored while the avatar is locked.</summary>
    public void SetTargetPosition(Vector3 position, bool isLockTarget = false)
    {
        if (isLockTargetPosition || !position.IsValid())
            return;

        CancelRandomAction();
        bool wasIdle = !IsMoving();
        targetPosition = position;
        moveState = isLockTarget ? PlayerMoveState.LockedMoving : PlayerMoveState.Moving;
        if (wasIdle)
        {
            randomActions.BeginWalk();
            CheckWater();
        }

        RefreshWalkAnimation();
        log.Debug($"设置目标位置: {position}");
    }

    public void UnlockTargetPosition() => moveState = moveState switch
    {
        PlayerMoveState.LockedMoving => PlayerMoveState.Moving,
        PlayerMoveState.LockedIdle => PlayerMoveState.Idle,
        _ => moveState,
    };

    /// <summary>Stops where it stands and stays locked if it was; the walk animation is the caller's to end.</summary>
    public void StopMoving()
    {
        if (!IsMoving())
            return;

        CancelRandomAction();
        StandStill();
        log.Debug("停止移动");
    }

    protected override void OnStart()
    {
        log.Info("Start() 被调用！");
        currentPlanet = SceneLoadingController.Instance?.currentPlanet;
        if (!currentPlanet.IsAlive)
            log.Warning("未找到星球引用");

        if (currentCharacter.IsAlive)
            log.Debug($"Start() - DefaultCharacter 已存在，跳过加载: {currentCharacter.Name}");
        else if (!characterName.IsEmpty())
            LoadCharacterWithAppearance().Forget();

        log.Debug($"初始化完成，当前位置: {Transform.Position}, 旋转: {Transform.EulerAngles}");
        randomActions.Schedule();
        log.Info("Start() 完成！");
    }

    protected override void OnUpdate()
    {
        if (currentPlanet.IsAlive)
            walk.SnapTo(currentPlanet);
        else
            log.Error("星球引用为空！");
        if (IsUnderway)
            Walk();
        if (World.Time.Elapsed - lastWaterCheckTime >= waterDetectionInterval)
            CheckWater();

        CharacterAnimatorController.Instance?.MatchStride(IsUnderway ? WalkSpeed : null);
    }

    // Whoever switches the controller off has taken the avatar over, and its strides are no longer this walk's.
    protected override void OnDisable() => CharacterAnimatorController.Instance?.MatchStride(null);

    private void Walk()
    {
        bool mayAct = moveState == PlayerMoveState.Moving && !isInWater && !IsChangingClothes;
        if (enableMoveRandomActions && randomActions.TryStart(mayAct, static player => player.ResumeAfterRandomAction()))
            moveState = PlayerMoveState.PlayingRandomAction;
        else if (currentPlanet.IsAlive && walk.StepTowards(targetPosition, WalkSpeed * World.Time.DeltaTime))
            StandStill();
    }

    private void StandStill() => moveState = isLockTargetPosition ? PlayerMoveState.LockedIdle : PlayerMoveState.Idle;

    private void ResumeAfterRandomAction()
    {
        moveState = PlayerMoveState.Moving;
        RefreshWalkAnimation();
    }

    private void CancelRandomAction()
    {
        if (moveState != PlayerMoveState.PlayingRandomAction)
            return;

        // The machine plays an act to its end whatever the flags ask meanwhile, so the walk would glide along in the act's
        // pose. From the idle state the flags lead straight on, to the walk or up into the air; the clip plays on unseen.
        if (randomActions.Cancel())
            CharacterAnimatorController.Instance?.ForceIdle();
        moveState = PlayerMoveState.Moving;
    }

    private void CheckWater()
    {
        if (IsChangingClothes)
            return;

        lastWaterCheckTime = World.Time.Elapsed;
        var downFromHead = new Ray(Transform.Position + Transform.Up * characterHeadHeight, -Transform.Up);
        if (isInWater == World.Physics.Cast(downFromHead, waterDetectionDistance, waterLayerMask).HasValue)
            return;

        isInWater = !isInWater;
        moveSpeed = WalkSpeed;
        if ((isInWater && !IsMoving()) || CharacterAnimatorController.GetCharacterAnimator() is not { } animator)
            return;

        animator.SetWalkInWater(isInWater);
        log.Debug(isInWater ? "在水中移动，切换到水中行走动画" : "离开水中，关闭水中行走动画");
    }

    private void RefreshWalkAnimation()
    {
        if (!IsMoving() || IsChangingClothes)
            return;

        if (CharacterAnimatorController.Instance is not { } animator)
            return;

        if (isInWater)
            animator.SetWalkInWater(true);
        else
            animator.SetWalk(true);

        // The same holds for a one-off that the host or a tap began, such as a twirl.
        if (animator.IsHeldByOneOff())
            animator.ForceIdle();
    }
}
