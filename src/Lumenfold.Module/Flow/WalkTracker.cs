/*
 * Tracks one walk at a time through isPlayerMoving. Begin sets it, and Update, meant to run once
 * per frame, clears it when the player stops, then counts standing time until Wander begins a new
 * walk.
 */
using Lumenfold.Engine.Animation;
using Lumenfold.Engine.Physics;
using Lumenfold.Module.Avatar;

namespace Lumenfold.Module.Flow;

/// <summary>Follows the walks that taps and wandering begin, and sends an avatar that has stood for a while wandering.</summary>
internal sealed class WalkTracker(MainController main)
{
    private float playerMoveTimer;
    private CharacterAnimatorController? animatorController;

    public bool isPlayerMoving { get; private set; }

    public void Update()
    {
        if (main.playerController is not { } player)
            return;

        if (!isPlayerMoving)
            Stand(player);
        else if (!player.IsMoving())
            Arrive(player);
    }

    public void Begin(Vector3 target, bool isLockTarget)
    {
        main.playerController?.SetTargetPosition(target, isLockTarget);
        isPlayerMoving = true;
        SetWalkAnimation(true);
    }

    /// <summary>
    /// Resets the bookkeeping only; the player and the animation are left as they are.
    /// </summary>
    public void Forget()
    {
        isPlayerMoving = false;
        playerMoveTimer = 0;
    }

    public void BindAnimator()
    {
        if (main.GetCurrentCharacter() is not { } model)
            return;

        // Prefers the model's own controller, then the shared lookup, and adds one only to a model
        // that has an Animator.
        animatorController = model.Get<CharacterAnimatorController>() ?? CharacterAnimatorController.GetCharacterAnimator();
        if (animatorController is null && model.Get<Animator>() is not null)
        {
            animatorController = model.Add<CharacterAnimatorController>();
            main.log.Debug("添加 CharacterAnimatorController 组件");
        }

        if (animatorController is not null)
            main.log.Debug("动画控制器初始化成功");
    }

    private void Arrive(PlayerController player)
    {
        isPlayerMoving = false;
        // In water the walk animation is left running on arrival.
        if (!player.IsInWater())
            SetWalkAnimation(false);
        main.log.Debug("玩家移动完成");
    }

    private void Stand(PlayerController player)
    {
        if (player.isLockTargetPosition)
            player.StopMoving();
        // Raised on every update spent standing, not just on arrival.
        main.RaiseEndOfMove();
        if (!main.enableAutoMovement || player.isLockTargetPosition || !player.Enabled)
            return;

        // A tapped walk pauses this count without resetting it: with an interval of 5, standing 3
        // seconds, walking and standing 2 more sets off a wander.
        playerMoveTimer += main.World.Time.DeltaTime;
        if (playerMoveTimer >= main.playerMoveInterval)
            Wander();
    }

    private void Wander()
    {
        // Without a planet the timer stays full, so the next update tries again.
        if (SceneLoadingController.Instance is not { currentPlanet: { } planet } scene)
            return;

        var radius = PlanetRadius.OfSurfaceOrByRays(planet, main.FindSpecificSurface(planet), main.bareLog);
        // A random direction from the centre, scaled to the surface: radius 10 and offset 1 put
        // the target 11 units out.
        var target = planet.Transform.Position + main.World.Random.OnUnitSphere() * (radius + HeightOffset(scene));
        Begin(target, isLockTarget: false);
        playerMoveTimer = 0;
        main.log.Debug($"设置新的随机目标位置: {target}");
    }

    private float HeightOffset(SceneLoadingController scene)
    {
        if (!main.useHeightOffset || scene.currentPlayer is not { } player)
            return 0;

        if (player.Get<CapsuleCollider>() is not { } capsule)
        {
            main.bareLog.Debug("没有找到胶囊碰撞器，使用默认偏移: 0f");
            return 0;
        }

        var offset = scene.GetPlayerHeightOffset(player);
        main.bareLog.Debug($"胶囊碰撞器高度: {capsule.Height}, 缩放: {player.Transform.WorldScale.Y}, 偏移: {offset}");
        return offset;
    }

    private void SetWalkAnimation(bool isWalking)
    {
        // The controller may have died with its model, so it is looked up again before giving up.
        if (!animatorController.IsAlive)
            BindAnimator();
        if (!animatorController.IsAlive)
            return;

        animatorController.SetWalk(isWalking);
        main.log.Debug($"设置行走动画: {isWalking}");
    }
}
