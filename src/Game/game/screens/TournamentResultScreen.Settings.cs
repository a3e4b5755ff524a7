using KnockoutLeague.Engine;

public partial class TournamentResultScreen
{
    /// <summary>One counter of the result overlay.</summary>
    public sealed class Settings : IInstantiateCopy
    {
        /// <summary>What is counted: 0 games, 1 wins, any other value flawless wins.</summary>
        public int statistic;

        /// <summary>The counter's text.</summary>
        public UiText? label;

        /// <summary>Seconds (game time) before counting starts.</summary>
        public float delay = 0.2f;

        /// <summary>Not used.</summary>
        public string labelName = "";

        /// <summary>A copy for an instantiated overlay, pointing at the copy's text.</summary>
        public object CopyForInstance(IInstanceMapper mapper) =>
            new Settings { statistic = statistic, label = mapper.Map(label) as UiText, delay = delay, labelName = labelName };
    }
}
