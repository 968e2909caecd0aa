/*
 * Sends requests through NetworkUtility, nearly always to replies that the test has scripted, and
 * checks both ways a result comes back: the awaited response and the callback. A response carries
 * an HTTP code, which is negative when the exchange failed on the client's side, and a status code
 * from the reply's envelope, which is -99 when none was taken from it. Asked performs one
 * catalogue request and notes whether the callback ran, and Outcome shortens that to three values.
 * Awaiting goes through the game, which has to keep running for replies to be delivered.
 */
using System.Collections.Concurrent;
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Backend;
using Newtonsoft.Json.Linq;

namespace Lumenfold.Module.Tests.Backend;

public sealed class ExchangeTests
{
    private const string Catalogue = LFNetworkConstant.GET_MATERIAL_CACHE;

    // On a busy machine the exchange can be over before its caller has reached the await.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_real_server_takes_the_signature_and_the_callback_comes_first_on_the_main_thread(bool isOverBeforeAwaited)
    {
        using var game = new Game();
        var order = new List<string>();
        game.Await(Ask());
        Assert.Equal(["callback on main: True", "awaited: True"], order);

        async Task Ask()
        {
            var asking = NetworkUtility.Instance.sendGetRequest<JObject>(
                Catalogue, _ => order.Add($"callback on main: {game.World.MainThread.IsCurrent}"));
            // Blocks the main thread until the background work is done, so the exchange is over
            // before the await below. The callback must even then come first and on the main
            // thread.
            if (isOverBeforeAwaited)
                SpinWait.SpinUntil(() => game.World.Background.Running == 0);
            var reply = await asking;
            order.Add($"awaited: {reply is { IsResponseOK: true, Data.Count: > 0 }}");
        }
    }

    /// <summary>
    /// An empty reply or one without a status is still accepted, with status -99, and a code given
    /// as the text "7" is read as 7. What cannot be read becomes HTTP code -120 and skips the
    /// callback. A single blank before the brace is enough for that.
    /// </summary>
    [Theory]
    [InlineData("""{"status":{"statuscode":"7","message":null},"data":{}}""", 200, 7, "")]
    [InlineData("""{"data":{}}""", 200, -99, "")]
    [InlineData("", 200, -99, "")]
    [InlineData(""" {"data":{}}""", -120, -99, "it is neither JSON nor a hex ciphertext")]
    [InlineData("68AD3A5A1B0512B3", -120, -99, "its ciphertext does not decrypt with the key")]
    [InlineData("""{"status":{"statuscode":0},"data":{""", -120, -99, "it is no JSON object")]
    [InlineData("""{"status":5}""", -120, -99, "its status is no object")]
    [InlineData("""{"status":{"statuscode":"0x1"}}""", -120, -99, "its status code is no whole number")]
    [InlineData("""{"status":{"statuscode":0},"data":[1]}""", -120, -99, "its data is not of the kind asked for")]
    public void A_strange_reply_is_a_result_and_only_a_parsed_one_reaches_the_callback(
        string body, int http, int status, string fault)
    {
        using var game = new Game();
        game.Server.Answer(Catalogue, body);

        var (reply, isHeard) = Asked(game);

        Assert.Equal((http, status, fault == ""), (reply.HttpCode, reply.StatusCode, isHeard));
        // Only the first line of the message is fixed.
        if (fault != "")
            Assert.Equal($"Request Exception : The reply cannot be read: {fault}", reply.Message!.Split("\n")[0]);
    }

    /// <summary>
    /// The path leads to the exact spot: coins should hold strings, so the inner array is reported
    /// as coins[0]. The value itself, such as "none", must not appear in the message.
    /// </summary>
    [Theory]
    [InlineData("""{"id":"none"}""", "its data at id is not of the kind asked for")]
    [InlineData("""{"coins":[[1]]}""", "its data at coins[0] is not of the kind asked for")]
    public void A_reply_whose_data_does_not_fit_says_where_and_quotes_none_of_it(string data, string fault)
    {
        using var game = new Game();
        game.Server.Answer(Catalogue, $$"""{"status":{"statuscode":0},"data":{{data}}}""");

        var reply = game.Await(NetworkUtility.Instance.sendGetRequest<Counted>(Catalogue));

        Assert.Equal($"Request Exception : The reply cannot be read: {fault}", reply.Message!.Split("\n")[0]);
        Assert.DoesNotContain("none", reply.Message);
    }

