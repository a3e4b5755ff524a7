using KnockoutLeague.Engine;

namespace LocalizeSpace;

/// <summary>One language the player can choose: the dictionary's code, the device language it stands for, its own name.</summary>
public sealed record LanguageOption(string Code, DeviceLanguage Language, string OwnName);
