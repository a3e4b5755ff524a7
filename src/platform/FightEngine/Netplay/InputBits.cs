using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Fighting.Netplay;

/// <summary>One side's controls of one step in seven bits, as the input messages carry them.</summary>
public static class InputBits
{
    /// <summary>The bits a valid value may hold.</summary>
    public const byte Mask = 0x7F;

    /// <summary>Packs one side's controls.</summary>
    public static byte Pack(in FighterInput i) => (byte)((i.Forward ? 1 : 0) | (i.Back ? 2 : 0) | (i.Block ? 4 : 0)
        | (i.Punch ? 8 : 0) | (i.Kick ? 16 : 0) | (i.Super ? 32 : 0) | (i.Throw ? 64 : 0));

    /// <summary>Unpacks one side's controls.</summary>
    public static FighterInput Unpack(byte b) => new()
    {
        Forward = (b & 1) != 0, Back = (b & 2) != 0, Block = (b & 4) != 0,
        Punch = (b & 8) != 0, Kick = (b & 16) != 0, Super = (b & 32) != 0, Throw = (b & 64) != 0,
    };
}
