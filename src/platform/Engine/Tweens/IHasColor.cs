namespace KnockoutLeague.Engine;

/// <summary>Something with a tint colour that colour tweens can animate.</summary>
public interface IHasColor
{
    Color Color { get; set; }
}
