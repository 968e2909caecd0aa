/*
 * Pins the encryption and the signature to values made outside this code. The first two tests
 * check BodyCipher and RequestSignature alone, the others a running server. TestServer uses the
 * same two classes as the server, so a mistake in them would cancel out in the other tests and
 * show only here.
 */
using Lumenfold.Server.Wire;

namespace Lumenfold.Server.Tests;

/// <summary>The fixed values here come from `openssl enc -des-ecb` and `md5sum`.</summary>
public class WireTests
{
    private const string ChestReport = "/v2/dt/lumenfold/card/opt?appId=lumenfold&timestamp=1780000000000"
        + "&accessToken=player-token&ver=lumen_appver_2.1.0&sign=8d2e4a4d958e0e06519e6b5fe5129a48";

    private const string ChestReportBody =
        "0C92FDF6073BB17623F105243B79EF5967060C1A577DD222CD308C75BC0414435527AF97A2BADA53201AC447F8C376AAEFA327D0C6992F14";

    /// <summary>
    /// The second key is longer than the eight bytes DES takes, and its text is nine bytes in
    /// UTF-8, so it fills two blocks.
    /// </summary>
    [Theory]
    [InlineData("24681357", "{}", "5232B304B4491697")]
    [InlineData("24681357extra", "小星球", "64CB506BCEB53108CC4C9BB7A8BC8B56")]
    public void Ciphertext_matches_the_fixed_vectors(string key, string plain, string hex)
    {
        Assert.Equal(hex, new BodyCipher(key).Encrypt(plain));
        // Encrypt writes upper-case hex, but Decrypt must read lower case too.
        Assert.Equal(plain, new BodyCipher(key).Decrypt(hex.ToLowerInvariant()));
    }

    /// <summary>
    /// Covers a repeated key, an empty value, an escaped plus sign and a body with characters
    /// outside ASCII.
    /// </summary>
    [Theory]
    [InlineData(
        "/aiagent/notes?ownerUid=12&needContent=0&ownerUid=9&ver=&accessToken=a%2Bb", "", "0a3ce945ef2842765c7d92cba3a32628")]
    [InlineData("/x", "a bé😀~*", "36223c671b7ae4778629878387dfbc51")]
    public void Signatures_match_the_fixed_vectors(string target, string body, string expected) =>
        Assert.Equal(expected, RequestSignature.Of(target, body, "135790"));

    [Fact]
    public async Task A_request_made_by_hand_gets_the_reply_worked_out_by_hand()
    {
        await using var server = await TestServer.StartAsync();

        // Bypasses SignedUrl and Cipher, so that URL, body and reply are literal text.
        using var reply = await server.Http.PostAsync(server.Origin + ChestReport, new StringContent(ChestReportBody));

        Assert.Equal(
            "004BBB6ACAAABF9D8AE71942E723266AB9779EA7EC2C3C078855BFAA0C01349204EC6308A60ED9E4"
            + "4F0437AC554CE29D35FC3B226C459528510122C4D2E3A5ADE46064C246DE212795D216F3D63FFF92",
            await reply.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task A_forged_or_garbled_request_is_refused_and_changes_nothing()
    {
        await using var server = await TestServer.StartAsync();
        string report = server.Cipher.Decrypt(ChestReportBody)!;
        string good = server.Origin + ChestReport;
        // Correctly signed for the same report, so only the unknown token can be the reason for
        // refusal.
        string strangers = server.SignedUrl("/dt/lumenfold/card/opt", report, TestServer.Player with { Token = "stolen" });
        (string Url, string Body, Status Expected)[] cases =
        [
            (good.Replace("1780", "1781"), ChestReportBody, Status.BadSignature),
            (good[..good.IndexOf("&sign")], ChestReportBody, Status.BadSignature),
            (good, server.Cipher.Encrypt(report.Replace("11", "18")), Status.BadSignature),
            (strangers, ChestReportBody, Status.BadToken),
            (good, report, Status.BadRequest),
            (good, ChestReportBody[..^2], Status.BadRequest),
            (server.SignedUrl("/dt/lumenfold/card/opt", "[1"), server.Cipher.Encrypt("[1"), Status.BadRequest),
        ];

        // The signature cases alter the timestamp, drop the signature or change the body. The last
        // three send plain text, cut off one byte, or encrypt and sign broken JSON.
        foreach (var (url, body, expected) in cases)
            Assert.Equal(expected, (await server.SendAsync(url, new StringContent(body))).Status);
        Assert.Equal(1200, await server.CoinsAsync());
    }
}
