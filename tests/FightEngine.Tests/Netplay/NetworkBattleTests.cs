/*
 * Plays one network match through the whole fight controller, on two headless engines in one
 * process. Each engine has a rollback session on one end of a memory link, and the computer steers
 * that side's own fighter. Both final checksums must agree with each other and with an offline
 * playback of the confirmed inputs.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Netplay;
using KnockoutLeague.Fighting.Simulation;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Netplay;

public class NetworkBattleTests
{
    [Fact]
    public void Two_battles_on_two_engines_play_one_network_match_to_the_same_end()
    {
        NetplaySetup setup = NetplayDuel.SetupFor(12, 1, roundTime: 15);
        (MemoryLink a, MemoryLink b) = MemoryLink.CreatePair();
        // Simulated milliseconds, read by both links and moved only by the frame loop, so latency
        // does not depend on the machine's speed.
        double now = 0;
        var network = NetworkConditions.Standard[2];
        using var host = new FightTestBed();
        using var guest = new FightTestBed();
        var sessions = new RollbackSession[2];
        FightTestBed[] beds = [host, guest];
        for (int i = 0; i < 2; i++)
        {
            // FightController's state belongs to the current runtime, so this must precede any use
            // of it for this bed.
            beds[i].Host.Runtime.MakeCurrent();
            FighterSide side = i == 0 ? FighterSide.Player1 : FighterSide.Player2;
            sessions[i] = new RollbackSession(setup, side, new ConditionedLink(i == 0 ? a : b, network, () => now, i + 1));
            beds[i].StartController(cpu1: side == FighterSide.Player1, cpu2: side == FighterSide.Player2);
            FightController.gameMode = GameMode.NetworkGame;
            // Has to be set before StartGame, which builds the battle around this session and its
            // match.
            NetworkBattle.Pending = sessions[i];
            FightController.StartGame(0);
            Assert.Same(sessions[i], FightController.battle!.Network);
            Assert.Same(sessions[i].Match, FightController.battle.Match);
            Assert.Equal(setup.Player1.Name, FightController.battle.Player1.characterName);
        }
        int ended = 0;
        // The cap of 24,000 frames, 400 simulated seconds, ends the loop if a session never leaves
        // Running.
        for (int frame = 0; frame < 60 * 400 && sessions.Any(s => s.Status == SessionStatus.Running); frame++)
        {
            now += 1000.0 / 60;
            foreach (FightTestBed bed in beds) bed.Host.Step();
        }
        foreach (FightTestBed bed in beds)
        {
            bed.Host.Runtime.MakeCurrent();
            Battle battle = FightController.battle!;
            if (battle.Ended) ended++;
            // The result shown is the one both sides' inputs decided, not a predicted one.
            Assert.Same(battle.CharacterOf(sessions[0].Match.Winner!.Value), battle.Result!.Winner);
            Assert.Empty(bed.Errors);
        }
        Assert.All(sessions, s => Assert.Equal(SessionStatus.Finished, s.Status));
        Assert.Equal(sessions[0].FinalChecksum, sessions[1].FinalChecksum);
        Assert.Equal(NetplayDuel.PlayOffline(sessions[0].ConfirmedReplay()).Checksum, sessions[0].FinalChecksum);
        Assert.Equal(2, ended);
    }
}
