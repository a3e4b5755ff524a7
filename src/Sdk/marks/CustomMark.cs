/// <summary>A mark that the game fires by calling <see cref="SendCustomMark"/>.</summary>
public sealed class CustomMark : Mark
{
    /// <summary>Fires the mark.</summary>
    public void SendCustomMark() => SendMark();
}
