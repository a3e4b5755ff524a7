using KnockoutLeague.Engine;

namespace KnockoutLeague.Game.UI;

/// <summary>The elements of a fighter page panel: texts, statistic bars, portrait and flag.</summary>
public sealed class CharacterInfoSettings : IInstantiateCopy
{
    /// <summary>The fighter's name.</summary>
    public UiText? characterName;
    /// <summary>The fighter's country.</summary>
    public UiText? country;
    /// <summary>The punch bar (its fill amount).</summary>
    public UiImage? punch;
    /// <summary>The kick bar.</summary>
    public UiImage? kick;
    /// <summary>The super-power bar.</summary>
    public UiImage? superPower;
    /// <summary>The portrait.</summary>
    public UiImage? icon;
    /// <summary>The flag.</summary>
    public UiImage? flag;

    /// <summary>A copied panel points at its own copies of the elements.</summary>
    public object CopyForInstance(IInstanceMapper mapper) => new CharacterInfoSettings
    {
        characterName = (UiText?)mapper.Map(characterName),
        country = (UiText?)mapper.Map(country),
        punch = (UiImage?)mapper.Map(punch),
        kick = (UiImage?)mapper.Map(kick),
        superPower = (UiImage?)mapper.Map(superPower),
        icon = (UiImage?)mapper.Map(icon),
        flag = (UiImage?)mapper.Map(flag),
    };
}
