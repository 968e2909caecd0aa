using System.Diagnostics;
using System.Globalization;

namespace Lumenfold.Journeys.Harness;

// The steps that several journeys take, in the words of the game's objects.
public sealed partial class Journey
{
    public const string Camera = "Main Camera";
    public const string Avatar = "Player(Clone)";

    private const string Outfit = "DefaultCharacter/Geometry/geo";

    // Below the cards, where a tap closes their panel.
    private const string BesideTheCards = "tap 270 930";

    private const string RestingTime = "wait 0.1";

    // Long enough for the avatar to walk to a building in the first view.
    private static readonly TimeSpan TapAnswerTime = TimeSpan.FromSeconds(8);

    // Farther from the planet's centre than any follow or close-up view takes the camera.
    private const float WholePlanetDistance = 50;

    // A short drag, so that the planet does not swing past what it turns to.
    private const int TurningPixels = 50;
    private const float FacingDegrees = 25;
    private const int MostTurns = 20;

    /// <summary>The parts that the avatar wears, such as "top001".</summary>
    public string[] Parts => Dump(Outfit).Children;

    /// <summary>The balance in the top bar.</summary>
    public int Coins => int.Parse(Dump("corn").Text!, CultureInfo.InvariantCulture);

    /// <summary>On the first start of a day the card panel opens by itself: this waits for it, and closes it.</summary>
    public Journey ReachPlanetAndCloseDailyCards() =>
        ReachPlanet().Do("until FullScreenBackground", BesideTheCards, "gone FullScreenBackground");

    public Journey OpenDressingRoom() =>
        Do("send MainController OnChangeClothBtnClicked", "await 1007", "gone btnAvatar", "until contentContainer/@0");

    public Journey LeaveDressingRoom() => Do("tap backButton", "await 1007", "until btnAvatar");

    public Journey OpenCards() => Do("tap btnTopReward", "until FullScreenBackground");

    /// <summary>Switches to a scene type, such as "FirstEntry", with the top bar only on the planet, as the host does.</summary>
    public Journey ShowScene(string type) => Do(
        $"send SceneLoadingController SetLoadingType {type}",
        $"send TopViewController ControlTopViewShow {(type == "PlanetExploration" ? 1 : 0)}");

    /// <summary>Shows the planet of "player" or "neighbour", as the host does when the user goes visiting.</summary>
    public Journey Visit(string user) => Do($"send NativeMediator refreshUserInfo {HostUser.Json(user)}");

    /// <summary>Ends follow mode by the host's button, and waits until the camera has drawn back to the whole planet.</summary>
    public Journey LeaveFollowMode()
    {
        Do("send MainController OnFollowButtonClickedInner").Hear("1015 0");
        Until(() => Still(Camera).Length() > WholePlanetDistance, "the camera shows the whole planet");
        return this;
    }

    /// <summary>Whether the object stands where the anchor is, as an avatar or a camera that a visit has placed.</summary>
    public bool IsAt(string path, string anchor) => Vector3.Distance(Dump(path).Place, Dump(anchor).Place) < 0.01f;

    /// <summary>Whether a visit has placed the avatar and the camera at a building's anchors.</summary>
    public bool HasAvatarAndCameraAt(string building, string stand = "PlayerPos", string view = "CameraPos") =>
        IsAt(Avatar, $"{building}/{stand}") && IsAt(Camera, $"{building}/{view}");

    /// <summary>Waits until the object has come to rest, and returns its place.</summary>
    public Vector3 Still(string path)
    {
        // Two dumps in a row may come from one frame, and would find anything at rest.
        var seen = Dump(path).Place;
        Until(() => Vector3.Distance(seen, seen = Do(RestingTime).Dump(path).Place) < 0.001f, $"{path} comes to rest");
        return seen;
    }

    /// <summary>
    /// Taps a building at which the avatar acts, until a visit has brought the avatar there: the wandering avatar may stand in
    /// the way of a tap. A tap while the avatar is on its way changes nothing.
    /// </summary>
    public Journey TapUntilVisited(string building, string stand, string view)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            Still(Camera);
            Do($"tap {building}");
            var tapped = Stopwatch.StartNew();
            while (tapped.Elapsed < TapAnswerTime)
            {
                if (HasAvatarAndCameraAt(building, stand, view))
                    return this;
                Do("wait 0.05");
            }

            Assert.True(clock.Elapsed < Patience, $"No visit to {building} began.\n{string.Join('\n', Log)}");
        }
    }

    /// <summary>Presses a button of a card once the card has come down into its place.</summary>
    public Journey PressCard(string button)
    {
        Do($"until {button}");
        Still(button);
        return Do($"tap {button}", "gone FullScreenBackground");
    }

    /// <summary>
    /// Drags the planet round, a little at a time, until the object faces the camera. It starts from an upright view of the
    /// whole planet, so that a sideways drag turns about the poles.
    /// </summary>
    public Journey TurnToward(string path)
    {
        for (var turn = 0; turn < MostTurns; turn++)
        {
            var camera = Still(Camera);
            var target = Dump(path).Place;
            var (seen, wanted) = (Flat(camera), Flat(target));
            if (Vector2.Dot(seen, wanted) > MathF.Cos(float.DegreesToRadians(FacingDegrees)))
                return this;

            // Dragging to the left brings the right-hand side round to the front.
            var right = Vector3.Cross(Vector3.UnitY, -camera);
            var pixels = Vector3.Dot(target, right) > 0 ? -TurningPixels : TurningPixels;
            Do($"drag {270 - pixels / 2} 800 {270 + pixels / 2} 800");
        }

        Assert.Fail($"The planet never turned {path} to the camera.");
        return this;

        static Vector2 Flat(Vector3 place) => Vector2.Normalize(new Vector2(place.X, place.Z));
    }
}
