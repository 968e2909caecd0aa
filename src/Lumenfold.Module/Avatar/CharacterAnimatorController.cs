using Lumenfold.Engine.Animation;
using Lumenfold.Module.Core;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Avatar;

/// <summary>The module's one way to the avatar's state machine: its parameters, and two slots for clips played once.</summary>
public sealed partial class CharacterAnimatorController : LFMonoSingleton<CharacterAnimatorController>
{
    public const string IsWalk = "isWalk";
    public const string IsFloat = "isFloat";
    public const string IsFloatThink = "isFloatThink";
    public const string IsFloatSpeak = "isFloatSpeak";
    public const string IsWalkInWater = "isWalkInWater";
    public const string IsChangeClothIdle = "isChangeClothIdle";
    public const string OnFirstShow = "onFirstShow";
    public const string OnChangeCloth = "onChangeCloth";
    public const string OnLookLeft = "onLookLeft";
    public const string OnLookRight = "onLookRight";
    public const string IdleState = "Idle";

    private static readonly string[] Flags = [IsWalk, IsFloat, IsFloatThink, IsFloatSpeak, IsWalkInWater, IsChangeClothIdle];

    // The order in which the avatar comes down to the ground.
    private static readonly string[] FloatFlags = [IsFloatSpeak, IsFloatThink, IsFloat];

    public Animator? animator;
    public float stateTransitionDelay = 0.1f;

    /// <summary>The layer of the avatar on the planet, if it has loaded.</summary>
    public static CharacterAnimatorController? GetCharacterAnimator() =>
        Of(SceneLoadingController.Instance?.currentPlayer.IfAlive?.Get<PlayerController>()?.currentCharacter);

    /// <summary>A model's layer; one is added to a model that has only an animator.</summary>
    public static CharacterAnimatorController? Of(SceneObject? model) => model.IsAlive
        ? model.Get<CharacterAnimatorController>() ?? model.Get<Animator>()?.Object.Add<CharacterAnimatorController>()
        : null;

    public void ResetToIdle()
    {
        foreach (string flag in Flags)
            animator?.SetBool(flag, false);
    }

    public void SetWalk(bool isWalking) => animator?.SetBool(IsWalk, isWalking);

    public void SetWalkInWater(bool isWalkInWater) => animator?.SetBool(IsWalkInWater, isWalkInWater);

    /// <summary>
    /// Plays the strides faster or slower, so that the feet keep to ground that passes at this speed; without a speed,
    /// as they were made. No state or transition reads it.
    /// </summary>
    public void MatchStride(float? groundSpeed) => animator?.GroundSpeed = groundSpeed;

    public void SetPlayerFloat(bool isFloating) => animator?.SetBool(IsFloat, isFloating);

    public void SetFloatThink(bool isFloatThinking) => SetWhileFloating(IsFloatThink, isFloatThinking);

    public void SetFloatSpeak(bool isFloatSpeaking) => SetWhileFloating(IsFloatSpeak, isFloatSpeaking);

    public void SetChangeClothIdle(bool isChangeClothIdle) => animator?.SetBool(IsChangeClothIdle, isChangeClothIdle);

    public void TriggerFirstShow() => TriggerFromIdle(OnFirstShow);

    public void TriggerChangeCloth() => TriggerFromIdle(OnChangeCloth);

    public void TriggerLookLeft() => animator?.SetTrigger(OnLookLeft);

    public void TriggerLookRight() => animator?.SetTrigger(OnLookRight);

    /// <summary>Goes straight to the idle state, at a share of its length.</summary>
    public void ForceIdle(float delay = 0) => animator?.Play(IdleState, delay);

    public bool IsInFloatState() => animator is not null && FloatFlags.Any(animator.GetBool);

    /// <summary>
    /// Whether the flags ask the machine to leave a state on the ground that it holds until its clip has ended. In the
    /// air a reaction is let run its course.
    /// </summary>
    internal bool IsHeldByOneOff()
    {
        if (animator?.Machine?.Find(animator.CurrentState.Name) is not { } state || IsInFloatState())
            return false;

        float time = animator.CurrentState.NormalizedTime;
        return state.Transitions.Any(way => way.Trigger.Length == 0 && way.ExitTime > time
            && way.WhenTrue.All(animator.GetBool) && !way.WhenFalse.Any(animator.GetBool));
    }

    /// <summary>The steps that bring a floating avatar down, for the caller to start as a routine.</summary>
    public IEnumerable<Wait> SwitchFromFloatToStanding(Action? onComplete = null)
    {
        foreach (string flag in FloatFlags.Where(flag => animator?.GetBool(flag) == true))
        {
            animator?.SetBool(flag, false);
            yield return Wait.Seconds(stateTransitionDelay);
        }

        onComplete?.Invoke();
    }

    protected override void OnWake()
    {
        base.OnWake();
        animator ??= Object.GetInChildren<Animator>();
    }

    private void SetWhileFloating(string flag, bool value)
    {
        if (value)
            SetPlayerFloat(true);
        animator?.SetBool(flag, value);
    }

    private void TriggerFromIdle(string trigger)
    {
        ResetToIdle();
        animator?.SetTrigger(trigger);
    }
}
