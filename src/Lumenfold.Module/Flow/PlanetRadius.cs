/*
 * Estimates a planet's radius in one of three ways, chosen by the caller. OfSurfaceOrBody and
 * OfSurfaceOrByRays both try the surface's sphere collider and then its renderer, and differ in
 * what follows: the planet's own collider, or six rays from its centre. Both end at a fixed
 * default when nothing can be measured. OfBodyRenderers merges the bounds of the planet's
 * renderers instead, and shares with the rays the test that leaves decoration out. Nothing is
 * cached, so a result holds only for the planet's scale at the time of the call.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.Physics;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Flow;

/// <summary>Measures a planet by its surface child, and by rougher means when it has none.</summary>
internal static class PlanetRadius
{
    private const float Default = 0.5f;
    private const float ProbeReach = 1000f;

    private static readonly Vector3[] ProbeDirections =
        [Vector3.Right, Vector3.Left, Vector3.Up, Vector3.Down, Vector3.Forward, Vector3.Back];

    /// <summary>
    /// Matched as parts of the lower-cased name, so entries must be in lower case. "Cloud_02"
    /// counts as decoration, and so does a name that contains "surface".
    /// </summary>
    private static readonly string[] DecorationNames =
        ["cloud", "atmosphere", "decoration", "effect", "particle", "stone", "rock", "water", "surface"];

    private static readonly string[] DecorationTags = ["cloud", "decoration"];

    /// <summary>The planet's surface child, or else the log text that says what is missing.</summary>
    public static SceneObject? FindSurface(SceneObject planet, out string complaint)
    {
        var day = planet.Find("DAY");
        // Set even when the surface is found, so the text means something only together with a
        // null result.
        complaint = day is null ? "未找到Main子物体" : "未找到surface子物体";
        return day?.Find("planet01");
    }

    /// <summary>By the surface, or else by the planet's own sphere collider.</summary>
    public static float OfSurfaceOrBody(SceneObject planet)
    {
        var surface = FindSurface(planet, out var complaint);
        if (surface is null)
            Log.Info($"SceneLoadingController - {complaint}");
        if (surface?.Get<SphereCollider>() is { } sphere)
            return InWorld(sphere);
        if (surface?.Get<Renderer>() is { } renderer)
            return LargestExtent(renderer.Bounds);
        if (planet.Get<SphereCollider>() is { } body)
        {
            Log.Info($"SceneLoadingController - 从星球主体SphereCollider获取半径: {Describe(body)}");
            return InWorld(body);
        }

        Log.Info($"SceneLoadingController - 使用默认星球半径: {Default}");
        return Default;
    }

    /// <summary>By the surface, or else by rays from the planet's centre.</summary>
    public static float OfSurfaceOrByRays(SceneObject planet, SceneObject? surface, PrefixedLog log)
    {
        if (surface?.Get<SphereCollider>() is { } sphere)
        {
            log.Debug($"从特定Surface获取半径: {Describe(sphere)}");
            return InWorld(sphere);
        }

        if (surface?.Get<Renderer>() is { } renderer)
        {
            log.Debug($"从特定Surface Renderer获取半径: {LargestExtent(renderer.Bounds)}");
            return LargestExtent(renderer.Bounds);
        }

        var radius = ByRays(planet, log);
        log.Debug(radius > 0 ? $"射线检测获取星球半径: {radius}" : $"使用默认星球半径: {Default}");
        return radius > 0 ? radius : Default;
    }

    /// <summary>By the box around all that is drawn of the planet's body; 0 when there is none.</summary>
    public static float OfBodyRenderers(SceneObject planet) => LargestExtent(planet.GetAllInChildren<Renderer>()
        .Where(renderer => IsMainBody(renderer.Object))
        .Select(renderer => renderer.Bounds)
        .DefaultIfEmpty()
        .Aggregate((whole, part) => whole.Including(part)));

    private static float ByRays(SceneObject planet, PrefixedLog log)
    {
        var distances = new List<float>();
        foreach (var direction in ProbeDirections)
        {
            // One hit comes back per direction, so when that hit is decoration the direction is
            // given up, not searched further out.
            var hit = planet.World.Physics.Cast(new Ray(planet.Transform.Position, direction), ProbeReach);
            if (hit is not { } found || !IsMainBody(found.Object))
                continue;

            log.Debug($"射线检测到星球表面: 方向={direction}, 距离={found.Distance}");
            distances.Add(found.Distance);
        }

        // Zero tells the caller that no ray counted, and it then takes the default.
        if (distances.Count == 0)
            return 0;

        Log.Info($"射线检测星球半径: {distances.Min()} (有效击中: {distances.Count})");
        // The shortest distance wins, so a bump on one side does not enlarge the planet: 5, 5.2
        // and 7.1 give 5.
        return distances.Min();
    }

    private static bool IsMainBody(SceneObject part) =>
        !DecorationNames.Any(part.Name.ToLowerInvariant().Contains) && !DecorationTags.Any(part.Tag.ToLowerInvariant().Contains);

    /// <summary>
    /// Reads the X scale alone, which presumes a uniformly scaled planet. A radius of 0.5 at scale
    /// 20 gives 10.
    /// </summary>
    private static float InWorld(SphereCollider sphere) => sphere.Radius * sphere.Transform.WorldScale.X;

    private static string Describe(SphereCollider sphere) =>
        $"原始={sphere.Radius}, 缩放={sphere.Transform.WorldScale.X}, 最终={InWorld(sphere)}";

    /// <summary>
    /// Extents are half sizes, so the largest one serves as a radius: a box of 4 by 6 by 5 gives 3.
    /// </summary>
    private static float LargestExtent(Bounds box) => Math.Max(box.Extents.X, Math.Max(box.Extents.Y, box.Extents.Z));
}
