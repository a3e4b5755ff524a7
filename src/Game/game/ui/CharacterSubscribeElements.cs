using KnockoutLeague.Engine;

namespace KnockoutLeague.Game.UI;

/// <summary>The parts of a fighter page that the selection screen opens when shown.</summary>
public sealed class CharacterSubscribeElements : IInstantiateCopy
{
    /// <summary>The page's button.</summary>
    public UiButton? btnCharacter;
    /// <summary>The page's avatar.</summary>
    public UiImage? characterAvatar;
    /// <summary>The page's flag.</summary>
    public UiImage? flag;

    /// <summary>A copied panel points at its own copies of the elements.</summary>
    public object CopyForInstance(IInstanceMapper mapper) => new CharacterSubscribeElements
    {
        btnCharacter = (UiButton?)mapper.Map(btnCharacter),
        characterAvatar = (UiImage?)mapper.Map(characterAvatar),
        flag = (UiImage?)mapper.Map(flag),
    };
}
