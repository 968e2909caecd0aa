namespace Lumenfold.Module.Core;

/// <summary>A plain class with one instance in each world, made on first use from any thread.</summary>
public abstract class Singleton<T> where T : class, new()
{
    public static T instance => World.Current.State<T>();
}
