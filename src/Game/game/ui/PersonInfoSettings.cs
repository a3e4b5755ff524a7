using KnockoutLeague.Engine;

namespace KnockoutLeague.Game.UI;

/// <summary>The elements of a profile card.</summary>
public sealed class PersonInfoSettings : IInstantiateCopy
{
    /// <summary>The name.</summary>
    public UiText? characterName;
    /// <summary>The height line.</summary>
    public UiText? height;
    /// <summary>The weight line.</summary>
    public UiText? weight;
    /// <summary>The punch line.</summary>
    public UiText? speed;
    /// <summary>The kick line.</summary>
    public UiText? power;
    /// <summary>The super-power line.</summary>
    public UiText? stamina;
    /// <summary>The portrait.</summary>
    public UiImage? icon;
    /// <summary>The flag.</summary>
    public UiImage? flag;

    /// <summary>A copied card points at its own copies of the elements.</summary>
    public object CopyForInstance(IInstanceMapper mapper) => new PersonInfoSettings
    {
        characterName = (UiText?)mapper.Map(characterName),
        height = (UiText?)mapper.Map(height),
        weight = (UiText?)mapper.Map(weight),
        speed = (UiText?)mapper.Map(speed),
        power = (UiText?)mapper.Map(power),
        stamina = (UiText?)mapper.Map(stamina),
        icon = (UiImage?)mapper.Map(icon),
        flag = (UiImage?)mapper.Map(flag),
    };
}
