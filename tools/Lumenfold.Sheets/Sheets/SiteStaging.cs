using Lumenfold.Content.Planet.Geography;

namespace Lumenfold.Sheets.Sheets;

/// <summary>Puts the camera and the avatar where a building's anchors say.</summary>
internal static class SiteStaging
{
    extension(Stage stage)
    {
        /// <summary>The building that the furnished planet has on a site.</summary>
        public SceneObject Find(Site site) => stage.World.Active<MeshRenderer>().ToArray()
            .Select(renderer => renderer.Transform.Root.Object)
            .First(root => root.Name.StartsWith(site.Location, StringComparison.Ordinal));

        public void LookFrom(SceneObject building, string anchor)
        {
            var pose = building.Find(anchor)!.Transform;
            stage.Camera.Transform.SetPose(pose.Position, pose.Rotation);
        }

        public SceneObject StandAvatarAt(SceneObject building)
        {
            var pose = building.Find("PlayerPos")!.Transform;
            var avatar = stage.AddAvatar("top001", "bottom001");
            avatar.Transform.SetPose(pose.Position, pose.Rotation);
            return avatar;
        }
    }
}
