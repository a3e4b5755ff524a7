namespace KnockoutLeague.Engine.Raylib;

/// <summary>Fills <paramref name="interleavedStereo"/> (44100 Hz, left and right floats) with the next samples.</summary>
public delegate int AudioMixCallback(Span<float> interleavedStereo);
