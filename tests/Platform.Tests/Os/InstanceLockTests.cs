/*
 * Checks that a data folder has one lock holder at a time, within this process and between
 * processes, and that a refusal explains itself. The cross-process tests run the flock command on
 * the same lock file, in both directions, so they need that command installed and a lock of the
 * kind it respects.
 */
using System.Diagnostics;

namespace Platform.Tests.Os;

public class InstanceLockTests
{
    [Fact]
    public void A_second_lock_on_the_same_folder_is_refused_until_the_first_is_released()
    {
        using var temp = new TempFolder();
        Assert.True(InstanceLock.TryAcquire(temp.Path, out var first, out _));

        Assert.False(InstanceLock.TryAcquire(temp.Path, out var second, out var message));
        // A refusal hands back no lock object, only the message, so there is nothing to dispose.
        Assert.Null(second);
        Assert.Equal($"Another Velmora is already running with data folder {temp.Path}.", message);

        first!.Dispose();
        Assert.True(InstanceLock.TryAcquire(temp.Path, out var third, out _));
        third!.Dispose();
    }

    [Fact]
    public void Locks_on_different_folders_do_not_interfere()
    {
        using var a = new TempFolder();
        using var b = new TempFolder();
        Assert.True(InstanceLock.TryAcquire(a.Path, out var first, out _));
        Assert.True(InstanceLock.TryAcquire(b.Path, out var second, out _));
        first!.Dispose();
        second!.Dispose();
    }

    [Fact]
    public void Another_process_cannot_take_the_lock_while_it_is_held()
    {
        using var temp = new TempFolder();
        var lockFile = temp.File(InstanceLock.FileName);
        Assert.True(InstanceLock.TryAcquire(temp.Path, out var held, out _));

        // With -n flock gives up at once instead of waiting, and -E sets the exit code for a lock
        // conflict. So 99 means the lock was held, and 0 means it was taken and the command true
        // ran.
        Assert.Equal(99, RunFlock("-n", "-E", "99", lockFile, "true"));

        held!.Dispose();
        Assert.Equal(0, RunFlock("-n", "-E", "99", lockFile, "true"));
    }

    [Fact]
    public void A_lock_held_by_another_process_is_refused_with_the_player_message()
    {
        using var temp = new TempFolder();
        // flock takes the lock, then runs cat; once cat echoes a line back the lock is certainly held.
        var info = new ProcessStartInfo("flock") { RedirectStandardInput = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in new[] { temp.File(InstanceLock.FileName), "cat" }) info.ArgumentList.Add(arg);
        using var other = Process.Start(info)!;
        other.StandardInput.WriteLine("ready");
        Assert.Equal("ready", other.StandardOutput.ReadLine());

        Assert.False(InstanceLock.TryAcquire(temp.Path, out _, out var message));
        Assert.StartsWith("Another Velmora is already running", message);

        // Closing its input ends cat. The lock goes when the processes holding the file exit, so
        // the wait must come before the next TryAcquire.
        other.StandardInput.Close();
        other.WaitForExit();
        Assert.True(InstanceLock.TryAcquire(temp.Path, out var mine, out _));
        mine!.Dispose();
    }

    [Fact]
    public void A_missing_data_folder_is_reported_as_such_not_as_another_instance()
    {
        using var temp = new TempFolder();
        var missing = temp.File("absent");

        // TryAcquire does not create the folder; it fails with a different message, whose reason
        // after the colon is left open here.
        Assert.False(InstanceLock.TryAcquire(missing, out var lck, out var message));

        Assert.Null(lck);
        Assert.StartsWith($"Cannot lock the data folder {missing}: ", message);
    }

    /// <summary>
    /// Blocks until flock exits, so a caller expecting a held lock must pass -n. ArgumentList hands
    /// over each argument whole, even a path with spaces.
    /// </summary>
    static int RunFlock(params string[] args)
    {
        var info = new ProcessStartInfo("flock") { UseShellExecute = false };
        foreach (var arg in args) info.ArgumentList.Add(arg);
        using var process = Process.Start(info)!;
        process.WaitForExit();
        return process.ExitCode;
    }
}
