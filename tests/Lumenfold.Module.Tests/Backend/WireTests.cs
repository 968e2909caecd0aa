using Lumenfold.Module.Backend;

namespace Lumenfold.Module.Tests.Backend;

// The digests were worked out with md5sum, and the ciphertext with openssl.
public sealed class WireTests
{
    private const string Body = """{"a":"星 😀"}""";
    private const string Common = "appId=lumenfold&timestamp=1780315200000&accessToken=token&ver=lumen_appver_2.1.0";

    [Theory]
    [InlineData("/dt/lumenfold/card/opt", Body, $"?{Common}&sign=65ddc56b750a7f02c014f5af5a91ce6a")]
    [InlineData("/a?server=1&next=http://x", "", $"&{Common}&sign=0638ca33221da5ca230ba6eba20abc52")]
    [InlineData("/a?myappId=1&design=2&xtimestamp=3&xaccessToken=4", "", $"&{Common}&sign=b95b78897986cbe5a785e45da8abbd76")]
    public void A_route_gets_its_base_its_common_parameters_and_their_signature(string route, string body, string added)
    {
        using var test = SignedIn("token");
        Assert.Equal($"http://backend/v2{route}{added}", NetworkUtility.HandleURLWithParams(route, body));
    }

    [Fact]
    public void A_body_is_enciphered_with_the_first_eight_characters_of_the_key()
    {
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
        var url =
            new Uri(NetworkUtility.HandleURLWithParams(LFNetworkConstant.Fill(LFNetworkConstant.GET_USER_INFO, hostile), ""));
        Assert.Matches("^/v2/du/lumenfold/users/[^/]+/info$", url.AbsolutePath);
        Assert.Equal(5, url.Query.Split('&').Length);
    }

    [Fact]
    public void An_environment_that_is_not_set_up_names_the_missing_setting()
    {
        using var test = new TestWorld();
        var failure =
            Assert.Throws<InvalidOperationException>(() => test.Await(NetworkUtility.Instance.sendGetRequest<object>("/a")));
        Assert.Contains("environments.remote.serverBase", failure.Message);
    }

    private static TestWorld SignedIn(string token)
    {
        var test = new TestWorld();
        var local = DeploymentSettings.Current.UseLocalServer("http://backend/").Environments.Local;
        local.SignKey = "135790";
        local.DevelopmentLogin.Token = token;
        SysConfig.NetType = SysConfig.NetworkType.Local;
        return test;
    }
}
