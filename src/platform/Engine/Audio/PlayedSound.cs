namespace KnockoutLeague.Engine;

/// <summary>One entry of the mixer's played-sounds log: which clip started, when (real time), how loud, from where.</summary>
public readonly record struct PlayedSound(string ClipName, float Time, float Volume, string? SourceName, bool OneShot, bool Loop);
