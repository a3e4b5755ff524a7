/*
 * Each fight passes through record, encode, decode and play in turn, so the playback check covers
 * the encoded bytes and not just the replay in memory. Sizes, durations and matches add up across
 * the loop, and the report is written once at the end.
 */
using System.Diagnostics;
using System.Globalization;
using KnockoutLeague.Fighting.Replays;
using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.FightSim;

/// <summary>
/// Records computer-against-computer fights of every strength as replays and reports the file size per minute of
/// fight, how many play back to their recorded result, and how fast recording and playback run.
/// </summary>
public static class ReplaySizes
{
    /// <summary>Records and plays <paramref name="fights"/> fights from <paramref name="seed"/>; prints the figures.</summary>
    public static void Run(ulong seed, int fights, TextWriter output)
    {
        var random = new Random((int)seed);
        var perMinute = new List<double>();
        double seconds = 0;
        long bytes = 0;
        int matched = 0;
        var recording = new Stopwatch();
        var playing = new Stopwatch();
        for (int i = 0; i < fights; i++)
        {
            // Both fighters draw from the one shared generator in the order written here, so
            // reordering the draws changes the fights a seed gives. Life falls in 500 to 899 and
            // the three factors from 0.7 to just under 1.3.
            ReplayFighter Fighter(string name) => new()
            {
                Name = name, InputFrequency = 0.1f + 0.9f * random.NextSingle(), LifePoints = 500 + random.Next(400),
                Punch = 0.7f + 0.6f * random.NextSingle(), Kick = 0.7f + 0.6f * random.NextSingle(), SuperPower = 0.7f + 0.6f * random.NextSingle(),
            };
            // The stopwatches accumulate over all fights; this one also counts drawing the
            // fighters and encoding, the other decoding.
            recording.Start();
            FightReplay replay = ReplayRunner.Record(new MatchRules { Rounds = 3, RoundTime = 60f }, Fighter("A"), Fighter("B"), seed * 1_000_003UL + (ulong)i);
            byte[] file = ReplayCodec.Encode(replay);
            recording.Stop();
            playing.Start();
            FightReplay read = ReplayCodec.Decode(file).Replay!;
            if (ReplayRunner.Play(read) == replay.Result) matched++;
            playing.Stop();
            bytes += file.Length;
            seconds += replay.Seconds;
            // A 3000-byte file for a 90-second fight counts as 2000 bytes per minute.
            perMinute.Add(file.Length / (replay.Seconds / 60));
        }
        // The median and percentile are picked by index, which needs ascending order: 100 fights
        // use entries 50 and 95.
        perMinute.Sort();
        var inv = CultureInfo.InvariantCulture;
        output.WriteLine(string.Format(inv, "replays: {0} fights, {1:0.0} minutes of fight, {2:0} bytes per minute (median {3:0}, 95th percentile {4:0}), mean file {5:0} bytes",
            fights, seconds / 60, bytes / (seconds / 60), perMinute[perMinute.Count / 2], perMinute[(int)(perMinute.Count * 0.95)], bytes / (double)fights));
        output.WriteLine(string.Format(inv, "replays: {0} of {1} played back to their recorded result", matched, fights));
        output.WriteLine(string.Format(inv, "replays: recording {0:0} and playback {1:0} fight-seconds per second",
            seconds / Math.Max(1e-9, recording.Elapsed.TotalSeconds), seconds / Math.Max(1e-9, playing.Elapsed.TotalSeconds)));
    }
}
