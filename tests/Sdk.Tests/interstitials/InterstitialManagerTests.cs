/*
 * Drives the interstitial scheduler, its cool-down and its window presenter on a headless host and
 * checks which window opens and when. xUnit creates a new instance of the class for each test
 * case, so each one gets its own InterstitialBed and disposes of it afterwards. Scheduler tests
 * call StartManager first, send requests through the static InterstitialEventManager, and read the
 * result from bed.OpenWindow, the static cool-down or the manager's cycle position. Presenter
 * tests skip the scheduler and activate windows directly. Time is moved on by stepping the host,
 * so waits of many seconds cost no real waiting.
 */
using DedoRor.InterstitialManager;
using KnockoutLeague.Engine;
using Xunit;

namespace KnockoutLeague.Sdk.Tests.interstitials;

/// <summary>The scheduler: the session's cycle and start interstitial, the cool-down, the cycle walk and its reset, and the presenter's one window at a time.</summary>
public sealed class InterstitialManagerTests : IDisposable
{
    private readonly InterstitialBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The expected positions follow the session number less one, modulo the length of each list.
    /// With 3 stored, the session is 4, so the cycle is 3 % 3 = 0 and the start interstitial 3 % 2
    /// = 1. With 4 stored they are 4 % 3 = 1 and 4 % 2 = 0. The two lists wrap independently of
    /// each other.
    /// </summary>
    [Theory]
    // sessions stored before this run, cycles, start interstitials → positions used
    [InlineData(3, 3, 2, 0, 1)] // session 4
    [InlineData(4, 3, 2, 1, 0)] // session 5
    [InlineData(0, 3, 2, 0, 0)] // session 1
    [InlineData(-7, 3, 2, 0, 0)] // a damaged count starts again at 1
    public void Each_launch_walks_on_through_the_cycles_and_the_start_interstitials(int stored, int cycles, int starts, int cycle, int start)
    {
        // The count has to be stored before the manager becomes active, since its start turns this
        // value into the new session number.
        Preferences.SetInt(InterstitialManager.SESSION_KEY, stored);
        var host = new SceneObject("InterstitialManager");
        // The object stays inactive until both lists are filled, so the manager finds complete
        // data when it starts.
        host.SetActive(false);
        var source = host.AddComponent<LocalInterstitialCyclesManager>();
        // NumberOfVersion carries the position in the list, which lets the assertions tell which
        // entry was chosen.
        source.interstitialCyclesData = Enumerable.Range(0, cycles).Select(n => new InterstitialCyclesData { NumberOfVersion = n }).ToList();
        source.startInterstitialData = Enumerable.Range(0, starts).Select(n => new StartInterstitialData { NumberOfVersion = n, interstitialData = InterstitialBed.Data("S" + n) }).ToList();
        var manager = host.AddComponent<InterstitialManager>();
        host.SetActive(true);
        bed.Host.Step();

        // A stored -7 is raised to 0 first, so the session becomes 1 and not -6.
        Assert.Equal(Math.Max(0, stored) + 1, InterstitialManager.Session);
        Assert.Equal(cycle, manager.CurrentCycle!.NumberOfVersion);
        Assert.Equal("S" + start, manager.CurrentStartInterstitial!.id);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_session_is_counted_once()
    {
        bed.StartManager(bed.S, bed.A);
        // The second manager goes onto an object of its own while the first is alive. The step
        // that follows gives it the chance to remove itself, and a session of 1 shows that it did
        // not count the launch again.
        var second = new SceneObject("Second").AddComponent<InterstitialManager>();
        bed.Host.Step();
        Assert.False(Component.IsAlive(second));
        Assert.Equal(1, InterstitialManager.Session);
    }

    [Fact]
    public void The_first_request_passes_the_cool_down_and_shows_the_start_then_the_cycle_walks_A_B_A_B_and_a_reset_starts_at_A()
    {
        bed.StartManager(bed.S, bed.A, bed.B);
        var shown = new List<string?>();
        // Each round opens one window, closes it, tries again too early, then waits. The early
        // requests must not use up an element: if they did, the recorded order would skip entries
        // instead of reading S, A, B, A, B.
        for (var i = 0; i < 5; i++)
        {
            InterstitialEventManager.ShowInterstitial();
            shown.Add(bed.OpenWindow);
            bed.CloseOpenWindow();
            InterstitialEventManager.ShowInterstitial(); // within the cool-down: nothing
            Assert.Null(bed.OpenWindow);
            // One second more than the 30 s interval that closing the window put on the cool-down.
            bed.Host.StepSeconds(31f);
        }

        Assert.Equal(["S", "A", "B", "A", "B"], shown);
        InterstitialEventManager.ResetCycle();
        InterstitialEventManager.ShowInterstitial();
        Assert.Equal("A", bed.OpenWindow);
    }

    [Fact]
    public void A_test_request_never_looks_at_the_cool_down()
    {
        bed.StartManager(bed.S, bed.A);
        // With 500 s on the cool-down an ordinary request would be refused, so the window can open
        // only because the test request ignores it.
        InterstitialTimerManager.AddTime(500);
        InterstitialEventManager.ShowTestInterstitial();
        Assert.Equal("S", bed.OpenWindow);
    }

    [Fact]
    public void A_request_while_a_window_is_open_drops_its_element_so_the_cycle_skips_it()
    {
        // Without a start interstitial the first ordinary request shows nothing, and the cycle is
        // still at its first element afterwards: the test request that follows opens A.
        var manager = bed.StartManager(null, bed.A, bed.B);
        InterstitialEventManager.ShowInterstitial(); // no start interstitial: 60 s of cool-down, nothing shown
        Assert.Null(bed.OpenWindow);
        Assert.InRange(InterstitialTimerManager.currentInterstitialCoolDown.RestOfTime, 59f, 60f);

        InterstitialEventManager.ShowTestInterstitial();
        Assert.Equal("A", bed.OpenWindow);
        InterstitialEventManager.ShowTestInterstitial(); // B is dropped: A is open
        Assert.Equal("A", bed.OpenWindow);
        // The dropped request still moved the position on, from 1 to 2. That is past the end of a
        // two-element cycle, so the next request wraps round and opens A, and B is not shown in
        // this pass.
        Assert.Equal(2, manager.currentInterstitialDatas);
        bed.CloseOpenWindow();
        InterstitialEventManager.ShowTestInterstitial();
        Assert.Equal("A", bed.OpenWindow);
    }

    [Fact]
    public void A_cycle_element_without_a_window_stops_the_cycle_there_with_an_error()
    {
        // This element has no interstitialWindow, and it comes first in the cycle so that A behind
        // it can be reached only by stepping over it.
        var bare = new InterstitialData { id = "bare" };
        var manager = bed.StartManager(bed.S, bare, bed.A);
        // This first request takes the start interstitial S. Only the two requests after the close
        // reach the cycle, and each stops at the bare element: the position stays 0 and the error
        // is logged twice.
        InterstitialEventManager.ShowTestInterstitial();
        bed.CloseOpenWindow();
        InterstitialEventManager.ShowTestInterstitial();
        InterstitialEventManager.ShowTestInterstitial();
        Assert.Null(bed.OpenWindow);
        Assert.Equal(0, manager.currentInterstitialDatas);
        Assert.Equal(2, bed.Bed.Errors.Count(e => e.Contains(InterstitialManager.NO_WINDOW_MESSAGE, StringComparison.Ordinal)));
    }

    [Fact]
    public void The_cool_down_is_replaced_not_extended_and_zero_leaves_it_alone()
    {
        // After 10 of 30 s about 20 s remain, and adding 0 keeps them. Adding 5 then leaves about
        // 5 s, not 25, because a positive value replaces the rest.
        InterstitialTimerManager.AddTime(30);
        bed.Host.StepSeconds(10f);
        InterstitialTimerManager.AddTime(0);
        Assert.InRange(InterstitialTimerManager.currentInterstitialCoolDown.RestOfTime, 19.5f, 20.5f);
        InterstitialTimerManager.AddTime(5);
        Assert.InRange(InterstitialTimerManager.currentInterstitialCoolDown.RestOfTime, 4.5f, 5.5f);
        Time.TimeScale = 0f; // real time: a stopped game does not stop the cool-down
        bed.Host.StepSeconds(6f);
        Assert.True(InterstitialTimerManager.TimeIsOver);
    }

    [Fact]
    public void A_window_opens_once_and_a_closed_one_is_reused()
    {
        bed.A.interstitialWindow!.ActivateInterstitialWindow(true);
        var first = bed.Controller.OpenWindow;
        // Activating the window that is already open must not make a second instance, so the list
        // still holds a single entry.
        bed.A.interstitialWindow.ActivateInterstitialWindow(true);
        Assert.Single(bed.Controller.interstitialWindowInPool);

        // Closing switches the object off and puts it in windowPool. The next activation takes the
        // same object out again, which is why the pool is empty afterwards.
        bed.A.interstitialWindow.ActivateInterstitialWindow(false);
        Assert.False(first!.ActiveSelf);
        Assert.Single(bed.Controller.windowPool);
        bed.A.interstitialWindow.ActivateInterstitialWindow(true);
        Assert.Same(first, bed.Controller.OpenWindow);
        Assert.Empty(bed.Controller.windowPool);
        Assert.Same(first.Parent, bed.Controller.Owner);
    }

    [Fact]
    public void Closing_a_window_that_is_not_the_open_one_leaves_the_open_one_alone()
    {
        // A is opened and closed first so that it already lies in the pool when its late close
        // arrives. A second entry for the same object would let it be handed out twice.
        bed.A.interstitialWindow!.ActivateInterstitialWindow(true);
        bed.A.interstitialWindow.ActivateInterstitialWindow(false);
        bed.B.interstitialWindow!.ActivateInterstitialWindow(true);

        bed.A.interstitialWindow.ActivateInterstitialWindow(false); // a late close of A
        Assert.Equal("B", bed.OpenWindow);
        Assert.Single(bed.Controller.windowPool); // A once, not twice
        bed.S.interstitialWindow!.ActivateInterstitialWindow(false); // never made
        Assert.Equal("B", bed.OpenWindow);
    }

    [Fact]
    public void The_game_s_rule_keeps_a_window_from_opening()
    {
        var allowed = false;
        // The delegate reads the captured local, so changing allowed alters the answer for the
        // next activation without setting mayOpen again.
        bed.Controller.mayOpen = () => allowed;
        bed.A.interstitialWindow!.ActivateInterstitialWindow(true);
        Assert.Null(bed.OpenWindow);
        allowed = true;
        bed.A.interstitialWindow.ActivateInterstitialWindow(true);
        Assert.Equal("A", bed.OpenWindow);
    }

    /// <summary>
    /// Only a string that matches a registered interstitial's id selects that window. An unknown
    /// id, a number, a missing section and a document that cannot be parsed all fall back to the
    /// button's own window, B.
    /// </summary>
    [Theory]
    [InlineData("""{"offers": {"config": {"InterstitialPlaces": {"menu_offer": "A"}}}}""", "A")]
    [InlineData("""{"offers": {"config": {"InterstitialPlaces": {"menu_offer": "unknown"}}}}""", "B")]
    [InlineData("""{"offers": {"config": {"InterstitialPlaces": {"menu_offer": 5}}}}""", "B")]
    [InlineData("""{"offers": {"config": {}}}""", "B")]
    [InlineData("{broken", "B")]
    public void A_place_button_opens_the_window_the_document_names_for_its_place_or_its_own(string document, string opened)
    {
        new SceneObject("Registry").AddComponent<InterstitialContainer>().interstitialDatas = [bed.A, bed.B];
        // The document and the registry are in place before the button's object is activated, and
        // the button's fields are set while it is inactive, so the order in which it reads them
        // does not matter here.
        Preferences.SetString(GCCconfigsHandler.STORAGE_KEY, document);
        var holder = SceneObject.CreateUi("PlaceButton");
        holder.SetActive(false);
        var button = holder.AddComponent<UiButton>();
        var place = holder.AddComponent<InterstitialPlaceButton>();
        place.interstitialPlaceId = "menu_offer";
        place.interstitialWindow = bed.B.interstitialWindow;
        holder.SetActive(true);
        button.OnClick.Invoke();
        Assert.Equal(opened, bed.OpenWindow);
    }
}
