/*
 * Sends text messages by object name and method name and checks when they arrive and what happens
 * to those that cannot. Sending only queues a message; the next host step delivers it on the
 * stepping thread. The recorder is attached in the constructor, before a test sends anything, so
 * the warnings and exceptions of delivery can be checked afterwards.
 */
using Xunit;

namespace KnockoutLeague.Engine.Tests.Messaging;

public sealed class NativeMessageTests : IDisposable
{
    private readonly HeadlessHost host = new(new EngineOptions { LogToConsole = false });
    private readonly LogRecorder log;

    public NativeMessageTests()
    {
        log = new LogRecorder(host.Runtime);
    }

    public void Dispose() => host.Dispose();

    /// <summary>Stands for a script that plug-ins answer.</summary>
    private sealed class Receiver : Component
    {
        public List<string> Received { get; } = new();

        public void OnAnswer(string text) => Received.Add(text);

        public void OnBroken(string text) => throw new InvalidOperationException("handler failed on " + text);
    }

    /// <summary>
    /// The name given here is the address that Send uses to find the object.
    /// </summary>
    private Receiver MakeReceiver(string name) => new SceneObject(name).AddComponent<Receiver>();

    [Fact]
    public void A_message_reaches_the_named_object_at_the_start_of_the_next_frame()
    {
        var receiver = MakeReceiver("Facade");
        NativeMessages.Send("Facade", "OnAnswer", "{\"event\":\"loaded\"}");
        // A null text is delivered as an empty string, not dropped, as the expected list shows.
        NativeMessages.Send("Facade", "OnAnswer", null);
        Assert.Empty(receiver.Received);

        host.Step();

        Assert.Equal(new[] { "{\"event\":\"loaded\"}", "" }, receiver.Received);
    }

    [Fact]
    public void Messages_sent_from_other_threads_all_arrive_in_the_order_of_each_sender()
    {
        var receiver = MakeReceiver("Facade");
        var senders = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 250; i++) NativeMessages.Send("Facade", "OnAnswer", $"{t}:{i}");
        })).ToArray();
        foreach (var s in senders) s.Start();
        // Joining first puts all 1000 messages in the queue, so a single step has to deliver them
        // all.
        foreach (var s in senders) s.Join();

        host.Step();

        Assert.Equal(1000, receiver.Received.Count);
        for (var t = 0; t < 4; t++)
        {
            // The threads interleave differently on each run, so only the order within one sender,
            // picked out by its prefix, is compared.
            var mine = receiver.Received.Where(r => r.StartsWith($"{t}:", StringComparison.Ordinal)).ToArray();
            Assert.Equal(Enumerable.Range(0, 250).Select(i => $"{t}:{i}"), mine);
        }
    }

    [Fact]
    public void A_missing_object_or_method_is_a_warning_and_the_other_messages_still_arrive()
    {
        var receiver = MakeReceiver("Facade");
        var hidden = MakeReceiver("Hidden");
        // An inactive object counts as missing: its message gives a warning and is not kept for
        // later.
        hidden.Owner.SetActive(false);

        NativeMessages.Send("Nobody", "OnAnswer", "x");
        NativeMessages.Send("Hidden", "OnAnswer", "x");
        NativeMessages.Send("Facade", "NoSuchMethod", "x");
        NativeMessages.Send("Facade", "OnAnswer", "after");
        host.Step();

        Assert.True(log.Has(LogType.Warning, "'Nobody'"));
        Assert.True(log.Has(LogType.Warning, "'Hidden'"));
        Assert.True(log.Has(LogType.Warning, "NoSuchMethod"));
        Assert.Empty(hidden.Received);
        Assert.Equal(new[] { "after" }, receiver.Received);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_next_message_is_delivered()
    {
        var receiver = MakeReceiver("Facade");
        NativeMessages.Send("Facade", "OnBroken", "first");
        NativeMessages.Send("Facade", "OnAnswer", "second");

        host.Step();
        // With a second step the test holds whether the message after the failure comes in the
        // same frame or the next.
        host.Step();

        Assert.True(log.Has(LogType.Exception, "handler failed on first"));
        Assert.Equal(new[] { "second" }, receiver.Received);
    }
}
