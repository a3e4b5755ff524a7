namespace KnockoutLeague.Engine;

/// <summary>A component that shows a text (UI texts, labels); hosts and tests read it by object name.</summary>
public interface IHasText
{
    string Text { get; set; }
}
