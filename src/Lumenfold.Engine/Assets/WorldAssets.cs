namespace Lumenfold.Engine.Assets;

/// <summary>Where a world's assets come from.</summary>
public static class WorldAssets
{
    extension(World world)
    {
        public BuiltInResources Resources => world.State<BuiltInResources>();

        public BundleList Bundles => world.State<BundleList>();
    }
}
