/*
 * Tests the handler lists behind the SDK's static events: a throwing handler must not stop the
 * later ones, parallel changes must not get lost, and a new runtime must start empty. The first
 * and last tests use the public static events within a FacadeTestBed; the middle one works on an
 * SdkEvent of its own.
 */
using KnockoutLeague.Sdk.Tests.core.facade;
using Xunit;
using ZURodivi;

namespace KnockoutLeague.Sdk.Tests.core.fronts;

/// <summary>The SDK's static events: handler lists per runtime, swapped safely, raised in order, one failure isolated.</summary>
public class SdkEventTests
{
    [Fact]
    public void A_failing_handler_is_logged_and_the_later_handlers_still_run()
    {
        using var bed = new FacadeTestBed();
        var heard = new List<string>();
        Ad.Interstitial.Closed += () => heard.Add("first");
        Ad.Interstitial.Closed += () => throw new InvalidOperationException("broken screen");
        Ad.Interstitial.Closed += () => heard.Add("third");

        Ad.Interstitial.OnClosedEvent();

        Assert.Equal(["first", "third"], heard);
        Assert.Contains("ZURodivi: a handler of Ad.Interstitial.Closed failed: broken screen", bed.Core.Errors);
    }

    [Fact]
    public void Handlers_added_and_removed_from_many_threads_are_neither_lost_nor_doubled()
    {
        var sdkEvent = new SdkEvent<Action>("test");
        // The lambda captures nothing, so the 64 entries may be one and the same delegate. The
        // counts then need Add to keep duplicates and Remove to take out one per call: 64 - 40 =
        // 24.
        Action[] handlers = Enumerable.Range(0, 64).Select(_ => (Action)(() => { })).ToArray();

        Parallel.ForEach(handlers, h => sdkEvent.Add(h));
        Assert.Equal(64, sdkEvent.Count);
        Parallel.ForEach(handlers.Take(40), h => sdkEvent.Remove(h));

        Assert.Equal(24, sdkEvent.Count);
    }

    [Fact]
    public void A_new_runtime_starts_with_no_handlers_and_fresh_flags()
    {
        int heard = 0;
        using (var first = new FacadeTestBed())
        {
            Sharing.Completed += () => heard++;
            Ad.crossLockRequired = true;
            ZURodivi.ZURodivi.customCodeEnable = true;
        }

        using var second = new FacadeTestBed();
        Sharing.OnCompletedEvent();

        Assert.Equal(0, heard);
        Assert.False(Ad.crossLockRequired);
        Assert.False(ZURodivi.ZURodivi.customCodeEnable);
    }
}
