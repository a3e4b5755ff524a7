/*
 * Checks the rules for changing controls and for storing them as text; no host or running game is
 * needed. Tests start from player 1's default SideBindings, change them through BindingEditor, and
 * compare the keys or buttons as joined strings with the main one first. BindingText writes the
 * bindings out, reads them back with defaults to fall back on, and reports through Clash when they
 * conflict. The rule behind most cases is that a key or gamepad button belongs to one control at a
 * time.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Control;

public class RebindingTests
{
    /// <summary>
    /// Order counts: "K,Z" means K is the main key and Z the second. A control without keys gives
    /// an empty string.
    /// </summary>
    private static string Keys(SideBindings b, FightButton c) => string.Join(",", b.KeysOf(c));
    private static string Pad(SideBindings b, FightButton c) => string.Join(",", b.PadOf(c));

    // Player 1's defaults: Left A,Left · Block S,Down · Punch J,Z · Kick K,X · Menu Escape · Skip Tab.
    public static TheoryData<FightButton, Key, string, FightButton?, string> KeyCases => new()
    {
        { FightButton.Punch, Key.K, "K,Z", FightButton.Kick, "Kick=J,X" },
        { FightButton.Punch, Key.Q, "Q,Z", null, "Kick=K,X" },
        { FightButton.Punch, Key.X, "X,Z", FightButton.Kick, "Kick=K,J" },
        { FightButton.Left, Key.Left, "Left,A", null, "Right=D,Right" },
        { FightButton.Kick, Key.Tab, "Tab,X", FightButton.Skip, "Skip=K" },
        { FightButton.Menu, Key.P, "P,Escape", null, "Punch=J,Z" },
        // The menu has no key of its own to give: the punch keeps only its second key.
        { FightButton.Menu, Key.J, "J,Escape", FightButton.Punch, "Punch=Z" },
        { FightButton.Punch, Key.J, "J,Z", null, "Kick=K,X" },
    };

    /// <summary>
    /// The new key takes the main place and the old main key goes where the new one came from.
    /// Punch (J,Z) taking X from Kick (K,X) gives X,Z and K,J. A free key such as Q just pushes J
    /// out, and a control's own second key changes places with its main key, with no other control
    /// reported as swapped.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeyCases))]
    public void A_new_main_key_swaps_with_the_control_that_held_it(FightButton control, Key key, string keys, FightButton? swapped, string other)
    {
        var b = SideBindings.Player1();
        Rebinding done = BindingEditor.BindKey(b, control, key);
        Assert.Equal((keys, swapped, false), (Keys(b, control), done.SwappedWith, done.Refused));
        // The expected text "Kick=J,X" names the other control before the equals sign and its keys
        // after it.
        var (otherControl, otherKeys) = (Enum.Parse<FightButton>(other.Split('=')[0]), other.Split('=')[1]);
        Assert.Equal(otherKeys, Keys(b, otherControl));
        Assert.Null(BindingText.Clash(b));
    }

    [Fact]
    public void Escape_stays_with_the_menu_whatever_is_rebound()
    {
        var b = SideBindings.Player1();
        Assert.True(BindingEditor.BindKey(b, FightButton.Punch, Key.Escape).Refused);
        Assert.Equal("J,Z", Keys(b, FightButton.Punch));
        BindingEditor.BindKey(b, FightButton.Menu, Key.P);
        // P is the menu's main key by now, so Kick's old main key K takes its place there, and
        // Escape stays second.
        BindingEditor.BindKey(b, FightButton.Kick, Key.P);
        Assert.Equal(("P,X", "K,Escape"), (Keys(b, FightButton.Kick), Keys(b, FightButton.Menu)));
        // The menu already holds Escape as its second key, so the two change places.
        BindingEditor.BindKey(b, FightButton.Menu, Key.Escape);
        Assert.Equal("Escape,K", Keys(b, FightButton.Menu));

        // Any run of rebinds keeps every key and button on one control and Escape on the menu.
        var random = new Random(3);
        Key[] keys = [Key.A, Key.D, Key.S, Key.J, Key.K, Key.L, Key.Q, Key.E, Key.Tab, Key.Escape, Key.Left, Key.Space];
        GamepadButton[] pad = Enum.GetValues<GamepadButton>();
        FightButton[] controls = b.Buttons.ToArray();
        // Carries on from the bindings left above. The fixed seed makes a failing run repeatable,
        // and checking after each rebind catches a conflict at the step that caused it.
        for (int i = 0; i < 500; i++)
        {
            FightButton c = controls[random.Next(controls.Length)];
            if (random.Next(2) == 0) BindingEditor.BindKey(b, c, keys[random.Next(keys.Length)]);
            else BindingEditor.BindPad(b, c, pad[random.Next(pad.Length)]);
            Assert.Null(BindingText.Clash(b));
        }
    }

    [Fact]
    public void A_gamepad_button_swaps_the_same_way_and_the_on_screen_buttons_stay()
    {
        var b = SideBindings.Player1();
        var changed = 0;
        b.Changed += () => changed++;
        Assert.Equal(FightButton.Kick, BindingEditor.BindPad(b, FightButton.Punch, GamepadButton.South).SwappedWith);
        Assert.Equal(("South", "West"), (Pad(b, FightButton.Punch), Pad(b, FightButton.Kick)));
        BindingEditor.BindPad(b, FightButton.Block, GamepadButton.LeftShoulder);
        Assert.Equal("LeftShoulder,DpadDown", Pad(b, FightButton.Block));
        Assert.Equal(["P1Button1"], b.VirtualOf(FightButton.Punch));
        // The swap changes two controls and the shoulder button a third. The lower bound leaves
        // room for extra notifications.
        Assert.True(changed >= 3);
    }

    [Fact]
    public void Stored_bindings_read_back_and_bad_ones_fall_back_to_the_defaults()
    {
        var rebound = SideBindings.Player1();
        BindingEditor.BindKey(rebound, FightButton.Punch, Key.K);
        BindingEditor.BindPad(rebound, FightButton.Super, GamepadButton.South);
        var problems = new List<string>();
        SideBindings read = BindingText.Read(BindingText.Write(rebound), SideBindings.Player1(), problems)!;
        Assert.Empty(problems);
        Assert.Equal(BindingText.Write(rebound), BindingText.Write(read));

        var defaults = BindingText.Write(SideBindings.Player1());
        // Unreadable parts fall back to the defaults, and so do controls the text leaves out.
        // "Punch=5" must count as unreadable, although .NET enum parsing accepts digits. The last
        // three are refused as a whole: K and South still belong to the default Kick, and the menu
        // would lose Escape.
        foreach (var (stored, keysOfPunch, refused) in new[]
                 {
                     ("garbage", "J,Z", false), ("Punch=Q|West", "Q", false), ("Punch=Blah|West", "J,Z", false), ("Punch=5|West", "J,Z", false),
                     ("Punch=Q", "J,Z", false), ("Jump=Q|West;Punch=Q|West", "Q", false),
                     ("Punch=K|West", "", true), ("Menu=P|Start", "", true), ("Punch=Q|South", "", true),
                 })
        {
            problems.Clear();
            SideBindings? got = BindingText.Read(stored, SideBindings.Player1(), problems);
            if (refused) { Assert.Null(got); Assert.NotEmpty(problems); continue; }
            Assert.Equal(keysOfPunch, Keys(got!, FightButton.Punch));
            // The count is cut to 0 or 1, because what matters is whether a problem was named.
            // Controls missing from an otherwise good text are no problem.
            Assert.Equal(stored.StartsWith("Punch=Q|") ? 0 : 1, Math.Min(1, problems.Count));
            Assert.Equal(Keys(SideBindings.Player1(), FightButton.Kick), Keys(got!, FightButton.Kick));
        }
        Assert.Contains("Punch=J,Z|West", defaults);
    }

    // The stored text of a build before the throw: every control of that time, with the player's changes.
    private static string StoredBeforeTheThrow(params (FightButton Control, Key? Key, GamepadButton? Pad)[] changes)
    {
        // Made from today's defaults, then stripped of the throw's part. With Punch moved to I,
        // the swap hands J to the throw, and J disappears with that part.
        var old = SideBindings.Player1();
        foreach (var (control, key, pad) in changes)
        {
            if (key is { } k) BindingEditor.BindKey(old, control, k);
            if (pad is { } p) BindingEditor.BindPad(old, control, p);
        }
        return string.Join(';', BindingText.Write(old).Split(';').Where(part => !part.StartsWith("Throw=")));
    }

    public static TheoryData<string, string, string, string, int> FilesFromBeforeTheThrow => new()
    {
        // stored, the throw's keys, its pad buttons, the punch's keys, the problems named
        { StoredBeforeTheThrow(), "I,V", "RightTrigger", "J,Z", 0 },
        { StoredBeforeTheThrow((FightButton.Punch, Key.I, null)), "V", "RightTrigger", "I,Z", 1 },
        { StoredBeforeTheThrow((FightButton.Punch, Key.I, GamepadButton.RightTrigger), (FightButton.Kick, Key.V, null)), "", "", "I,Z", 3 },
    };

    [Theory]
    [MemberData(nameof(FilesFromBeforeTheThrow))]
    public void A_stored_file_from_before_the_throw_keeps_the_players_keys_and_gets_the_default_throw_where_it_is_free(
        string stored, string throwKeys, string throwPad, string punchKeys, int problemCount)
    {
        var problems = new List<string>();
        SideBindings read = Assert.IsType<SideBindings>(BindingText.Read(stored, SideBindings.Player1(), problems));
        Assert.Equal((throwKeys, throwPad, punchKeys), (Keys(read, FightButton.Throw), string.Join(',', read.PadOf(FightButton.Throw)), Keys(read, FightButton.Punch)));
        Assert.Equal(problemCount, problems.Count);
        Assert.Null(BindingText.Clash(read));
        // The on-screen button remains even when the throw gets no key or gamepad button.
        Assert.Equal(["P1Button5"], read.VirtualOf(FightButton.Throw));
    }
}
