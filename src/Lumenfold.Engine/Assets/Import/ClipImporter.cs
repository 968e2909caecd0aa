/*
 * Turns each usable channel of a glTF animation into a track that names its object by the path
 * below the root. ModelImporter must have parented the nodes and made their names unique
 * beforehand, as the paths are taken from them here. Channels without a node, outside the root or
 * with an unknown target are skipped, whereas a missing sampler fails the read. Values are
 * converted to the engine's conventions before the track is made.
 */
using System.Runtime.InteropServices;
using System.Text.Json;
using Lumenfold.Engine.Animation;
using Lumenfold.Engine.Assets.Format.Gltf;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Engine.Assets.Import;

/// <summary>Makes a clip of a glTF animation.</summary>
internal static class ClipImporter
{
    public static AnimationClip Read(GlbDocument file, JsonElement animation, SceneObject[] nodes, SceneObject root)
    {
        var samplers = animation.List("samplers");
        var tracks = new List<AnimationTrack>();
        foreach (var channel in animation.List("channels"))
        {
            var target = channel.Required("target");
            if (target.Int("node") is not { } node || !nodes[node].Transform.IsWithin(root.Transform))
                continue;
            if (!Enum.TryParse<TrackTarget>(target.Text("path"), ignoreCase: true, out var property))
                continue;

            // The cast turns a negative index into a huge one, so a single comparison rejects both
            // ends.
            var sampler = channel.Int("sampler") is { } at && (uint)at < samplers.Length
                ? samplers[at]
                : throw new InvalidDataException("a channel names a sampler that it lacks");
            // A sampler that names no interpolation is linear, as glTF has it.
            var interpolation = sampler.Text("interpolation") switch
            {
                "STEP" => Interpolation.Step,
                "CUBICSPLINE" => Interpolation.Cubic,
                _ => Interpolation.Linear,
            };
            var values = file.ReadFloats(sampler.Int("output"));
            Convert(property, values);
            // Cuts off the root's name and the separator: below a root named Fox, Fox/Hips/Leg
            // becomes Hips/Leg.
            var path = nodes[node].Path[(root.Name.Length + 1)..];
            tracks.Add(new AnimationTrack(path, property, interpolation, file.Read<float>(sampler.Int("input")), values));
        }

        return new AnimationClip(animation.Text("name") ?? "", tracks);
    }

    // Each conversion is linear, so it suits a spline's tangents as well as its values.
    private static void Convert(TrackTarget property, Span<float> values)
    {
        // The loops go by reference, so they change the caller's values in place. Targets without
        // a case keep their values as read.
        switch (property)
        {
            case TrackTarget.Translation:
                foreach (ref var position in MemoryMarshal.Cast<float, Vector3>(values))
                    position = Handedness.Flip(position);
                break;
            case TrackTarget.Rotation:
                foreach (ref var rotation in MemoryMarshal.Cast<float, Quaternion>(values))
                    rotation = Handedness.Flip(rotation);
                break;
            // ModelImporter scales a node's starting weights by the same factor, so the two must
            // change together.
            case TrackTarget.Weights:
                foreach (ref var weight in values)
                    weight *= BlendShape.FullWeight;
                break;
        }
    }
}
