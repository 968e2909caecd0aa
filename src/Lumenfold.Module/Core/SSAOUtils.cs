using Lumenfold.Engine.Graphics;

namespace Lumenfold.Module.Core;

/// <summary>Switches the main camera's ambient occlusion.</summary>
public static class SSAOUtils
{
    /// <summary>Does nothing while there is no main camera.</summary>
    public static void SetSSAOEnabled(bool enabled)
    {
        if (Camera.Main is not null)
            World.Current.Graphics.AmbientOcclusion = enabled;
    }
}
