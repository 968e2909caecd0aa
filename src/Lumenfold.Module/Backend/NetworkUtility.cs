using System.Net.Http.Headers;
using System.Text;
using Lumenfold.Engine.Web;
using Lumenfold.Module.Core;
using Org.BouncyCastle.Crypto;

namespace Lumenfold.Module.Backend;

/// <summary>
/// Carries the exchanges with the backend: signed, encrypted, off the main thread. A callback hears only of replies that
/// came; a time-out or a broken exchange reaches the awaited result alone, and a route that cannot be signed fails the task.
/// </summary>
public sealed partial class NetworkUtility : ComponentSingleton<NetworkUtility>
{
    private const string JsonMediaType = "application/json";

    internal static readonly TimeSpan ExchangeLimit = TimeSpan.FromSeconds(5);

    /// <summary>The client that all requests of this world share; their time limits run on the world's clock.</summary>
    public static HttpClient httpCli => World.Current.State<SharedClient>();

    public static async Task<HttpResponseMessage> CreateAndSendPost(string url, string paramStr, CancellationToken ct)
    {
        using var body = JsonBody(paramStr);
        body.Headers.ContentEncoding.Add("UTF-8");
        return await httpCli.PostAsync(url, body, ct);
    }

    /// <summary>Turns a reply that has arrived whole into a result.</summary>
    public static Response<T> ProcessResponseSync<T>(HttpResponseMessage response, Dictionary<string, Type>? pathTypeMap) =>
        response.IsSuccessStatusCode
            ? new Response<T>(PlainTextOf(response), (int)response.StatusCode, pathTypeMap)
            : Response<T>.ErrorResponse((int)response.StatusCode, response.ReasonPhrase);

    /// <summary>Turns a broken exchange into a result, which names neither method nor URL: the URL holds the token.</summary>
    public static Response<T> HandleException<T>(string method, string url, Exception ex, CancellationTokenSource cts) =>
        ex switch
        {
            OperationCanceledException when cts.IsCancellationRequested => Response<T>.Timeout(),
            OperationCanceledException => Response<T>.Canceled(),
            _ => Response<T>.Exception(ex),
        };

    public Task<Response<T>> sendGetRequest<T>(
        string path, Action<Response<T>>? actionResult = null, Dictionary<string, Type>? pathTypeMap = null) =>
        sendPostOrGetRequestAsync("get", path, null, actionResult, pathTypeMap);

    public Task<Response<T>> sendPostRequest<T>(
        string path, string? paramStr, Action<Response<T>>? actionResult = null, Dictionary<string, Type>? pathTypeMap = null) =>
        sendPostOrGetRequestAsync("post", path, paramStr, actionResult, pathTypeMap);

    /// <summary>Any method but "get" is a POST. The callback runs on the main thread, before the task completes there.</summary>
    public Task<Response<T>> sendPostOrGetRequestAsync<T>(
        string method,
        string path,
        string? paramStr,
        Action<Response<T>>? actionResp = null,
        Dictionary<string, Type>? pathTypeMap = null,
        CancellationToken cancellationToken = default)
    {
        var world = World;
        return AfterTheCallback(world, world.Background.Run(async () =>
        {
            string url = HandleURLWithParams(path, paramStr);
            string body = Encrypted(paramStr ?? "");
            using var limit = new CancellationTokenSource(ExchangeLimit, world.Clock);
            using var linked = CancellationTokenSource.CreateLinkedTokenSource(limit.Token, cancellationToken, world.Lifetime);
            if (linked.IsCancellationRequested)
                return Response<T>.Canceled();

            try
            {
                using var reply = method.Equals("get", StringComparison.OrdinalIgnoreCase)
                    ? await httpCli.GetAsync(url, linked.Token)
                    : await CreateAndSendPost(url, body, linked.Token);
                var result = ProcessResponseSync<T>(reply, pathTypeMap);
                if (actionResp is not null)
                    world.MainThread.Post(() => actionResp(result));
                return result;
            }
            catch (Exception failure)
            {
                return HandleException<T>(method, url, failure, linked);
            }
        }));
    }

    // The callback is posted before the exchange ends; its end is posted after it. A caller that finds the exchange over
    // by the time it awaits, as on a busy machine, would otherwise go on before the callback has run.
    private static Task<TResult> AfterTheCallback<TResult>(World world, Task<TResult> exchange)
    {
        var completion = new TaskCompletionSource<TResult>();
        exchange.ContinueWith(
            ended => world.MainThread.Post(() => completion.SetFromTask(ended)),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        return completion.Task;
    }

    private static string Encrypted(string body) =>
        SysConfig.instance.isEncryption ? DESUtility.DESEncrypt(body, SysConfig.desEncryptionKey) : body;

    private static StringContent JsonBody(string text) => new(text, Encoding.UTF8, new MediaTypeHeaderValue(JsonMediaType));

    private static string PlainTextOf(HttpResponseMessage reply)
    {
        // The body is buffered already, so this does not block.
        string text = reply.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        if (text.IsEmpty() || text[0] == '{')
            return text;

        try
        {
            return DESUtility.DESDecrypt(text, SysConfig.desEncryptionKey);
        }
        catch (FormatException failure)
        {
            throw ReplyFault.Of("it is neither JSON nor a hex ciphertext", failure);
        }
        catch (CryptoException failure)
        {
            throw ReplyFault.Of("its ciphertext does not decrypt with the key", failure);
        }
    }

    private sealed class SharedClient : HttpClient
    {
        private const int LargestReply = 32 * 1024 * 1024;

        // As any plain client does, it keeps the cookies that replies set and sends them with later requests.
        public SharedClient() : base(WebAccess.CreateHandler(keepsCookies: true))
        {
            Timeout = System.Threading.Timeout.InfiniteTimeSpan;
            MaxResponseContentBufferSize = LargestReply;
        }
    }
}
