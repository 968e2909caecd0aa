/*
 * Checks what is exchanged with the backend: the URL made from a route with its common parameters
 * and signature, the DES form of a body, and the reply when no server base is set. Tests that need
 * a token and a signing key get them from SignedIn, which writes to the shared
 * DeploymentSettings.Current and SysConfig.NetType after opening a TestWorld.
 */
using Lumenfold.Module.Backend;

namespace Lumenfold.Module.Tests.Backend;

// The digests were worked out with md5sum, and the ciphertext with openssl.
public sealed class WireTests
{
    /// <summary>
    /// In UTF-8 this is 16 bytes, because the two symbols take 3 and 4. That fills two DES blocks,
    /// so the 24 bytes of expected ciphertext include a full block of padding.
    /// </summary>
    private const string Body = """{"a":"星 😀"}""";
    private const string Key = "135790";
    private const string Common = "appId=lumenfold&timestamp=1780315200000&accessToken=token&ver=lumen_appver_2.1.0";

    /// <summary>
    /// A route without a query gets its parameters after "?", one that has a query after "&amp;".
    /// An empty key still yields a sign. In the last row myappId, design and their like only
    /// contain the common names, so nothing may be left out on their account.
    /// </summary>
    [Theory]
    [InlineData("/dt/lumenfold/card/opt", Body, Key, $"?{Common}&sign=65ddc56b750a7f02c014f5af5a91ce6a")]
    [InlineData("/a?server=1&next=http://x", "", Key, $"&{Common}&sign=0638ca33221da5ca230ba6eba20abc52")]
    [InlineData("/a?server=1&next=http://x", "", "", $"&{Common}&sign=51c4a39e0d1acbb2c968912b71450288")]
    [InlineData("/a?myappId=1&design=2&xtimestamp=3&xaccessToken=4", "", Key, $"&{Common}&sign=b95b78897986cbe5a785e45da8abbd76")]
    public void A_route_gets_its_base_its_common_parameters_and_their_signature(
        string route, string body, string signKey, string added)
    {
        using var test = SignedIn("token", signKey);
        Assert.Equal($"http://backend/v2{route}{added}", NetworkUtility.HandleURLWithParams(route, body));
    }

    [Fact]
    public void A_body_is_enciphered_with_the_first_eight_characters_of_the_key()
    {
        // The key's tail after "24681357" must have no effect, and decryption must accept
        // lower-case hex with a line break at its end.
        const string ciphertext = "68AD3A5A1B0512B3F53A08C53BCD6753EFA327D0C6992F14";
        Assert.Equal(ciphertext, DESUtility.DESEncrypt(Body, "24681357 and more"));
        Assert.Equal(Body, DESUtility.DESDecrypt(ciphertext.ToLowerInvariant() + "\n", "24681357"));
    }

    [Theory]
    [InlineData("../../orders?x=")]
    [InlineData("..")]
    [InlineData("1&uid=2#")]
    public void A_hostile_uid_or_token_cannot_change_the_path_or_the_query(string hostile)
    {
        using var test = SignedIn(hostile);
        var named = new Dictionary<string, object?> { ["uid"] = hostile, ["type"] = 2 };
        (string Route, string Path, int Pairs)[] routes =
        [
            (LFNetworkConstant.Fill(LFNetworkConstant.GET_USER_INFO, hostile), "^/v2/du/lumenfold/users/[^/]+/info$", 5),
            (NetworkUtility.ReplaceParamsInUrl("/image/{uid}?uid={uid}&type={type}", named), "^/v2/image/[^/]+$", 7),
        ];

        foreach (var (route, path, pairs) in routes)
        {
            // Uri folds dot segments, so a ".." left bare in the path would drop a segment and
            // fail the pattern.
            var url = new Uri(NetworkUtility.HandleURLWithParams(route, ""));
            Assert.Matches(path, url.AbsolutePath);
            Assert.Equal(pairs, url.Query.Split('&').Length);
        }
    }

    [Fact]
    public void Without_a_server_base_a_request_is_a_broken_exchange_and_each_missing_setting_is_named_once()
    {
        using var test = new TestWorld();
        DeploymentSettings.Current.Environments.Remote.DesKey = "24681357";
        var isHeard = false;

        // The second request shows that the errors are not logged again, while both replies still
        // carry -120 and leave the callback uncalled.
        for (var request = 0; request < 2; request++)
        {
            var reply = test.Await(NetworkUtility.Instance.sendGetRequest<object>("/a", _ => isHeard = true));
            test.Step();
            Assert.Equal((-120, false), (reply.HttpCode, isHeard));
        }

        Assert.Equal(
            ["The setting environments.remote.serverBase is missing.", "The setting environments.remote.signKey is missing."],
            test.Errors);
    }

    /// <summary>
    /// The caller owns the returned world and disposes it.
    /// </summary>
    private static TestWorld SignedIn(string token, string signKey = Key)
    {
        var test = new TestWorld();
        // The base ends in a slash, yet the expected URLs have just one before "v2".
        var local = DeploymentSettings.Current.UseLocalServer("http://backend/").Environments.Local;
        local.SignKey = signKey;
        local.DevelopmentLogin.Token = token;
        SysConfig.NetType = SysConfig.NetworkType.Local;
        return test;
    }
}
