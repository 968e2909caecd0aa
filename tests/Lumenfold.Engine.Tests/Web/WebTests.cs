/*
 * Runs the engine's web requests against a local server that can be told, per path, to misbehave.
 * Downloads are judged by the reply and by what is left on disk: the target keeps its old text
 * until a whole body has arrived. Faults are keyed by path without the leading slash and must be
 * set before the request starts. Waits on the server use real time, while timeouts come from
 * running the test world forward.
 */
using Lumenfold.Engine.Storage;
using Lumenfold.Engine.Web;

namespace Lumenfold.Engine.Tests.Web;

public sealed class WebTests : IDisposable
{
    /// <summary>
    /// A thousand bytes; the cast wraps after 255, so the values repeat every 256.
    /// </summary>
    private static readonly byte[] Content = [.. Enumerable.Range(0, 1000).Select(value => (byte)value)];

    private readonly FaultyServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_download_shows_its_progress_and_replaces_the_old_file_only_when_complete()
    {
        // The lambda reads the server's count afresh on each call, so the world follows requests
        // as they are held and released.
        using var game = new TestWorld { HeldJobs = () => server.Held };
        var path = game.Folder["files/a.bin"];
        AtomicFile.WriteText(path, "old");
        server.Faults["a.bin"] = Fault.Stall;

        var transfer = game.World.Web.Start(new WebRequest(server.Serve("/a.bin", Content)) { SaveTo = path });
        // The stall comes after half the body: 500 of 1000 bytes, hence the progress of 0.5 below.
        // Waiting for both conditions makes sure that the transfer really is halfway when the old
        // file is read.
        Assert.True(SpinWait.SpinUntil(() => transfer.DownloadedBytes == 500 && server.Held == 1, TimeSpan.FromMinutes(1)));
        Assert.Equal((0.5f, "old"), (transfer.Progress, File.ReadAllText(path)));
        server.Release();

        Assert.True(game.Await(transfer.Reply).IsSuccess);
        // Single also proves that no partial or temporary file is left beside the finished one.
        Assert.Equal(Content, File.ReadAllBytes(Assert.Single(Directory.GetFiles(game.Folder["files"]))));
    }

    /// <summary>
    /// The last case has no fault: its limit of 999 is one byte short of the 1000-byte body.
    /// </summary>
    [Theory]
    [InlineData(Fault.Refuse, 1000, WebResult.ProtocolError, "HTTP/1.1 500 Broken")]
    [InlineData(Fault.Cut, 1000, WebResult.ConnectionError, "prematurely")]
    [InlineData(Fault.Silence, 1000, WebResult.ConnectionError, "Request timeout")]
    [InlineData(Fault.Stall, 1000, WebResult.ConnectionError, "Request timeout")]
    [InlineData(Fault.None, 999, WebResult.DataProcessingError, "too large")]
    public void A_failed_download_says_why_and_leaves_the_old_file_alone(Fault fault, int limit, WebResult result, string error)
    {
        using var game = new TestWorld { HeldJobs = () => server.Held };
        var path = game.Folder["files/a.bin"];
        AtomicFile.WriteText(path, "old");
        server.Faults["a.bin"] = fault;
        var transfer =
            game.World.Web.Start(new WebRequest(server.Serve("/a.bin", Content)) { SaveTo = path, LargestReply = limit });

        // Half a body starts the stall's clock anew, so it must be in before time passes.
        Assert.True(SpinWait.SpinUntil(() => fault != Fault.Stall || transfer.DownloadedBytes > 0, TimeSpan.FromMinutes(1)));
        // Takes the world past the request timeout, which is what ends the Silence and Stall
        // cases.
        game.Run(61);
        game.HeldJobs = () => 0;
        var reply = game.Await(transfer.Reply);

        Assert.Equal(result, reply.Result);
        Assert.Contains(error, reply.Error);
        Assert.Equal("old", File.ReadAllText(Assert.Single(Directory.GetFiles(game.Folder["files"]))));
    }

    /// <summary>
    /// One address has a scheme other than HTTP, one does not parse, and one names a local port
    /// where no server is expected to listen. Each must come back as a result and not as an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("not a url")]
    [InlineData("http://127.0.0.1:1/")]
    public void An_address_that_leads_to_no_web_server_is_a_connection_error(string url)
    {
        using var game = new TestWorld();

        Assert.Equal(WebResult.ConnectionError, game.Await(game.World.Web.GetAsync(url)).Result);
    }

    [Fact]
    public void A_body_goes_out_as_utf8_and_an_aborted_request_is_cancelled()
    {
        using var game = new TestWorld { HeldJobs = () => server.Held };
        var put = new WebRequest(server.Serve("/note", "好"u8.ToArray())) { Method = HttpMethod.Put, Body = "你" };

        Assert.Equal("好", game.Await(game.World.Web.SendAsync(put)).Text);
        // The server's record holds method, path and decoded body, so a wrong encoding of the
        // request would show here.
        Assert.Equal(["PUT /note 你"], server.Requests);

        // Without an answer the second request is still under way when it is disposed.
        server.Faults["note"] = Fault.Silence;
        var transfer = game.World.Web.Start(put);
        game.Step();
        transfer.Dispose();
        game.HeldJobs = () => 0;
        // ThrowsAny also accepts subclasses, such as TaskCanceledException.
        Assert.ThrowsAny<OperationCanceledException>(() => game.Await(transfer.Reply));
    }
}
