/*
 * Follows scene objects through waking, updating, scene changes, host messages and destruction.
 * Probe writes the name of each callback into a list that the test hands it, so the order of
 * entries is the order of calls. Tests that create objects with the plain constructor open a
 * TestWorld first, because the objects join its active scene. Detached objects stay out of a scene
 * until they are added to one, and the transform test needs no world for them.
 */
namespace Lumenfold.Engine.Tests.Scenes;

public sealed class LifeCycleTests
{
    private readonly List<string> calls = [];

    [Fact]
    public void A_component_wakes_when_first_active_and_is_destroyed_at_the_end_of_the_frame()
    {
        using var test = new TestWorld();
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var probe = parent.CreateChild("child").Add(new Probe(calls));
        test.Step();
        // The child is active itself, but its inactive parent keeps it from waking.
        Assert.Empty(calls);

        parent.SetActive(true);
        test.Step();
        parent.Destroy();
        // Destroy just marks the object. It lives on until the end of the next step, which is why
        // the expected calls hold a second "update late" before "disable destroy".
        Assert.True(probe.IsAlive);
        test.Step();

        Assert.Equal("wake enable start update late update late disable destroy", string.Join(' ', calls));
        Assert.False(probe.IsAlive);
        Assert.Empty(test.World.Scenes.AllObjects);
    }

    [Fact]
    public void A_callback_that_throws_or_removes_others_does_not_upset_the_frame()
    {
        using var test = new TestWorld();
        // The killer needs a reference to the victim, yet the victim must come after it in the
        // scene. Creating it detached and adding it later gives that order, so it is removed in
        // mid-frame before its own update.
        var victim = SceneObject.Detached("victim");
        new SceneObject("thrower").Add(new Probe([], () => throw new InvalidOperationException("boom")));
        new SceneObject("killer").Add(new Probe([], victim.DestroyNow));
        test.World.Scenes.Active.Add(victim.Add(new Probe(calls)).Object);
        var last = new List<string>();
        // An object behind the thrower and the killer shows that the frame runs on to its end.
        new SceneObject("last").Add(new Probe(last));

        test.Step();

        Assert.DoesNotContain("update", calls);
        Assert.Contains("update", last);
        Assert.Contains("boom", Assert.Single(test.Errors));
    }

    [Fact]
    public void A_single_load_replaces_all_but_the_kept_objects_and_an_additive_one_nothing()
    {
        using var test = new TestWorld();
        var scenes = test.World.Scenes;
        _ = new SceneObject("dropped");
        // The call is made on the child, but the whole tree is kept, as the root "kept" and the
        // path "kept/inner" show below.
        new SceneObject("kept").CreateChild("inner").KeepAcrossScenes();

        scenes.Open("first", [SceneObject.Detached("a")]);
        scenes.Open("second", [SceneObject.Detached("b")], SceneLoadMode.Additive);

        Assert.Equal(["a", "b", "kept"], scenes.Roots.Select(root => root.Name));
        // The additive load leaves "first" as the active scene, so new objects still go there.
        Assert.Equal("first", new SceneObject("new").Scene!.Name);
        Assert.Equal("kept/inner", scenes.Find("kept/inner")?.Path);
    }

    [Fact]
    public void The_host_reaches_only_marked_methods_by_object_or_class_name()
    {
        using var test = new TestWorld();
        new SceneObject("Bridge").Add(new Probe(calls));
        // Adding the probe may have recorded its waking, which would mix with the messages.
        calls.Clear();
        var messages = test.World.Messages;

        Assert.True(messages.Send("Bridge", nameof(Probe.Hear), "one"));
        Assert.True(messages.Send(nameof(Probe), nameof(Probe.Hear), "two"));
        // The method exists under that name, but a method has to carry HostMessage to be called
        // from the host.
        Assert.False(messages.Send("Bridge", nameof(Probe.DestroyNow)));
        Assert.Equal(["one", "two"], calls);
    }

    [Fact]
    public void A_child_follows_its_parent_and_can_change_it_without_moving()
    {
        var parent = SceneObject.Detached("parent").Transform;
        var child = parent.Object.CreateChild("child").Transform;
        child.LocalPosition = Vector3.Forward;
        // Reading the position before the parent changes makes sure that a remembered value would
        // be noticed below.
        _ = child.Position;
        parent.SetPose(Vector3.Up, Quaternion.Euler(0, 90, 0));
        parent.LocalScale = new Vector3(2);
        // Forward is doubled to (0, 0, 2), turned by the yaw to (2, 0, 0) and lifted by the
        // parent's position to (2, 1, 0).
        Near.Equal(new Vector3(2, 1, 0), child.Position);

        child.SetParent(null);

        Near.Equal(new Vector3(2, 1, 0), child.LocalPosition);
        Near.Equal(Vector3.Right, child.Forward);
        Near.Equal(new Vector3(2), child.LocalScale);
        // A transform cannot go under its own child, as that would close a loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(parent.Object.CreateChild("loop").Transform));
    }

    /// <summary>
    /// Records first and runs onUpdate afterwards, so a probe that throws has still noted its
    /// update.
    /// </summary>
    private sealed class Probe(List<string> calls, Action? onUpdate = null) : Component
    {
        [HostMessage]
        public void Hear(string text) => calls.Add(text);

        protected override void OnWake() => calls.Add("wake");

        protected override void OnEnable() => calls.Add("enable");

        protected override void OnStart() => calls.Add("start");

        protected override void OnUpdate()
        {
            calls.Add("update");
            onUpdate?.Invoke();
        }

        protected override void OnLateUpdate() => calls.Add("late");

        protected override void OnDisable() => calls.Add("disable");

        protected override void OnDestroy() => calls.Add("destroy");
    }
}
