namespace KnockoutLeague.Engine;

/// <summary>One clip of a layered sound: how loud and how many seconds after the start it enters.</summary>
public readonly record struct ClipLayer(AudioClip Clip, float Gain = 1f, float OffsetSeconds = 0f);
