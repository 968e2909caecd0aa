/*
 * Turns changes of a component's enabled and active state into list membership and callbacks.
 * UpdateListing comes before RaiseCallbacks, so a callback finds the lists already up to date.
 * StartOnce runs separately, and Leave takes the component through its last callbacks.
 */
namespace Lumenfold.Engine.Scenes;

public abstract partial class Component
{
    private bool hasWoken;
    private bool isListed;
    private bool wasToldEnabled;
    private bool isLeaving;

    internal bool HasStarted { get; private set; }

    /// <summary>Joins or leaves the world's lists. A whole tree does this before any of its callbacks runs.</summary>
    internal void UpdateListing()
    {
        if (isListed == IsActiveAndEnabled)
            return;

        isListed = !isListed;
        if (isListed)
            World.Components.Add(this);
        else
            World.Components.Remove(this);
    }

    /// <summary>Tells the component what has changed. Any callback may change it again, so each test is made afresh.</summary>
    internal void RaiseCallbacks()
    {
        if (!hasWoken && !isLeaving && Object.IsActiveInHierarchy)
        {
            hasWoken = true;
            World.Log.Guard(static component => component.OnWake(), this);
        }

        if (wasToldEnabled != IsActiveAndEnabled)
        {
            // Flipped before the call, so a callback that sets Enabled and re-enters this method
            // is not told the same thing twice.
            wasToldEnabled = !wasToldEnabled;
            if (wasToldEnabled)
                World.Log.Guard(static component => component.OnEnable(), this);
            else
                World.Log.Guard(static component => component.OnDisable(), this);
        }

        if (hasWoken && !Object.IsActiveInHierarchy)
            StopAllRoutines();
    }

    internal void StartOnce()
    {
        // A component disabled before its start is passed over here, and is queued again when it
        // is next listed.
        if (HasStarted || !isListed)
            return;

        HasStarted = true;
        World.Log.Guard(static component => component.OnStart(), this);
    }

    internal void Leave()
    {
        if (isLeaving)
            return;

        // Must come first: it turns IsActiveAndEnabled false, so the next two calls delist the
        // component and raise OnDisable ahead of OnDestroy.
        isLeaving = true;
        UpdateListing();
        RaiseCallbacks();
        if (hasWoken)
            World.Log.Guard(static component => component.OnDestroy(), this);
        if (lifetime is not null)
            World.Log.Guard(lifetime.Cancel);
    }

    internal void RunFixedUpdate() => OnFixedUpdate();

    internal void RunUpdate() => OnUpdate();

    internal void RunLateUpdate() => OnLateUpdate();

    internal void RunDrawGizmos() => OnDrawGizmos();
}
