namespace KnockoutLeague.App;

/// <summary>Entry point of the game (the window shell lands separately).</summary>
public static class Program
{
    public static int Main(string[] args) => 0;
}
