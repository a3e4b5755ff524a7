using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game;

/// <summary>
/// The overlay that closes a won or lost tournament: "… is over" with the tournament's name, the trophy of the
/// tournament (won) or the defeat look (lost), and three counters (games, victories, flawless wins) that count
/// up from 0 with a tick per step. Closing it goes to the main menu and clears the tournament, so its next visit
/// draws a new ladder.
/// </summary>
public partial class TournamentResultScreen : ScreenBase
{
    /// <summary>True while a result overlay is shown.</summary>
    public static bool TournamentResultActive { get => GameSession.Current.TournamentResultActive; set => GameSession.Current.TournamentResultActive = value; }

    /// <summary>The games counter.</summary>
    public Settings Battle = new() { statistic = 0 };

    /// <summary>The victories counter.</summary>
    public Settings Win = new() { statistic = 1 };

    /// <summary>The flawless-wins counter.</summary>
    public Settings KO = new() { statistic = 2 };

    /// <summary>Seconds per counting step.</summary>
    public float frequency = 0.02f;

    /// <summary>One trophy per tournament, in tournament order.</summary>
    public Sprite?[] tournamentCupPic = new Sprite?[3];

    /// <summary>The title.</summary>
    public UiText? tournamentText;

    /// <summary>The won look (with the trophy image).</summary>
    public SceneObject? WinObj;

    /// <summary>The lost look.</summary>
    public SceneObject? LoseObj;

    /// <summary>Played at every counting step after the first.</summary>
    public AudioClip? counting;

    /// <summary>Played when the trophy is shown.</summary>
    public AudioClip? cup;

    /// <summary>The overlay draws over the ladder.</summary>
    public override int DrawOrder => 2000;

    /// <inheritdoc />
    public override void OnShow()
    {
        base.OnShow();
        var t = GameStats.GetTournamentNumber();
        if (tournamentText != null)
            tournamentText.Text = LocalizedWord.Of("{0} is over").Replace("{0}", LocalizedWord.TournamentName(t));

        var state = GameStats.GetTournamentState(t);
        var winGroup = WinObj?.GetComponent<UiGroup>();
        var loseGroup = LoseObj?.GetComponent<UiGroup>();
        if (state == TournamentState.Win)
        {
            if (WinObj?.GetComponent<UiImage>() is { } trophy)
            {
                if (t - 1 >= 0 && t - 1 < tournamentCupPic.Length) trophy.Sprite = tournamentCupPic[t - 1];
                else Log.Warning($"TournamentResultScreen: no trophy for tournament {t}");
            }
            if (winGroup != null)
            {
                winGroup.Alpha = 1;
                var tr = winGroup.Owner.Transform;
                Tweens.Cancel(tr);
                tr.LocalScale = new Vector3(2, 2, 1);
                Tweens.Scale(tr, 1f, 0.3f).SetEase(Ease.OutBack).SetRealTime();
            }
            if (loseGroup != null) loseGroup.Alpha = 0;
            FightController.PlaySound(cup);
        }
        else
        {
            if (winGroup != null) winGroup.Alpha = 0;
            if (loseGroup != null) loseGroup.Alpha = state == TournamentState.Lose ? 1 : 0;
        }

        GameState.currentState = State.TournamentEnd;
        TournamentResultActive = true;
        Numerization(Battle);
        Numerization(Win);
        Numerization(KO);
    }

    /// <inheritdoc />
    public override void OnHide()
    {
        base.OnHide();
        TournamentResultActive = false;
    }

    /// <summary>Back on the menu button while the overlay is the screen that answers it.</summary>
    public override void DoFixedUpdate()
    {
        if (FightController.gameMode == GameMode.NetworkGame || GameState.currentState != State.TournamentEnd) return;
        if (FightController.GetController(1).MenuButtonDown() || FightController.GetController(2).MenuButtonDown()) GoBack();
    }

    /// <summary>Closes the overlay: the ladder destroys it, the main menu is shown and the tournament is cleared.</summary>
    public void GoBack()
    {
        var t = GameStats.GetTournamentNumber();
        GameFlow.TournamentEnd(false, false, 0);
        FightController.StartMainMenuScreen();
        GameStats.ClearTournament(t);
    }

    /// <summary>Starts counting one record in its own routine.</summary>
    public void Numerization(Settings settings) => StartRoutine(Count(settings));

    /// <summary>Sets <paramref name="label"/> to the counter text of <paramref name="text"/> and <paramref name="num"/>.</summary>
    public void SetLabel(string text, UiText? label, int num)
    {
        if (label != null) label.Text = LabelCorrect(text, num);
    }

    /// <summary>
    /// The counter text: the word in a faint white, two blanks and the number in bold at size 40, all in italics and
    /// in upper case (tags included).
    /// </summary>
    public static string LabelCorrect(string label, int num) =>
        TextRedactor.GetItalic(TextRedactor.GetColorHex(label, "FFFFFF5D") + TextRedactor.GetSize(TextRedactor.GetBold("  " + num), 40)).ToUpperInvariant();

    private IEnumerator<IRoutineWait?> Count(Settings s)
    {
        yield return Wait.Seconds(s.delay);
        var msg = LocalizedWord.Of(s.statistic switch { 0 => "GAMES", 1 => "VICTORIES", _ => "DEFEATS" });
        var n = 0;
        SetLabel(msg, s.label, 0);
        while (n < Target(s.statistic))
        {
            n++;
            yield return Wait.Seconds(frequency);
            SetLabel(msg, s.label, n);
            FightController.PlaySound(counting);
        }
    }

    private static int Target(int statistic) => statistic switch
    {
        0 => GameStats.GetGameCount(),
        1 => GameStats.GetWinCount(),
        _ => GameStats.GetNoDefeatsCount(),
    };
}
