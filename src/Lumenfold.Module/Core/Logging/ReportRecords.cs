namespace Lumenfold.Module.Core;

/// <summary>A record of something the user did.</summary>
public sealed class SceneLogDataModel
{
    public string? category;
    public string? page;
    public string? type;
    public string? action;

    /// <summary>The JSON of a map from text to text.</summary>
    public string? Params;
}

/// <summary>A record of how a network exchange ended.</summary>
public sealed class SceneNetLogModel
{
    public string? codeNum;
    public string? codeDer;
    public string? codeUrl;
    public string? pageView;
}

/// <summary>The details of a failed action.</summary>
public sealed class SceneLogParamsModel
{
    public string? uid;
    public string? url;
    public string? errorCode;
    public string? errorMessage;
    public string? actionId;
    public string? actionName;
}

public static partial class LFLog
{
    /// <summary>A record of an exception during loading.</summary>
    public sealed class LFExceptionInfo
    {
        public string? uid;
        public string category = "LoadingError";
        public string page = "Loading";
        public string type = "Loading";
        public string action = "Loading";
        public string? appVersion;
        public string? sessionId;
        public long timestamp;
        public ExceptionOtherInfo Params = new();
    }

    /// <summary>The text of a recorded exception.</summary>
    public sealed class ExceptionOtherInfo
    {
        public string? error;
    }
}
