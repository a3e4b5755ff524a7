/*
 * Checks how marks turn into interstitial requests and how the input block rises and falls. A
 * mark's index picks a key from the list given to MarkData, and that key's record decides whether
 * a request goes out. The constructor hooks the static request and block events, and the tests
 * compare what these record with host time moved on in steps. Marks sent before StartManager wait
 * for the scheduler, while later ones ask at once or after their delay.
 */
using DedoRor.InterstitialManager;
using KnockoutLeague.Engine;
using Xunit;

namespace KnockoutLeague.Sdk.Tests.interstitials;

/// <summary>Marks asking for interstitials before and after the scheduler starts, their switches and delays, and the input block.</summary>
public sealed class MarkAndBlockTests : IDisposable
{
    private readonly InterstitialBed bed = new();
    private readonly List<bool> blockEvents = [];
    /// <summary>
    /// Counts raised requests, not opened windows, so it also rises when the scheduler shows
    /// nothing.
    /// </summary>
    private int requests;

    public MarkAndBlockTests()
    {
        // Position 0 is a key that is switched on and position 1 one that is switched off.
        // Position 2 repeats "on" with the opposite switch, to show that the first record wins.
        MarkData.Use(MarkData.Parse("""[{"key": "on", "isShowing": true}, {"key": "off", "isShowing": false}, {"key": "on", "isShowing": false}]"""));
        InterstitialEventManager.onShowInterstitial += () => requests++;
        BlockManager.OnActivateBlock += blockEvents.Add;
    }

    public void Dispose() => bed.Dispose();

    private static T Place<T>(int index, float delay = 0) where T : Mark, new()
    {
        var mark = new SceneObject("Mark" + index).AddComponent<T>();
        mark.index = index;
        mark.delay = delay;
        return mark;
    }

    /// <summary>
    /// The step lets the block manager start before a test calls for a block.
    /// </summary>
    private BlockManager StartBlock()
    {
        var block = new SceneObject("Block").AddComponent<BlockManager>();
        bed.Host.Step();
        return block;
    }

    [Fact]
    public void Before_the_scheduler_starts_only_the_last_mark_counts_and_afterwards_each_asks_at_once()
    {
        // Only one request can be pending. The switched-off mark is sent first and the switched-on
        // one takes its place, so starting the scheduler raises exactly one request.
        var on = Place<CustomMark>(0);
        var off = Place<CustomMark>(1);
        off.SendCustomMark();
        on.SendCustomMark(); // replaces the pending request of the switched-off one
        Assert.Equal(0, requests);

        bed.StartManager(bed.S, bed.A);
        Assert.Equal(1, requests);
        Assert.Equal("S", bed.OpenWindow);

        // S is still open here, yet both marks raise their requests: the count goes from 1 to 3
        // whether or not a window can open.
        on.SendCustomMark();
        on.SendCustomMark();
        Assert.Equal(3, requests);
        off.SendCustomMark();
        Assert.Equal(3, requests);
    }

    [Fact]
    public void A_key_listed_twice_uses_its_first_record_and_a_missing_key_or_list_sends_nothing()
    {
        Assert.True(Mark.ContainKey("on"));
        Assert.False(Mark.ContainKey("absent"));
        Assert.Equal(["on", "off", "on"], Mark.Keys);
        Place<CustomMark>(7).SendCustomMark(); // no key at that position: a warning, no request
        // Starting the scheduler is what would release a pending request, so a count of 0 after it
        // shows that the mark left nothing behind.
        bed.StartManager(null);
        Assert.Equal(0, requests);
        Assert.Contains(bed.Bed.Warnings, w => w.Contains("no key at position 7", StringComparison.Ordinal));
        MarkData.Use(null);
        Assert.False(Mark.ContainKey("on"));
    }

    /// <summary>
    /// The block lasts 5 s and the request comes at 2 s. The checks fall at about 1.9, 2.1, 4.9 and
    /// 5.1 s, just before and after each moment. The switched-off key at index 1 sends no request
    /// but blocks input for just as long.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void A_delayed_mark_blocks_input_for_the_block_s_time_and_asks_after_its_delay_if_its_key_is_on(int index, int expected)
    {
        StartBlock();
        bed.StartManager(null);
        Place<CustomMark>(index, delay: 2).SendCustomMark();
        bed.Host.Step();
        Assert.Equal([true], blockEvents);
        bed.Host.StepSeconds(1.9f);
        Assert.Equal(0, requests);
        bed.Host.StepSeconds(0.2f);
        Assert.Equal(expected, requests);
        bed.Host.StepSeconds(2.8f);
        Assert.Equal([true], blockEvents);
        bed.Host.StepSeconds(0.2f);
        Assert.Equal([true, false], blockEvents);
    }

    [Fact]
    public void Window_and_button_marks_fire_on_activation_and_click()
    {
        bed.StartManager(null);
        var window = Place<WindowMark>(0);
        bed.Host.Step();
        Assert.Equal(1, requests);
        // Switching the object off and on again counts as a new activation, so the same mark asks
        // a second time.
        window.Owner.SetActive(false);
        window.Owner.SetActive(true);
        bed.Host.Step();
        Assert.Equal(2, requests);

        var holder = SceneObject.CreateUi("ButtonMark");
        holder.SetActive(false);
        var button = holder.AddComponent<UiButton>();
        holder.AddComponent<ButtonMark>().index = 0;
        holder.SetActive(true);
        button.OnClick.Invoke();
        Assert.Equal(3, requests);
        // A click that arrives while the object is inactive must not ask, so the count stays at 3.
        holder.SetActive(false);
        button.OnClick.Invoke();
        Assert.Equal(3, requests);
    }

    [Fact]
    public void A_new_call_starts_the_block_s_wait_again()
    {
        StartBlock();
        BlockManager.CallBlock();
        bed.Host.StepSeconds(4f);
        // The second call at 4 s moves the end of the block from 5 s to 9 s. At 8 s it still
        // holds, and at 9.2 s it has been lifted once, although it was raised twice.
        BlockManager.CallBlock();
        bed.Host.StepSeconds(4f);
        Assert.Equal([true, true], blockEvents);
        bed.Host.StepSeconds(1.2f);
        Assert.Equal([true, true, false], blockEvents);
    }

    [Fact]
    public void A_block_manager_switched_off_during_the_wait_lifts_its_block()
    {
        var block = StartBlock();
        BlockManager.CallBlock();
        Assert.Equal([true], blockEvents);

        // Disabling the component reports the lift at once, without a step. The 6 s that follow
        // outlast the 5 s wait and show that the cancelled wait does not report it again.
        block.Enabled = false;
        Assert.Equal([true, false], blockEvents);
        bed.Host.StepSeconds(6f);
        Assert.Equal([true, false], blockEvents);
    }
}
