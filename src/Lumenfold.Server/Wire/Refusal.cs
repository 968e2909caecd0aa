namespace Lumenfold.Server.Wire;

/// <summary>Ends a request with a non-zero status and undoes its changes; the game may show the message in a toast.</summary>
internal sealed class Refusal(Status status) : Exception(Explain(status))
{
    public Status Status => status;

    private static string Explain(Status status) => status switch
    {
        Status.BadSignature => "签名错误",
        Status.BadToken => "登录已失效",
        Status.NotFound => "内容不存在",
        Status.NotOwner => "没有权限",
        Status.ItemNotOwned => "还未拥有该装扮",
        Status.MembersOnly => "该装扮为会员专属",
        Status.TooFewCoins => "金币不足",
        _ => "请求参数错误",
    };
}
