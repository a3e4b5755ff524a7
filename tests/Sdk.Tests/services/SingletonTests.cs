/*
 * Checks two singleton bases with different rules: one finds or makes its instance on request and
 * gives null after destruction, the other also destroys the object of a second copy. Each test
 * works in a fresh host bed, since xUnit builds a new class instance per test, and steps a frame
 * before judging a destruction.
 */
using Xunit;
using DedoRor.Store;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Sdk.Tests.services;

public sealed class SingletonTests : IDisposable
{
    public sealed class GlobalOptions : Singleton<GlobalOptions> { }

    public sealed class Checker : GenericSingletonClass<Checker> { }

    private readonly HostTestBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void Instance_is_made_once_named_after_the_type_and_none_after_destruction()
    {
        var first = GlobalOptions.Instance;
        Assert.NotNull(first);
        Assert.Same(first, GlobalOptions.Instance);
        Assert.Equal("(singleton) " + typeof(GlobalOptions).FullName, first!.Owner.Name);
        Assert.True(first.Owner.KeptAcrossLoads);

        SceneObject.Destroy(first.Owner);
        bed.Host.Step();
        // Asking again after the destruction must not make a replacement, so callers have to
        // expect null here.
        Assert.Null(GlobalOptions.Instance);
    }

    [Fact]
    public void Instance_takes_the_one_already_in_the_scene()
    {
        var placed = new SceneObject("Options").AddComponent<GlobalOptions>();
        Assert.Same(placed, GlobalOptions.Instance);
    }

    [Fact]
    public void A_second_generic_singleton_removes_its_own_object()
    {
        var first = new SceneObject("A").AddComponent<Checker>();
        var second = new SceneObject("B").AddComponent<Checker>();
        bed.Host.Step();
        Assert.True(second.Owner.IsDestroyed);
        // The duplicate goes and the earlier one stays, so references already held to the first
        // remain valid.
        Assert.False(first.Owner.IsDestroyed);
        Assert.Same(first, Checker.Instance);
    }

    [Fact]
    public void A_generic_singleton_is_made_on_first_use()
    {
        var made = Checker.Instance;
        Assert.Equal(nameof(Checker), made.Owner.Name);
        Assert.Same(made, Checker.Instance);
    }
}
