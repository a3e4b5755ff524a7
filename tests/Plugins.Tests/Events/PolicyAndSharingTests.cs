/*
 * Checks the calls that put a sheet before the player, for policies and for sharing, and the
 * messages that report what the player did with it. A sheet is opened by a bridge call, given a
 * frame, then answered by clicking its named button. Results come back as "onPolicyHandler" or
 * "onShareHandler" texts, and the network also keeps a record of shares. Map builds the Java map
 * that a share call takes.
 */
using KnockoutLeague.Engine;
using Xunit;

namespace KnockoutLeague.Plugins.Tests.Events;

/// <summary>The legal addresses and policy sheets, and sharing through the share sheet.</summary>
public class PolicyAndSharingTests
{
    [Fact]
    public void The_legal_addresses_and_register_text_come_from_the_settings()
    {
        using var bed = new EventsBed(EventsBed.Quick with { PrivacyUrl = "https://k.example/p", TosUrl = "https://k.example/t", RegisterText = "Be nice." });

        Assert.Equal("https://k.example/p", bed.Call<string>("getPrivacyUrl"));
        Assert.Equal("https://k.example/t", bed.Call<string>("getTosUrl"));
        // The settings above leave the EULA address alone, so this is its default.
        Assert.Equal("https://knockout-league.example/legal/eula", bed.Call<string>("getEulaUrl"));
        Assert.Equal("Be nice.", bed.Call<string>("getRegisterText"));
        Assert.True(bed.Call<bool>("isPolicyReady"));
    }

    [Fact]
    public void The_policy_sheets_report_ready_shown_and_accepted_and_open_the_address()
    {
        using var bed = new EventsBed(EventsBed.Quick with { PrivacyUrl = "https://k.example/p" });
        bed.Listen("policy");

        bed.Call("showPolicyContent");
        bed.Host.Step();
        // On the privacy sheet this button opens the address and leaves the sheet up, so it is
        // closed separately. On the register sheet the same button accepts and closes.
        bed.Host.Click("AdPolicyActionButton");
        bed.Host.Click("AdPolicyCloseButton");
        bed.Call("showRegisterPolicyContent");
        bed.Host.Step();
        bed.Host.Click("AdPolicyActionButton");
        bed.Host.Step();

        // Closing the privacy sheet sends nothing, and only the privacy policy reports "ready".
        Assert.Equal(
        [
            """{"event":"ready","type":"privacy"}""",
            """{"event":"shown","type":"privacy"}""",
            """{"event":"shown","type":"register"}""",
            """{"event":"accepted","type":"register"}""",
        ], bed.Game.Texts("onPolicyHandler"));
        // A single entry also shows that accepting the register policy opened no address.
        Assert.Equal(["https://k.example/p"], AppInfo.Opener.Opened);
        Assert.Null(bed.Host.Find("AdPolicySheet"));
    }

    [Fact]
    public void A_share_to_a_known_network_waits_for_the_player_and_is_recorded()
    {
        // A fresh folder for each run keeps shares.jsonl free of lines from earlier runs, which
        // the check for a single line needs.
        string data = Path.Combine(Path.GetTempPath(), "kl-share-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            // Declared inside the try so that the bed is disposed before the finally block deletes
            // its data folder.
            using var bed = new EventsBed(dataPath: data);
            bed.Listen("sharing");
            Assert.Equal("""["facebook","vk","twitter"]""", bed.Call<string>("getSocialNetworks"));

            bed.Call("share", "vk", Map(("text", "I won <b>the</b> title"), ("link", "https://k.example")));
            bed.Host.Step();
            Assert.Contains("text: I won <b>the</b> title", bed.Host.FindText("AdShareText"));
            // The result is held back until the player presses a button; opening the sheet sends
            // no message.
            Assert.Empty(bed.Game.Messages);
            bed.Host.Click("AdShareButton");
            bed.Host.Step();

            Assert.Equal(["""{"network":"vk","result":"complete","errorText":""}"""], bed.Game.Texts("onShareHandler"));
            var shared = Assert.Single(bed.Network.Shares);
            Assert.Equal(("vk", "complete"), (shared.Network, shared.Result));
            Assert.Equal([new("text", "I won <b>the</b> title"), new KeyValuePair<string, string>("link", "https://k.example")], shared.Parameters);
            string line = Assert.Single(File.ReadAllLines(Path.Combine(data, "shares.jsonl")));
            Assert.Contains("\"network\":\"vk\"", line);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_share_can_be_canceled_an_unknown_network_is_an_error_and_so_is_a_second_share_while_one_is_open()
    {
        using var bed = new EventsBed();
        bed.Listen("sharing");

        // An unknown network is refused without opening a sheet, so the facebook share after it
        // can still open.
        bed.Call("share", "myspace", Map());
        bed.Call("share", "facebook", Map(("text", "one")));
        bed.Call("share", "twitter", Map(("text", "two")));
        bed.Host.Step();
        bed.Host.Click("AdShareCancelButton");
        bed.Host.Step();

        // Order of answers, not of calls: twitter is refused while facebook is open, and facebook
        // is answered only by the cancel click.
        Assert.Equal(
        [
            """{"network":"myspace","result":"error","errorText":"unknown network: myspace"}""",
            """{"network":"twitter","result":"error","errorText":"another share is open"}""",
            """{"network":"facebook","result":"canceled","errorText":""}""",
        ], bed.Game.Texts("onShareHandler"));
    }

    /// <summary>
    /// Without entries it gives an empty map, not null.
    /// </summary>
    private static JavaObject Map(params (string Key, string Value)[] entries)
    {
        JavaObject map = JavaBridge.New("java.util.HashMap");
        foreach ((string key, string value) in entries)
        {
            // The JNI signature of Map.put: two Objects in, one Object out. The returned previous
            // value is not needed.
            map.Call("put", "(Ljava/lang/Object;Ljava/lang/Object;)Ljava/lang/Object;", key, value);
        }

        return map;
    }
}
