/*
 * Checks which component a singleton lookup yields as others come and go, and how the event
 * manager counts a handler that was added twice. Each test opens a TestWorld first, because the
 * objects live in its scene. The nested classes bind the two singleton bases to components used
 * here alone.
 */
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Tests.Core;

public sealed class SingletonTests
{
    [Fact]
    public void Destroying_another_component_leaves_the_registered_one()
    {
        using var test = new TestWorld();
        var first = new SceneObject("first").Add<Registered>();
        var last = new SceneObject("last").Add<Registered>();

        // Destroying the earlier component must not clear the registration that the later one now
        // holds.
        first.DestroyNow();
        Assert.Same(last, Registered.Instance);
        last.DestroyNow();
        Assert.Null(Registered.Instance);
    }

    [Fact]
    public void A_service_found_before_it_woke_stays_and_a_second_one_goes()
    {
        using var test = new TestWorld();
        var early = SceneObject.Detached("user").Add<User>().Object;
        var service = SceneObject.Detached("service").Add<Service>();
        // The user is listed ahead of the service, so its OnWake asks for Service.Instance while
        // the service has yet to wake.
        test.World.Scenes.Open("scene", [early, service.Object]);
        var second = new SceneObject("second").Add<Service>();
        test.Step();

        Assert.Same(service, Service.Instance);
        Assert.False(second.IsAlive);
    }

    [Fact]
    public void A_handler_added_twice_and_removed_once_runs_once()
    {
        using var test = new TestWorld();
        const EventManager.EventEnum id = EventManager.EventEnum.GET_UINFO_FINISH;
        int calls = 0;
        EventManager.instance.AddListener(id, Count);
        EventManager.instance.AddListener(id, Count);
        // A count of 1 shows that both additions were kept and that one removal took off just one.
        EventManager.instance.RemoveListener(id, Count);

        EventManager.instance.DispatchEvent(id, []);

        Assert.Equal(1, calls);

        void Count(EventManager.EventEnum name, object[] data) => calls++;
    }

    private sealed class Registered : LFMonoSingleton<Registered>;

    private sealed class Service : ComponentSingleton<Service>;

    private sealed class User : Component
    {
        protected override void OnWake() => _ = Service.Instance;
    }
}
