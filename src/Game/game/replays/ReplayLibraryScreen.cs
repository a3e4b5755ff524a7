using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Replays;
using KnockoutLeague.Game.Screens;

namespace KnockoutLeague.Game.Replays;

/// <summary>
/// The library of kept replays (main menu → Replays): newest first, a page of <see cref="RowsPerPage"/> at a time, each
/// with its line and "Watch" and "Delete"; a damaged file is listed as damaged and can only be deleted. Watching comes
/// back here. Only the library's own files are touched.
/// </summary>
public class ReplayLibraryScreen : ScreenBase
{
    /// <summary>Rows on one page.</summary>
    public const int RowsPerPage = 6;

    /// <summary>The rows, their texts and their watch buttons, by slot on the page.</summary>
    public SceneObject?[] rows = new SceneObject?[RowsPerPage];
    /// <summary>The text of each row.</summary>
    public UiText?[] rowTexts = new UiText?[RowsPerPage];
    /// <summary>The watch button of each row (hidden for a damaged file).</summary>
    public SceneObject?[] watchButtons = new SceneObject?[RowsPerPage];
    /// <summary>"No replays yet", shown while the library is empty.</summary>
    public SceneObject? emptyText;
    /// <summary>"1 / 3".</summary>
    public UiText? pageText;
    /// <summary>The page arrows and the text between them, shown only while there is more than one page.</summary>
    public SceneObject? pager;
    /// <summary>The page arrows; each takes presses only where it leads to a page.</summary>
    public UiButton? previousButton, nextButton;
    /// <summary>The element highlighted when shown.</summary>
    public UiSelectable? firstSelected;

    private List<ReplayEntry> entries = new();
    private int page;

    /// <summary>The replays listed now, newest first.</summary>
    public IReadOnlyList<ReplayEntry> Entries => entries;

    /// <summary>The page shown (from 0).</summary>
    public int Page => page;

    /// <inheritdoc />
    public override void OnShow()
    {
        GameState.currentState = State.Menu;
        GameState.previousState = State.Menu;
        Reload();
        new MenuCursor().HighlightFirst(firstSelected);
    }

    /// <inheritdoc />
    public override void DoFixedUpdate()
    {
        if (MenuBack.WentDown(State.Menu)) Back();
    }

    /// <summary>Reads the library again.</summary>
    public void Reload()
    {
        var library = FightReplays.Library;
        entries = library.Names().Select(name =>
        {
            var read = library.Load(name);
            return new ReplayEntry(name, read.Replay, read.Error);
        }).ToList();
        page = Math.Clamp(page, 0, Math.Max(0, (entries.Count - 1) / RowsPerPage));
        Refresh();
    }

    /// <summary>Plays the replay in slot <paramref name="slot"/> of the page, then comes back here.</summary>
    public void Watch(int slot)
    {
        if (At(slot) is not { Replay: { } replay } || FightReplays.Playback != null) return;
        Tap();
        FightReplays.Play(replay, _ => FightController.SwitchTo(FightController.config.guiOptions.replayLibraryScreen));
    }

    /// <summary>Deletes the file in slot <paramref name="slot"/> of the page, damaged or not.</summary>
    public void Delete(int slot)
    {
        if (At(slot) is not { } entry) return;
        Tap();
        if (FightReplays.Library.Delete(entry.Name)) Log.Info($"ReplayLibrary: deleted {entry.Name}");
        Reload();
    }

    /// <summary>The page before.</summary>
    public void PreviousPage()
    {
        if (page == 0) return;
        page--;
        Tap();
        Refresh();
    }

    /// <summary>The next page.</summary>
    public void NextPage()
    {
        if ((page + 1) * RowsPerPage >= entries.Count) return;
        page++;
        Tap();
        Refresh();
    }

    /// <summary>Back to the main menu.</summary>
    public void Back()
    {
        Tap();
        FightController.StartMainMenuScreen();
    }

    private ReplayEntry? At(int slot)
    {
        var i = page * RowsPerPage + slot;
        return slot >= 0 && slot < RowsPerPage && i < entries.Count ? entries[i] : null;
    }

    private void Refresh()
    {
        for (var slot = 0; slot < RowsPerPage; slot++)
        {
            var entry = At(slot);
            rows[slot]?.SetActive(entry != null);
            if (entry == null) continue;
            if (rowTexts[slot] is { } text)
            {
                text.Text = entry.Replay is { } r ? ReplayLine.Of(r, Word) : Word("Damaged replay") + "  ·  " + entry.Name;
                text.Color = entry.Damaged ? UiSkin.Primary : UiSkin.Text;
            }
            watchButtons[slot]?.SetActive(!entry.Damaged);
        }
        emptyText?.SetActive(entries.Count == 0);
        var pages = (entries.Count + RowsPerPage - 1) / RowsPerPage;
        if (pageText != null)
            pageText.Text = entries.Count == 0 ? "" : (page + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " / "
                + pages.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Arrows that lead nowhere would take a press and do nothing.
        pager?.SetActive(pages > 1);
        if (previousButton != null) previousButton.Interactable = page > 0;
        if (nextButton != null) nextButton.Interactable = page < pages - 1;
    }

    private static string Word(string key) => LocalizeSpace.Localizator.Instance?.GetWord(key) is { Length: > 0 } w ? w : key;

    private static void Tap() => FightController.PlaySound(GameSounds.Tap);
}
