using Lumenfold.Module.Core;
using Newtonsoft.Json;

namespace Lumenfold.Module.Backend;

public sealed partial class NetworkUtility
{
    /// <summary>The result of a backend call: its envelope, or a failure under a local code.</summary>
    public sealed class Response<T>
    {
        public const int HttpCode_Timeout = -100;
        public const int HttpCode_Canceled = -110;
        public const int HttpCode_Exception = -120;

        private const int HttpOk = 200;
        private const int NoStatus = -99;

        /// <summary>
        /// Parses an envelope, and throws for one that is malformed or whose data is no <typeparamref name="T"/>.
        /// </summary>
        public Response(string? rawJson, int httpCode, Dictionary<string, Type>? pathTypeMap = null)
        {
            RawJsonString = rawJson;
            HttpCode = httpCode;
            if (rawJson.IsEmpty())
            {
                DataJson = "";
                return;
            }

            var envelope = JsonText.ParseObject(rawJson);
            StatusCode = envelope["status"]?["statuscode"] is { } code ? int.Parse(code.ToString()) : NoStatus;
            Message = envelope["status"]?["message"]?.ToString() ?? "";
            if (envelope["data"] is not { } data)
                return;

            DataJson = data.ToString(Formatting.None);
            Data = data.ToObject<T>();
            foreach (var (path, type) in pathTypeMap ?? [])
                extraRes[path] = data.SelectToken(path)?.ToObject(type);
        }

        public int HttpCode { get; set; }

        /// <summary>The envelope's own code: 0 is success, and -99 means that it had none.</summary>
        public int StatusCode { get; set; } = NoStatus;

        public string? Message { get; set; } = "";
        public Exception? exception { get; set; }
        public string? RawJsonString { get; set; }
        public string? DataJson { get; set; }
        public T? Data { get; }

        /// <summary>The values that the caller asked for by JSON path.</summary>
        public Dictionary<string, object?> extraRes { get; } = [];

        public bool IsResponseOK => HttpCode == HttpOk && StatusCode == 0;
        public bool IsDataNotEmpty => !string.IsNullOrWhiteSpace(DataJson);
        public bool IsResponseTimeout => HttpCode == HttpCode_Timeout;
        public bool IsTimeout => IsResponseTimeout;
        public bool IsResponseCanceled => HttpCode == HttpCode_Canceled;
        public bool IsResponseException => HttpCode == HttpCode_Exception;

        public static Response<T> ErrorResponse(int httpStatusCode, string? message) =>
            new(null, httpStatusCode) { Message = message };

        public static Response<T> Timeout(string? msg = null) => ErrorResponse(HttpCode_Timeout, msg ?? "Request timeout");

        public static Response<T> Canceled(string? msg = null) => ErrorResponse(HttpCode_Canceled, msg ?? "Request canceled");

        public static Response<T> Exception(Exception? ex, string? msg = null)
        {
            ex ??= new Exception("Request exception");
            return new(null, HttpCode_Exception) { exception = ex, Message = msg ?? $"Request Exception : {ex.Desc()}" };
        }

        public static Response<T> SuccessRespons(string dataJson) =>
            new(dataJson, HttpOk) { StatusCode = 0, DataJson = dataJson };

        public string Desc() =>
            $"HttpCode   : {HttpCode} StatusCode : {StatusCode} Message    : {Message} DataJson   : {DataJson} ";

        /// <summary>A missing key gives null, which is an error for a value type.</summary>
        public M? GetExtraByKey<M>(string key) => (M?)extraRes.GetValueOrDefault(key);
    }
}
