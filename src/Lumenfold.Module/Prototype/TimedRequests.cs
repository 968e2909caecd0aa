using Lumenfold.Engine.Web;

namespace Lumenfold.Module.Prototype;

/// <summary>The prototype's plain downloads.</summary>
internal static class TimedRequests
{
    /// <summary>The reply, or null when the time ran out; cancelled when its owner is destroyed.</summary>
    public static async Task<WebReply?> GetWithin(this Component owner, int seconds, string url)
    {
        using var transfer = owner.World.Web.Start(new WebRequest(url));
        try
        {
            return await transfer.Reply.WaitAsync(TimeSpan.FromSeconds(seconds), owner.World.Clock, owner.Lifetime);
        }
        catch (TimeoutException)
        {
            return null;
        }
    }
}
