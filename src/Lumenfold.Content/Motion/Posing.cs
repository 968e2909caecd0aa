namespace Lumenfold.Content.Motion;

/// <summary>The verbs of poses. Those that name a hand or a leg put it somewhere; the rest add to the pose.</summary>
public static class Posing
{
    extension(Pose pose)
    {
        public Pose Carry(float x, float y, float z) => pose with { Place = pose.Place.Moved(x, y, z) };

        public Pose Spin(float yaw) => pose with { Place = pose.Place.Turned(0, yaw, 0) };

        public Pose Shift(float x, float y, float z) => pose with { Hips = pose.Hips.Moved(x, y, z) };

        public Pose Crouch(float depth) => pose.Shift(0, -depth, 0);

        /// <summary>Turns the pelvis, and all above it.</summary>
        public Pose Tilt(float pitch, float yaw = 0, float roll = 0) => pose with { Hips = pose.Hips.Turned(pitch, yaw, roll) };

        public Pose Bend(float pitch, float yaw = 0, float roll = 0) =>
            pose with { Spine = pose.Spine + new Vector3(pitch, yaw, roll) };

        public Pose Look(float pitch, float yaw = 0, float roll = 0) =>
            pose with { Head = pose.Head + new Vector3(pitch, yaw, roll) };

        public Pose Feeling(Face face) => pose with { Face = face };

        public Pose Right(float x, float y, float z) => pose with { RightHand = new(new(x, y, z)) };

        public Pose Left(float x, float y, float z) => pose with { LeftHand = new(new(x, y, z)) };

        public Pose Hands(float x, float y, float z) => pose.Right(x, y, z).Left(x, y, z);

        public Pose NudgeRight(float x, float y, float z) => pose with { RightHand = pose.RightHand.Moved(x, y, z) };

        public Pose NudgeLeft(float x, float y, float z) => pose with { LeftHand = pose.LeftHand.Moved(x, y, z) };

        public Pose NudgeHands(float x, float y, float z) => pose.NudgeRight(x, y, z).NudgeLeft(x, y, z);

        /// <summary>Bends both wrists back, so that the mittens point outwards or up.</summary>
        public Pose Flare(float degrees) =>
            pose with { RightHand = pose.RightHand.Turned(0, 0, degrees), LeftHand = pose.LeftHand.Turned(0, 0, degrees) };

        /// <summary>Puts the right palm on a point of the model's space, however the body is bent.</summary>
        public Pose RightOn(Vector3 point) =>
            pose with { RightHand = pose.RightHand with { Position = new Posture(pose).FromChest(point) } };

        public Pose LeftOn(Vector3 point) => pose.Mirrored().RightOn(point with { X = -point.X }).Mirrored();

        /// <summary>Puts the right palm on a point of the resting head, wherever the head has turned.</summary>
        public Pose RightOnHead(float x, float y, float z) => pose.RightOn(new Posture(pose).OnHead(new(x, y, z)));

        public Pose LeftOnHead(float x, float y, float z) => pose.Mirrored().RightOnHead(x, y, z).Mirrored();

        public Pose HandsOnHead(float x, float y, float z) => pose.RightOnHead(x, y, z).LeftOnHead(x, y, z);

        public Pose RightLeg(float x, float y, float z, float pitch = 0, float toeOut = Poses.ToeOut) =>
            pose with { RightFoot = new(new(x, y, z), new(pitch, toeOut, 0)) };

        public Pose LeftLeg(float x, float y, float z, float pitch = 0, float toeOut = Poses.ToeOut) =>
            pose.Mirrored().RightLeg(x, y, z, pitch, toeOut).Mirrored();

        public Pose Legs(float x, float y, float z, float pitch = 0, float toeOut = Poses.ToeOut) =>
            pose.RightLeg(x, y, z, pitch, toeOut).LeftLeg(x, y, z, pitch, toeOut);

        /// <summary>Moves the right foot one way and the left foot the other.</summary>
        public Pose Kick(float up, float ahead) =>
            pose with { RightFoot = pose.RightFoot.Moved(0, up, ahead), LeftFoot = pose.LeftFoot.Moved(0, -up, -ahead) };
    }
}
