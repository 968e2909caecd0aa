using System.Diagnostics.CodeAnalysis;

namespace Lumenfold.Engine;

/// <summary>Something that can be destroyed while references to it remain: an object, a component or an asset.</summary>
public abstract class EngineObject
{
    public virtual string Name { get; set; } = "";

    internal bool IsDestroyed { get; set; }

    /// <summary>Destroys an asset at once, and an object or a component at the end of the frame.</summary>
    public abstract void Destroy();

    public override string ToString() => $"{Name} ({GetType().Name})";
}

/// <summary>The one test for "neither null nor destroyed".</summary>
public static class Liveness
{
    extension([NotNullWhen(true)] EngineObject? thing)
    {
        public bool IsAlive => thing is { IsDestroyed: false };
    }

    extension([NotNullWhen(true)] Transform? transform)
    {
        public bool IsAlive => transform is { Object.IsDestroyed: false };
    }

    extension<T>(T? thing) where T : EngineObject
    {
        /// <summary>Null in place of a destroyed thing, for use with <c>?.</c> and <c>??</c>.</summary>
        public T? IfAlive => thing is { IsDestroyed: false } ? thing : null;
    }
}
