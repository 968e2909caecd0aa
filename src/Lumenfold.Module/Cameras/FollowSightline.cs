using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Cameras;

/// <summary>
/// While the camera follows the avatar, thins what stands between them, so that a tree or a house never hides it. The
/// chase camera keeps its path; only the props in the way let the avatar show through.
/// </summary>
public sealed class FollowSightline : Component
{
    // How much of a prop in the way still shows: enough to tell what it is. Near the camera, the same share of a prop
    // only veils much of the view; one all but touching the lens would fill a corner of it, in the way or not.
    private const float ThinCoverage = 0.2f;
    private const float NearCoverage = 0;
    private const float LensClearance = 1.2f;
    private const float NearClearance = 2.5f;

    // Coverage a second, so that a prop fades in a fifth of a second rather than blinking.
    private const float FadeSpeed = 3.5f;

    // Looking for props in the way is the costly part; the fade runs every frame in between.
    private const float SearchInterval = 0.1f;

    // What the avatar touches is not in the way; nor are the ground and the sky, which hold the camera and the avatar both.
    private const float AvatarClearance = 0.4f;
    private const float LargestProp = 6f;

    // The avatar shows when its legs, chest and face do, in its own space; the flat props round its feet are not in the way.
    private static readonly Vector3[] SightPoints = [new(0, 0.35f, 0), new(0, 0.85f, 0), new(0, 1.4f, 0)];

    // Room for more props in the way than a view holds, made at once, so that a search allocates nothing.
    private const int MostThinned = 64;

    private readonly List<Renderer> thinned = new(MostThinned);
    private readonly Dictionary<Renderer, float> inTheWay = new(MostThinned);
    private float untilSearch;

    protected override void OnLateUpdate()
    {
        untilSearch -= World.Time.DeltaTime;
        if (untilSearch <= 0)
        {
            untilSearch = SearchInterval;
            inTheWay.Clear();
            if (SceneLoadingController.Instance is { isFollowMode: true, currentPlayer: { } avatar })
                FindInTheWay(avatar.Transform);
        }

        Fade(World.Time.DeltaTime * FadeSpeed);
    }

    protected override void OnDisable()
    {
        foreach (var renderer in thinned)
        {
            if (renderer.IsAlive)
                renderer.Coverage = 1;
        }

        thinned.Clear();
        inTheWay.Clear();
    }

    private void FindInTheWay(Transform avatar)
    {
        var eye = Transform.Position;
        Span<Vector3> ends = stackalloc Vector3[SightPoints.Length];
        for (var i = 0; i < ends.Length; i++)
        {
            var target = avatar.TransformPoint(SightPoints[i]);
            ends[i] = target - (target - eye).Normalized * AvatarClearance;
        }

        foreach (var renderer in World.Active<Renderer>())
        {
            if (renderer.Mesh is not { } mesh)
                continue;

            var box = renderer.Bounds;
            if (box.Extents.Length() > LargestProp)
                continue;

            var distance = Vector3.Distance(box.ClosestPoint(eye), eye);
            var coverage = distance < LensClearance && IsAtTheLens(renderer, mesh, eye) ? NearCoverage
                : !IsInTheWay(renderer, mesh, box, eye, ends) ? 1
                : distance < NearClearance ? NearCoverage
                : ThinCoverage;
            if (coverage < 1 && !renderer.Transform.IsWithin(avatar))
            {
                inTheWay[renderer] = coverage;
                if (!thinned.Contains(renderer) && thinned.Count < MostThinned)
                    thinned.Add(renderer);
            }
        }
    }

    private static bool IsInTheWay(Renderer renderer, Mesh mesh, Bounds box, Vector3 eye, ReadOnlySpan<Vector3> ends)
    {
        foreach (var end in ends)
        {
            if (box.IsCrossedBy(eye, end) && IsCrossedWithin(renderer, mesh, eye, end))
                return true;
        }

        return false;
    }

    // For a prop whose world box comes within the clearance: its own box, as for the sightline, tells whether it does.
    private static bool IsAtTheLens(Renderer renderer, Mesh mesh, Vector3 eye)
    {
        if (renderer is SkinnedMeshRenderer)
            return true;

        var nearest = mesh.Bounds.ClosestPoint(renderer.Transform.InverseTransformPoint(eye));
        return Vector3.Distance(renderer.Transform.TransformPoint(nearest), eye) < LensClearance;
    }

    // A box along the world's axes is loose round a prop that stands tilted on the globe; its own space fits it closely.
    // A skinned mesh moves out of its own box, so there the world's box must do.
    private static bool IsCrossedWithin(Renderer renderer, Mesh mesh, Vector3 from, Vector3 to) =>
        renderer is SkinnedMeshRenderer
        || mesh.Bounds.IsCrossedBy(renderer.Transform.InverseTransformPoint(from), renderer.Transform.InverseTransformPoint(to));

    private void Fade(float step)
    {
        for (var i = thinned.Count - 1; i >= 0; i--)
        {
            var renderer = thinned[i];
            if (!renderer.IsAlive)
            {
                thinned.RemoveAt(i);
                continue;
            }

            var goal = inTheWay.GetValueOrDefault(renderer, 1);
            renderer.Coverage = goal < renderer.Coverage
                ? Math.Max(goal, renderer.Coverage - step)
                : Math.Min(goal, renderer.Coverage + step);
            if (renderer.Coverage >= 1)
                thinned.RemoveAt(i);
        }
    }
}
