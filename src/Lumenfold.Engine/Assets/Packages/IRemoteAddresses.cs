namespace Lumenfold.Engine.Assets.Packages;

/// <summary>Tells a package where its files lie; the fallback is tried when the main address fails.</summary>
public interface IRemoteAddresses
{
    string GetRemoteMainURL(string fileName);

    string GetRemoteFallbackURL(string fileName);
}
