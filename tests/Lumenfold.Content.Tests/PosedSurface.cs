using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.Physics;

namespace Lumenfold.Content.Tests;

/// <summary>A skinned mesh frozen as its bones now bend it, to cast rays at.</summary>
internal sealed class PosedSurface
{
    private const float Far = 1;
    private const float LoosestFit = 0.1f;

    // Less than this is lost in the line where two surfaces meet.
    private const float Graze = 0.004f;
    private const float DeepestPoke = 0.05f;

    private readonly MeshCollider collider;

    public PosedSurface(SkinnedMeshRenderer skin)
    {
        var mesh = skin.Mesh!;
        var bones = mesh.BindPoses.Select((_, bone) => skin.SkinMatrix(bone)).ToArray();
        var bends = Array.ConvertAll(mesh.Skin, vertex => bones[vertex.A] * vertex.Weights.X + bones[vertex.B] * vertex.Weights.Y
            + bones[vertex.C] * vertex.Weights.Z + bones[vertex.D] * vertex.Weights.W);
        var points = mesh.Positions.Zip(bends, Vector3.Transform).ToArray();
        var normals = mesh.Normals.Zip(bends, Vector3.TransformNormal).ToArray();
        var faces = mesh.SubMeshes.SelectMany(indices => indices).Chunk(3);
        Probes =
        [
            .. points.Zip(normals, (point, normal) => new Ray(point, normal.Normalized)),
            .. faces.Select(face => (A: points[face[0]], B: points[face[1]], C: points[face[2]])).Select(face =>
                new Ray((face.A + face.B + face.C) / 3, Vector3.Cross(face.B - face.A, face.C - face.A).Normalized)),
        ];
        collider = new SceneObject(skin.Name)
            .Add(new MeshCollider { Mesh = new Mesh { Positions = points, SubMeshes = mesh.SubMeshes } });
    }

    /// <summary>Outwards from each vertex and from the middle of each face, in the same order in every pose.</summary>
    public Ray[] Probes { get; }

    public bool LiesOver(Ray probe) => Meets(probe, LoosestFit, LoosestFit) is not null;

    public bool Hides(Ray probe) => Meets(probe, Far, Far - Graze / 4) is not null;

    /// <summary>Whether its outside lies just beneath a probe, and faces the same way.</summary>
    public bool LiesUnder(Ray probe) =>
        Meets(probe, 0, DeepestPoke) is { Distance: > Graze } hit && Vector3.Dot(hit.Normal, probe.Direction) > 0.5f;

    private RayHit? Meets(Ray probe, float from, float reach) =>
        collider.Cast(new Ray(probe.Origin + probe.Direction * from, -probe.Direction), reach);
}
