/*
 * Copies the position and rotation of a named anchor inside a building to the stage's camera or to
 * a newly added avatar.
 */
namespace Lumenfold.Sheets.Sheets;

/// <summary>Puts the camera and the avatar where a building's anchors say.</summary>
internal static class SiteStaging
{
    extension(Stage stage)
    {
        public void LookFrom(SceneObject building, string anchor)
        {
            // The building must contain the anchor, because its transform is read straight away.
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