    [Fact]
    public void A_refusal_reaches_the_callback_and_a_time_out_only_the_task()
    {
        using var game = new Game();
        var refusal = game.Server.Refuse(Catalogue, 503);
        Assert.Equal((503, -99, true), Outcome(game));

        // The refusal has to end before the hold can take effect on the same route.
        refusal.Release();
        game.Server.Hold(Catalogue);
        double began = game.World.Time.RealElapsed;
        Assert.Equal((-100, -99, false), Outcome(game));
        // The limit is 5 seconds; a tenth is allowed for the clock.
        Assert.True(game.World.Time.RealElapsed - began > 4.9);
    }

    [Fact]
    public void A_cookie_that_the_backend_sets_goes_with_the_later_requests()
    {
        using var game = new Game();
        var brought = new ConcurrentQueue<string>();
        game.Server.Watch(Catalogue, context =>
        {
            brought.Enqueue(context.Request.Headers.Cookie.ToString());
            context.Response.Headers.SetCookie = "session=1; Path=/";
        });

        Outcome(game);
        Outcome(game);

        // The first request has no cookie to send. The second returns the name and value only,
        // without the path attribute.
        Assert.Equal(["", "session=1"], brought);
    }

    [Fact]
    public void Extra_values_are_picked_by_path_and_dates_stay_text()
    {
        // Json.NET by default turns text like this into a date, which would come back as a string
        // in another format. The test requires the text unchanged.
        const string envelope = """{"status":{"statuscode":0},"data":{"list":[{"at":"2026-06-01T12:00:00Z"}]}}""";
        var reply =
            new NetworkUtility.Response<object>(envelope, 201, new() { ["list[0].at"] = typeof(string), ["none"] = typeof(int) });

        Assert.Equal("2026-06-01T12:00:00Z", reply.GetExtraByKey<string>("list[0].at"));
        // A path that leads nowhere gives null and does not throw.
        Assert.Null(reply.GetExtraByKey<object>("none"));
        // The status code is 0, but an HTTP code of 201 does not count as OK.
        Assert.False(reply.IsResponseOK);
    }

    [Fact]
    public void A_picture_is_uploaded_unless_it_or_its_path_is_missing()
    {
        using var game = new Game();
        string path = $"/image/uploadDigitalImage/{SysConfig.instance.loginUid}?uid={SysConfig.instance.loginUid}";

        // A missing picture and a missing path have codes of their own, -101 and -102.
        Assert.Equal(-101, Upload(null, path).HttpCode);
        Assert.Equal(-102, Upload(new Texture(2, 2), "").HttpCode);
        Assert.True(Upload(new Texture(2, 2), path).IsResponseOK);

        NetworkUtility.Response<JObject> Upload(Texture? image, string route) =>
            game.Await(NetworkUtility.Instance.uploadImage<JObject>(new() { img = image, path = route }));
    }

    [Fact]
    public void The_frame_stepped_verbs_report_the_code_and_for_success_the_text()
    {
        using var game = new Game();
        // The reply is encrypted, and the callback is expected to get the plain "{}".
        game.Server.Answer("/kept", DESUtility.DESEncrypt("{}", SysConfig.desEncryptionKey));
        game.Server.Refuse("/gone", 404);
        // Sorted by code, so it does not matter which of the two replies arrives first.
        var heard = new SortedList<int, string?>();

        NetworkUtility.Instance.sendPutRequest("/kept", "{}", heard.Add);
        NetworkUtility.Instance.sendDeleteRequest("/gone", heard.Add);
        game.Until(() => heard.Count == 2);

        Assert.Equal([new(200, "{}"), new(404, null)], heard);
    }

    private static (int Http, int Status, bool IsHeard) Outcome(Game game)
    {
        var (reply, isHeard) = Asked(game);
        return (reply.HttpCode, reply.StatusCode, isHeard);
    }

    private static (NetworkUtility.Response<JObject> Reply, bool IsHeard) Asked(Game game)
    {
        bool isHeard = false;
        var reply = game.Await(NetworkUtility.Instance.sendGetRequest<JObject>(Catalogue, _ => isHeard = true));
        // One more frame gives a late callback its chance, so that false really means it was not
        // called.
        game.Step();
        return (reply, isHeard);
    }

    private sealed record Counted(int id, string[] coins);
}
