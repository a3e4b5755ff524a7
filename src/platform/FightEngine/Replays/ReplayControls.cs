using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Fighting.Replays;

/// <summary>
/// Both sides' controls of one fixed step packed into fourteen bits: the six first controls of player 1 in the low
/// six, player 2's above them, then the throw of player 1 (bit 12) and of player 2 (bit 13), where the first format,
/// which had no throw, left room.
/// </summary>
public static class ReplayControls
{
    /// <summary>The bits a packed value may hold; anything above is damage.</summary>
    public const ushort Mask = 0x3FFF;
    /// <summary>The bits of the first format (no throw).</summary>
    public const ushort FirstFormatMask = 0x0FFF;

    private const int Throw1 = 1 << 12, Throw2 = 1 << 13;

    /// <summary>Packs both sides' controls.</summary>
    public static ushort Pack(in FighterInput player1, in FighterInput player2) =>
        (ushort)(PackSide(player1) | PackSide(player2) << 6 | (player1.Throw ? Throw1 : 0) | (player2.Throw ? Throw2 : 0));

    /// <summary>Unpacks both sides' controls.</summary>
    public static void Unpack(ushort packed, out FighterInput player1, out FighterInput player2)
    {
        player1 = UnpackSide(packed & 0x3F);
        player2 = UnpackSide(packed >> 6 & 0x3F);
        player1.Throw = (packed & Throw1) != 0;
        player2.Throw = (packed & Throw2) != 0;
    }

    private static int PackSide(in FighterInput i) =>
        (i.Forward ? 1 : 0) | (i.Back ? 2 : 0) | (i.Block ? 4 : 0) | (i.Punch ? 8 : 0) | (i.Kick ? 16 : 0) | (i.Super ? 32 : 0);

    private static FighterInput UnpackSide(int bits) => new()
    {
        Forward = (bits & 1) != 0,
        Back = (bits & 2) != 0,
        Block = (bits & 4) != 0,
        Punch = (bits & 8) != 0,
        Kick = (bits & 16) != 0,
        Super = (bits & 32) != 0,
    };
}
