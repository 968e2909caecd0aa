using Lumenfold.Content.Modelling;
using Lumenfold.Content.Motion;
using Lumenfold.Content.Planet.Geography;
using Lumenfold.Engine.Animation;
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.Physics;

namespace Lumenfold.Content.Activities;

/// <summary>
/// A building and the scene that the avatar plays at it. Both are written in the building's space, and the props move by the
/// same functions of time as the avatar, so that they cannot drift apart.
/// </summary>
public abstract class Activity
{
    public static IReadOnlyList<Activity> All { get; } =
        [new Painting(), new Swinging(), new Reading(), new Snacking(), new Strumming(), new Dozing()];

    public abstract Site Site { get; }

    /// <summary>The avatar's part, which ends on the spot where it began.</summary>
    public Performance Scene => field ??= Perform();

    /// <summary>Where the camera stands and what it looks at.</summary>
    protected abstract (Vector3 From, Vector3 At) View { get; }

    private Placement Mark => Scene.At(0).Place;

    /// <summary>The avatar's part as seen from its mark, to which the game pins it.</summary>
    public AnimationClip BakeClip()
    {
        var mark = Mark;
        var undoTurn = Quaternion.Inverse(mark.Rotation);
        return (Scene with { At = time => FromMark(Scene.At(time)) }).Bake();

        Pose FromMark(Pose pose) =>
            pose with { Place = new(undoTurn * (pose.Place.Position - mark.Position), pose.Place.Angles - mark.Angles) };
    }

    public SceneObject Build()
    {
        var root = SceneObject.Detached(Site.Location);
        Furnish(root);
        root.AddAnchor("ActionPos", Mark.Position, Mark.Position + Mark.Rotation * Vector3.Forward);
        root.AddAnchor("ActionCameraPos", View.From, View.At);

        // A card may bring the building, and its reveal is watched from beside it.
        root.AddAnchor("PlayerPos", new(1.3f, 0, 1.8f), Vector3.Zero);
        root.AddAnchor("CameraPos", new(-1.5f, 3.2f, 7.5f), new(0.2f, 1.3f, 0));

        // A trigger, or the avatar would climb onto it.
        var bounds = root.Get<Renderer>()!.Bounds;
        root.Add(new BoxCollider { IsTrigger = true, Center = bounds.Center, Size = 2 * bounds.Extents });
        return root;
    }

    protected abstract Performance Perform();

    protected abstract void Furnish(SceneObject root);
}
