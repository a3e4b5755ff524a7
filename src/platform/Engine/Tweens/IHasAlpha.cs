namespace KnockoutLeague.Engine;

/// <summary>Something with an opacity that alpha tweens can animate (images, texts, canvas groups).</summary>
public interface IHasAlpha
{
    float Alpha { get; set; }
}
