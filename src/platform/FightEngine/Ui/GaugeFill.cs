using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>Shows player 1's super gauge (<see cref="CharacterInfo.currentGaugePoints"/> of <see cref="CharacterInfo.maxGaugePoints"/>) as the fill of its image; bright when full.</summary>
public sealed class GaugeFill : Component
{
    /// <summary>The image whose fill amount follows the gauge.</summary>
    public UiImage? image;

    /// <summary>The share of the gauge filled now, 0 to 1.</summary>
    public static float Player1Share()
    {
        CharacterInfo? c = FightController.battle?.Player1 ?? FightController.config.player1Character;
        if (c is null || !(c.maxGaugePoints > 0)) return 0;
        return Math.Clamp(c.currentGaugePoints / c.maxGaugePoints, 0, 1);
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (image is null || !Component.IsAlive(image)) return;
        float share = Player1Share();
        image.FillAmount = share;
        image.Color = share >= 1 ? Palette.Secondary : Palette.Secondary.WithAlpha(0.45f);
    }
}
