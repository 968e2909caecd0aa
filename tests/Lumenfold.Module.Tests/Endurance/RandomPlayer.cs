/*
 * Picks one weighted move at a time, carries it out on the game and then steps a random number of
 * frames. Taps look for a control first, then for a thing in the world, and at last take any spot.
 * Moves return a short text, which Move adds to the story with the frame it began in. The network
 * moves share one rule, which the test lifts through CalmNetwork before it checks the game.
 */
using Lumenfold.Engine.Input;
using Lumenfold.Engine.Physics;
using Lumenfold.Engine.UI;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Tests.Endurance;

/// <summary>Does whatever a user, a host, a clock and a network could do, in an order that a seed decides.</summary>
internal sealed class RandomPlayer
{
    private static readonly string[] Routes = ["/appearance", "/materials/", "/orders", "/planet/", "/card", "/info", "/notes"];

    private readonly Game game;
    private readonly Random random;
    private readonly Func<string>[] moves;
    /// <summary>
    /// The latest network rule, or null. It stays here after its release, so CalmNetwork may
    /// release the same rule twice.
    /// </summary>
    private GameServer.Rule? trouble;

    public RandomPlayer(Game game, int seed)
    {
        this.game = game;
        // Shared with the host, so one more draw anywhere changes everything a seed plays after
        // it.
        random = new Random(seed);
        (Func<string> Move, int Weight)[] table =
        [
            (new RestlessHost(game, random).SendAny, 10), (TapControl, 12), (TapThing, 4), (TapAnywhere, 2), (Drag, 3),
            (Pinch, 2), (TurnWheel, 2), (Fumble, 1), (JumpClock, 1), (UpsetNetwork, 1), (ShowTopBar, 1),
        ];
        // A move is repeated as often as its weight says: the weights add up to 39, so a host
        // message comes 10 times in 39.
        moves = [.. table.SelectMany(row => Enumerable.Repeat(row.Move, row.Weight))];
    }

    /// <summary>Each move so far, with its frame.</summary>
    public List<string> Story { get; } = [];

    private InputQueue Input => game.World.Input.Queue;

    public void Move()
    {
        var frame = game.World.Time.FrameCount;
        // The text is there only once the move has run, so a move that throws leaves no entry.
        Story.Add($"{frame}: {random.Pick(moves)()}");
        // Four of the twelve choices are 0, so a third of the moves are followed at once by the
        // next, with no frame between.
        game.Step(random.Pick(0, 0, 0, 0, 1, 1, 1, 3, 3, 10, 20, 70));
    }

    public void CalmNetwork() => trouble?.Release();

    private string TapControl()
    {
        List<SceneObject> controls =
        [
            .. game.World.Scenes.AllObjects.Where(found => found.IsActiveInHierarchy && found.Get<IPressHandler>() is not null)
                .Where(control => control.PositionOnCanvas is { } spot && IsOnScreen(spot)),
        ];
        if (controls.Count == 0)
            return TapThing();

        // By name first, or a grid's many cells would crowd out the few buttons beside it.
        var name = random.Pick([.. controls.Select(control => control.Name).Distinct()]);
        // If thirty cells share a name beside two buttons, the cells together get a third of the
        // taps, not thirty in thirty-two.
        var chosen = random.Pick([.. controls.Where(control => control.Name == name)]);
        game.Tap(chosen);
        return $"tap {name}";
    }

    private string TapThing()
    {
        List<SceneObject> things =
        [
            .. game.World.Scenes.AllObjects.Where(found => found.IsActiveInHierarchy && found.Get<Collider>() is not null)
                .Where(thing => IsOnScreen(Middle(thing))),
        ];
        if (things.Count == 0)
            return TapAnywhere();

        var chosen = random.Pick([.. things]);
        game.Tap(Middle(chosen));
        return $"tap {chosen.Name}";

        // Half a unit along the thing's own up, which differs around a planet, to aim at its body
        // and not at its foot.
        Vector2 Middle(SceneObject thing) => game.OnScreen(thing.Transform.Position + thing.Transform.Up / 2);
    }

    private string TapAnywhere()
    {
        var spot = AnySpot();
        game.Tap(spot);
        return $"tap {spot}";
    }

    private string Drag()
    {
        var (from, to) = (AnySpot(), AnySpot());
        game.Drag(from, to, random.Pick(1, 4, 12));
        return $"drag {from} {to}";
    }

    private string Pinch()
    {
        var pixels = random.Next(-300, 400);
        game.Pinch(pixels);
        return $"pinch {pixels}";
    }

    private string TurnWheel()
    {
        var notches = random.Pick(-100, -3, -1, 1, 3, 10, 100);
        Input.TurnWheel(notches);
        return $"wheel {notches}";
    }

    // Up to three fingers, two of them on one spot, which twist and may be taken away by the system.
    private string Fumble()
    {
        var spot = AnySpot();
        var fingers = random.Next(1, 4);
        for (var finger = 0; finger < fingers; finger++)
            Input.BeginTouch(finger, finger < 2 ? spot : AnySpot());
        for (var frame = random.Next(5); frame > 0; frame--)
        {
            game.Step();
            Input.MoveTouch(random.Next(fingers), random.Pick(spot, AnySpot()));
        }

        // Every finger that was put down is lifted here, or it would still be touching in the
        // moves that follow.
        for (var finger = 0; finger < fingers; finger++)
            Input.EndTouch(finger, spot, cancelled: random.Next(2) == 0);
        return $"fumble with {fingers} at {spot}";
    }

    private string JumpClock()
    {
        // The clock may go back past a midnight or forty days ahead, and the frame may last no
        // time at all or a whole hour.
        var (hours, frameSeconds) = (random.Pick(-25, -1, 0, 7, 13, 24 * 40), random.Pick(0, 0.4f, 3600));
        game.Clock.AdjustTime(game.Clock.GetUtcNow().AddHours(hours));
        game.World.Step(frameSeconds);
        return $"clock {hours} h, in a frame of {frameSeconds} s";
    }

    private string UpsetNetwork()
    {
        // The old rule goes first: once the field is overwritten, nothing here could release it.
        CalmNetwork();
        // "hold" stands twice, so half of the draws hold a route, a quarter refuse it and a
        // quarter only calm the network.
        var (route, kind) = (random.Pick(Routes), random.Pick("hold", "hold", "refuse", "calm"));
        trouble = kind switch
        {
            "hold" => game.Server.Hold(route),
            "refuse" => game.Server.Refuse(route),
            _ => null,
        };
        return $"{kind} {route}";
    }

    // The way to the cards, which the host's other messages would mostly keep hidden.
    private string ShowTopBar()
    {
        game.Send(nameof(TopViewController), nameof(TopViewController.ControlTopViewShow), "1");
        return "top bar";
    }

    private Vector2 AnySpot() => random.Within(game.World.Screen.Size);

    /// <summary>
    /// Clamping leaves just the points within the screen unchanged, its edges included; a NaN
    /// equals nothing and counts as outside.
    /// </summary>
    private bool IsOnScreen(Vector2 spot) => spot == Vector2.Clamp(spot, Vector2.Zero, game.World.Screen.Size);
}
