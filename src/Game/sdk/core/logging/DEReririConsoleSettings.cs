/// <summary>The console's settings that the resource manager writes, held per engine runtime.</summary>
internal sealed class DEReririConsoleSettings
{
    public bool customCodeEnable;
    public bool customCodeIsInit;
    public bool ccEnableConsole = true;
    public int ccFontSize = 25;
    public int ccLineSize = 300;
    public bool ccUseTimestamp;
}
