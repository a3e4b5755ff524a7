/*
 * Checks the byte form of a match set-up, both intact and damaged. TryDecode returns null on
 * success and otherwise the reason for refusing, in which case the set-up it hands out is null.
 */
using KnockoutLeague.Fighting.Netplay;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Netplay;

public class NetplaySetupTests
{
    [Fact]
    public void A_set_up_reads_back_as_it_was_sent()
    {
        NetplaySetup sent = NetplayDuel.SetupFor(8, 2);
        Assert.Null(NetplaySetup.TryDecode(sent.Encode(), out NetplaySetup? read));
        // Comparing the encoded bytes covers all the encoded fields at once.
        Assert.Equal(sent.Encode(), read!.Encode());
        Assert.Equal((sent.SessionId, sent.InputDelay, sent.Player2.Name), (read.SessionId, read.InputDelay, read.Player2.Name));
    }

    /// <summary>
    /// Byte 4 carries the version and byte 10 the input delay, so a change of layout has to move
    /// these offsets as well.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Damaged => new()
    {
        { "empty", _ => [], "not a match set-up" },
        { "another version", b => { b[4] = 9; return b; }, "speaks version 9" },
        { "delay out of range", b => { b[10] = 7; return b; }, "input delay 7" },
        { "cut short", b => b[..(b.Length - 5)], "damaged" },
        { "a flipped byte", b => { b[^3] ^= 0x40; return b; }, "damaged" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_set_up_from_another_version_or_damaged_on_the_way_is_refused_with_why(string _, Func<byte[], byte[]> damage, string why)
    {
        byte[] bytes = damage(NetplayDuel.SetupFor(8, 2).Encode());
        Assert.Contains(why, NetplaySetup.TryDecode(bytes, out NetplaySetup? read));
        Assert.Null(read);
    }
}
