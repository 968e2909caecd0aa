using Lumenfold.Content.Motion.Clips;
using Lumenfold.Engine.Animation;
using static Lumenfold.Module.Avatar.CharacterAnimatorController;

namespace Lumenfold.Content.Motion;

/// <summary>
/// The avatar's state machine. The flags choose one stance to stay in; everything else plays once and then hands over to
/// whichever stance the flags ask for by then.
/// </summary>
public static class AvatarMachine
{
    private const float StanceFade = 0.2f;
    private const float FloatFade = 0.5f;

    // The speeds below the first run's own over which it takes over from the walk; the runs mix with each other all the way.
    private const float BreakIntoRun = 1;

    // No two rows hold at once. The first is the state that the avatar starts in.
    private static readonly Way[] Ways =
    [
        new(IdleState, When: [], Unless: [IsFloat, IsWalk, IsWalkInWater, IsChangeClothIdle]),
        new("ChangeClothIdle", When: [IsChangeClothIdle], Unless: [IsFloat, IsWalk, IsWalkInWater]),
        new("Walk", When: [IsWalk], Unless: [IsFloat, IsWalkInWater]),
        new("WalkInWater", When: [IsWalkInWater], Unless: [IsFloat]),
        new("Float", When: [IsFloat], Unless: [IsFloatThink, IsFloatSpeak]),
        new("FloatThink", When: [IsFloat, IsFloatThink], Unless: [IsFloatSpeak]),
        new("FloatSpeak", When: [IsFloat, IsFloatSpeak], Unless: []),
    ];

    public static AnimatorMachine Build() => new()
    {
        DropsUnusedTriggers = true,
        States =
        [
            Stance(IdleState, Stances.Idle, Glances("")),
            Stance("ChangeClothIdle", Stances.Modelling, Glances("")),
            Going("Walk", (Stances.Walk, Stances.Stroll), (Stances.Jog, Stances.Trot), (Stances.Run, Stances.Dash)),
            Going("WalkInWater", (Stances.Wade, Stances.Slosh), (Stances.JogInWater, Stances.TrotInWater),
                (Stances.RunInWater, Stances.DashInWater)),
            Stance("Float", Stances.Float, Glances("Float")),
            Stance("FloatThink", Stances.FloatThink, Glances("Float")),
            Stance("FloatSpeak", Stances.FloatSpeak, Glances("Float")),
            OnTheGround("FirstShow", Entrances.FirstShow),
            OnTheGround("ChangeCloth", Entrances.ChangeCloth),
            OnTheGround("LookLeft", Entrances.LookLeft, Glances("")),
            OnTheGround("LookRight", Entrances.LookRight, Glances("")),
            OnTheGround("DynamicAction", Entrances.GroundSlot),
            InTheAir("FloatLookLeft", Entrances.FloatLookLeft, Glances("Float")),
            InTheAir("FloatLookRight", Entrances.FloatLookRight, Glances("Float")),
            InTheAir("DynamicFloatAction", Entrances.FloatSlot),
            .. ChatReactions.All.Select(reaction => InTheAir(reaction.Name, reaction)),
        ],
        FromAnyState =
        [
            new() { To = "FirstShow", Trigger = OnFirstShow },
            new() { To = "ChangeCloth", Trigger = OnChangeCloth },
            .. ChatReactions.All.Select(reaction =>
                new AnimatorTransition { To = reaction.Name, Trigger = reaction.Name, WhenTrue = [IsFloat], Fade = 0.3f }),
        ],
    };

    private static AnimatorTransition[] Glances(string prefix) =>
        [new() { To = $"{prefix}LookLeft", Trigger = OnLookLeft }, new() { To = $"{prefix}LookRight", Trigger = OnLookRight }];

    private static AnimatorState Stance(string name, Performance loop, params IEnumerable<AnimatorTransition> cues)
    {
        var floats = Ways.First(way => way.To == name).Floats;
        return State(name, loop, [.. cues, .. Ways.Where(way => way.To != name).Select(way => way.From(floats))]);
    }

    // At a faster pace the state goes over into longer strides, rather than playing its own ever faster.
    private static AnimatorState Going(string name, (Performance Loop, Gait Gait) own, params (Performance Loop, Gait Gait)[] faster)
    {
        var state = Stance(name, own.Loop);
        state.GroundSpeed = own.Gait.Speed;
        state.Faster =
        [
            .. faster.Select((stride, index) => new Stride
            {
                Clip = stride.Loop.Bake(),
                GroundSpeed = stride.Gait.Speed,
                TakesOverFrom = index == 0 ? stride.Gait.Speed - BreakIntoRun : 0,
            }),
        ];
        return state;
    }

    // An act on the ground plays to its end, whatever the flags ask for meanwhile.
    private static AnimatorState OnTheGround(string name, Performance once, params IEnumerable<AnimatorTransition> cues) =>
        State(name, once, [.. cues, .. Ways.Select(way => way.From(floating: false, exitTime: 1))]);

    private static AnimatorState InTheAir(string name, Performance once, params IEnumerable<AnimatorTransition> cues) =>
        State(name, once, [.. cues, .. Ways.Select(way => way.From(floating: true, exitTime: way.Floats ? 1 : 0))]);

    private static AnimatorState State(string name, Performance performance, List<AnimatorTransition> transitions) =>
        new() { Name = name, Clip = performance.Bake(), Transitions = transitions };

    private sealed record Way(string To, string[] When, string[] Unless)
    {
        public bool Floats => When.Contains(IsFloat);

        public AnimatorTransition From(bool floating, float exitTime = 0) => new()
        {
            To = To,
            WhenTrue = When,
            WhenFalse = Unless,
            ExitTime = exitTime,
            Fade = floating || Floats ? FloatFade : StanceFade,
        };
    }
}
