using VizizivOza;

/// <summary>
/// The analytics debug menu: a tree of folders whose top folder is drawn. A folder's button opens it, "Back" returns.
/// Its leaves fire every reporting operation of the analytics manager with fixed test values and start or stop the
/// random event generator.
/// </summary>
public sealed class Menu
{
    public MenuFolder mainMenuFolder;

    /// <summary>The folders opened, the one on screen on top.</summary>
    public Stack<MenuFolder> stackCalls = new();

    /// <summary>Builds the tree for the current screen size and opens the main folder.</summary>
    public Menu()
    {
        // Built from the leaves up, so every folder's button carries the action set on it before.
        var generate = Folder("Generate Events",
            Back(),
            Leaf("Generate Events\nStart", () => Live()?.GenerateEventsStart()),
            Leaf("Generate Events\nStop", () => Live()?.GenerateEventsStop()));
        var custom = Folder("Custom Events",
            Back(),
            Leaf("Log Event", () => EventManager.LogEvent("LogEvent", TestPairs())),
            Leaf("Log Timed Event", () => EventManager.LogTimedEvent("TestTimedEvent", TestPairs())),
            Leaf("End Timed Event", () => EventManager.EndTimedEvent("TestTimedEvent")));
        var regular = Folder("Regular Events",
            Back(),
            Leaf("Start Scene", () => EventManager.StartScene(404, "TestScene")),
            Leaf("Button Click", () => EventManager.ButtonClick("TestClick")),
            Leaf("Game Over", () => EventManager.GameOver("TestMode")));
        var level = Folder("Level Events",
            Back(),
            Leaf("Start Level", () => EventManager.StartLevel("TestLevel", "TestMode")),
            Leaf("Level Win", () => EventManager.LevelWin("TestLevel", "TestMode")),
            Leaf("Level Lose", () => EventManager.LevelLose("TestLevel", "TestMode")));
        var loot = Folder("Loot Events",
            Back(),
            Leaf("Loot Consume", () => EventManager.LootConsume("TestLoot", 666, "waste_of_money")),
            Leaf("Loot Append", () => EventManager.LootAppend("TestLoot", 777)));
        var inner = Folder("Inner Events", Back(), regular, level, loot);
        mainMenuFolder = new MenuFolder("Main",
        [
            Leaf("Set Custom\nData", () => EventManager.SetCustomData(new Dictionary<string, string>
            {
                ["player_name"] = "username",
                ["player_level"] = "11",
                ["own_gold"] = "1000",
            })),
            generate,
            custom,
            inner,
        ]);
        stackCalls.Push(mainMenuFolder);
    }

    /// <summary>Draws the folder on top of the stack; called in a GUI pass.</summary>
    public void Show()
    {
        if (stackCalls.TryPeek(out var top)) top.Show();
    }

    /// <summary>Goes back to the main folder. The stack is emptied first, so closing and opening never grows it.</summary>
    public void Reset()
    {
        stackCalls.Clear();
        stackCalls.Push(mainMenuFolder);
    }

    private MenuFolder Folder(string name, params MenuFolder[] entries)
    {
        var folder = new MenuFolder(name, entries);
        folder.click = () => stackCalls.Push(folder);
        return folder;
    }

    // "Back" never pops the main folder.
    private MenuFolder Back() => new("Back", click: () =>
    {
        if (stackCalls.Count > 1) stackCalls.Pop();
    });

    private static MenuFolder Leaf(string name, Action click) => new(name, click: click);

    private static EventManager? Live()
    {
        if (EventManager.Instance is { } live) return live;
        EventManager.deReriri.Log("The random event generator needs a started analytics manager.");
        return null;
    }

    private static Dictionary<string, string> TestPairs() => new() { ["key1"] = "value1", ["key2"] = "value2" };
}
