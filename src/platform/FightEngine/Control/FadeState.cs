using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>Where the camera fade stands: its opacity, the fade under way and what runs when it ends (see <see cref="CameraFade"/>).</summary>
internal sealed class FadeState
{
    public float Alpha;
    public float From;
    public float To;
    public float Duration;
    public float Elapsed;
    public Color Color = Color.Black;
    public Action? Done;
}
