using Lumenfold.Module.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lumenfold.Module.Flow;

/// <summary>Reads the host's user text, and makes it fit for the log.</summary>
internal static class UserJson
{
    private const string Mask = "***";

    /// <summary>Null, with an error in the log, for a text that is no user record.</summary>
    public static LumenUserInfoModel? Parse(string json)
    {
        try
        {
            if (JsonConvert.DeserializeObject<LumenUserInfoModel>(json) is { } user)
                return user;
            Log.Error("用户信息解析失败: 不是 JSON 对象");
        }
        catch (JsonException failure)
        {
            // The parser's own message may quote the text, token and all.
            var path = (failure as JsonReaderException)?.Path ?? (failure as JsonSerializationException)?.Path;
            Log.Error($"用户信息解析失败: {failure.GetType().Name}, 位置: '{path}'");
        }

        return null;
    }

    /// <summary>The text with its token masked; a text in which no token can be told apart is masked whole.</summary>
    public static string? WithoutToken(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return json;

        try
        {
            var user = JsonText.ParseObject(json);
            var tokens = user.Descendants().OfType<JProperty>()
                .Where(field => field.Name.Contains(nameof(LumenUserInfoModel.token), StringComparison.OrdinalIgnoreCase));
            foreach (var token in tokens.ToList())
                token.Value = Mask;
            return user.ToString(Formatting.None);
        }
        catch (JsonException)
        {
            return Mask;
        }
    }
}
