using Lumenfold.Module.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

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

            var envelope = Envelope(rawJson);
            var status = envelope["status"];
            if (status is not (null or JObject))
                throw ReplyFault.Of("its status is no object");

            StatusCode = status?["statuscode"] is { } code ? WholeNumber(code) : NoStatus;
            Message = status?["message"]?.ToString() ?? "";
            if (envelope["data"] is not { } data)
                return;

            DataJson = data.ToString(Formatting.None);
            Data = Converted<T>(data);
            foreach (var (path, type) in pathTypeMap ?? [])
                extraRes[path] = data.SelectToken(path) is { } picked ? Converted<object>(picked, type) : null;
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

        private static JObject Envelope(string json)
        {
            try
            {
                return JsonText.ParseObject(json);
            }
            catch (JsonException failure)
            {
                throw ReplyFault.Of("it is no JSON object", failure);
            }
        }

        private static int WholeNumber(JToken code) =>
            int.TryParse(code.ToString(), out int number) ? number : throw ReplyFault.Of("its status code is no whole number");

        // The reader's own words may quote the reply, and with it what the user must not see.
        private static M? Converted<M>(JToken value, Type? type = null)
        {
            try
            {
                return (M?)(type is null ? value.ToObject<M>() : value.ToObject(type));
            }
            catch (Exception failure)
            {
                // The reader tells the place from the envelope's top, where the data is a member of its own.
                var path = (failure as JsonReaderException)?.Path ?? (failure as JsonSerializationException)?.Path ?? value.Path;
                var inData = path.StartsWith("data") ? path["data".Length..].TrimStart('.') : path;
                var place = inData.IsEmpty() ? "" : $" at {inData}";
                throw ReplyFault.Of($"its data{place} is not of the kind asked for", failure);
            }
        }
    }
}
