using Lumenfold.Engine.Graphics;

namespace Lumenfold.Module.Core;

/// <summary>Switches the main camera's ambient occlusion, and passes on only a change of the state it applied last.</summary>
public static class SSAOUtils
{
    /// <summary>The state applied last; the passes are taken to be on until a call says otherwise.</summary>
    public static bool isEnabled => World.Current.State<Record>().isEnabled;

    /// <summary>Does nothing while there is no main camera, and records nothing then.</summary>
    public static void SetSSAOEnabled(bool enabled)
    {
        var record = World.Current.State<Record>();
        if (enabled == record.isEnabled || Camera.Main is null)
            return;

        World.Current.Graphics.AmbientOcclusion = enabled;
        record.isEnabled = enabled;
    }

    private sealed class Record
    {
        public bool isEnabled = true;
    }
}
