/*
 * Checks the log file in a temporary folder, once through a runtime that is given a data path and
 * once by writing to the sink directly. Both tests dispose the writer before they read the file.
 */
using Xunit;

namespace KnockoutLeague.Engine.Tests.Logging;

public sealed class FileLogSinkTests
{
    [Fact]
    public void A_runtime_with_a_data_folder_logs_to_the_file_with_stack_traces_of_errors()
    {
        using var folder = new TempFolder();
        using (new HeadlessHost(new EngineOptions { LogToConsole = false, DataPath = folder.Path }))
        {
            Log.Info("plain line");
            Log.Error("bad thing");
        }
        var text = File.ReadAllText(folder.File(FileLogSink.FileName));
        Assert.Contains("[info] plain line", text);
        // The line break and four spaces show that an indented line follows the error text.
        Assert.Contains("[error] bad thing\n    ", text);
    }

    [Fact]
    public void A_full_log_is_rotated_and_the_two_files_stay_within_twice_the_limit()
    {
        using var folder = new TempFolder();
        // Each line has at least 47 characters, so 500 of them pass the 4096-byte limit several
        // times over.
        using (var sink = new FileLogSink(folder.Path, maxBytes: 4096))
            for (var i = 0; i < 500; i++) sink.Write(LogType.Log, $"line {i} " + new string('x', 40), "");

        var current = new FileInfo(folder.File(FileLogSink.FileName));
        var previous = new FileInfo(folder.File(FileLogSink.FileName + ".1"));
        Assert.True(previous.Exists);
        Assert.InRange(current.Length, 1, 4096);
        Assert.InRange(previous.Length, 1, 4096);
        Assert.Contains("line 499 ", File.ReadAllText(current.FullName));
    }
}
