/*
 * Checks that the data folder has one holder at a time, within this process and against another.
 * Each test uses a fresh temporary folder, and a refusal comes back as null. The test with another
 * process runs the flock program on the same lock file, so it needs a system that has it.
 */
using System.Diagnostics;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    readonly TempFolder folder = new();

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused_with_one_line_until_the_first_closes()
    {
        var first = DataFolderLock.TakeOrRefuse(folder.Path, TextWriter.Null);
        Assert.NotNull(first);
        var said = new StringWriter();

        Assert.Null(DataFolderLock.TakeOrRefuse(folder.Path, said));
        Assert.Contains(folder.Path, Assert.Single(said.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));

        first.Dispose();
        using var second = DataFolderLock.TryTake(folder.Path);
        Assert.NotNull(second);
    }

    [Fact]
    public void Another_process_sees_the_folder_held()
    {
        using var held = DataFolderLock.TryTake(folder.Path);
        Assert.NotNull(held);

        // With --nonblock, flock gives up at once instead of waiting: 1 means the file is held, 0
        // that flock got the lock and ran true.
        Assert.Equal(1, ExitCodeOf("flock", "--nonblock", "--conflict-exit-code", "1", folder[DataFolderLock.FileName], "true"));
        // Freed early for the second run; the using disposes it again, so a repeated Dispose must
        // do no harm.
        held.Dispose();
        Assert.Equal(0, ExitCodeOf("flock", "--nonblock", "--conflict-exit-code", "1", folder[DataFolderLock.FileName], "true"));
    }

    [Fact]
    public void A_lock_file_left_behind_by_a_copy_that_ended_holds_nothing()
    {
        File.WriteAllText(folder[DataFolderLock.FileName], "4242\n");

        var held = DataFolderLock.TryTake(folder.Path);

        Assert.NotNull(held);
        held.Dispose();
        // The file outlives the lock, with the old number replaced by this process's own.
        Assert.Equal($"{Environment.ProcessId}\n", File.ReadAllText(folder[DataFolderLock.FileName]));
    }

    static int ExitCodeOf(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { UseShellExecute = false })!;
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose() => folder.Dispose();
}
