namespace Lumenfold.Module.Backend;

/// <summary>The backend's routes, relative to the server base.</summary>
public static class LFNetworkConstant
{
    public const string GET_USER_INFO = "/du/lumenfold/users/{0}/info";
    public const string GET_USER_BUILDINGS = "/dt/lumenfold/planet/{0}";
    public const string GET_DIARY_LIST = "/aiagent/notes?ownerUid={0}&startIndex=0&recordNum=12&needContent=0";

    /// <summary>The caller removes the token's pair, and the signer adds the real one.</summary>
    public const string UPLOAD_DIGITAL_IMG =
        "/image/uploadDigitalImage/{uid}?accessToken={accessToken}&uid={uid}"
        + "&type={type}&platform={platform}&isCheckDisable={isCheckDisable}";

    public const string GET_TASK_CARDS_LIST = "/dt/lumenfold/cards/{0}";
    public const string POST_TASK_BTN_ACTION = "/dt/lumenfold/card/opt";
    public const string POST_BUY_LIST_CLOTH = "/aiagent/materials/precheck";
    public const string POST_BEGIN_BUY_STYLE_CLOTH = "/aiagent/orders";
    public const string GET_MATERIAL_CATEGORIES = "/aiagent/materials/categories?category={0}&agentId={1}";
    public const string GET_MATERIAL_SUBCATEGORIES = "/aiagent/materials/subcategory?category={0}&agentId={1}";
    public const string GET_APPEARANCE = "/aiagent/appearance/{0}";
    public const string SAVE_APPEARANCE = "/aiagent/appearance";
    public const string GET_MATERIAL_CACHE = "/aiagent/materials/cache";

    /// <summary>Fills a route's numbered placeholders so that no value can change its path or its query.</summary>
    public static string Fill(string route, params object?[] values) => string.Format(route, [.. values.Select(Escape)]);

    internal static string Escape(object? value) => $"{value}" switch
    {
        // As a path step these would be resolved, even when escaped once.
        "." => "%252E",
        ".." => "%252E%252E",
        var text => Uri.EscapeDataString(text),
    };
}
