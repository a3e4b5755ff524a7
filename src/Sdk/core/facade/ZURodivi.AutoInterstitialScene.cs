namespace ZURodivi;

public sealed partial class ZURodivi
{
    /// <summary>A scene that gets an automatic interstitial when the game changes to it, unless <see cref="skip"/> is set.</summary>
    public sealed record AutoInterstitialScene
    {
        /// <summary>The scene's name.</summary>
        public string name { get; set; } = string.Empty;

        /// <summary>True leaves the scene out.</summary>
        public bool skip { get; set; }
    }
}
