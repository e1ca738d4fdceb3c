using System.ComponentModel;
using System.Diagnostics;

namespace Korvela.Desktop;

/// <summary>
/// Hands an address or a file to the desktop's own opener, which knows the user's default programs. Its exit code is
/// the only word that no program took the address, so it is watched without ever holding up a frame.
/// </summary>
static class Opener
{
    /// <summary>An opener that is still busy by then has found a program, which may keep it for as long as it runs.</summary>
    static readonly TimeSpan patience = TimeSpan.FromSeconds(10);

    public static Task<bool> Open(Uri address, string program = "xdg-open", TimeSpan? wait = null)
    {
        var start = new ProcessStartInfo(program)
        {
            // One argument, never a command line: nothing in the address is read by a shell.
            ArgumentList = { address.IsFile ? address.LocalPath : address.AbsoluteUri },
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            var process = Process.Start(start)!;
            return Watch(process, wait ?? patience);
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"{program} cannot be started: {exception.Message}");
            return Task.FromResult(false);
        }
    }

    static async Task<bool> Watch(Process process, TimeSpan wait)
    {
        process.StandardInput.Close();
        // The program that it starts may inherit the pipes, and keep them open for as long as it runs.
        var output = process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
        var complaint = LastLine(process.StandardError);
        try
        {
            var exit = process.WaitForExitAsync();
            if (await Task.WhenAny(exit, Task.Delay(wait)).ConfigureAwait(false) != exit || process.ExitCode == 0)
                return true;
            await Task.WhenAny(complaint, Task.Delay(TimeSpan.FromSeconds(1))).ConfigureAwait(false);
            Log.Warning($"{process.StartInfo.FileName} found no program (exit code {process.ExitCode}). " +
                (complaint.IsCompleted ? complaint.Result : ""));
            return false;
        }
        finally
        {
            _ = Task.WhenAll(output, complaint).ContinueWith(_ => process.Dispose(), TaskScheduler.Default);
        }
    }

    static async Task<string> LastLine(StreamReader reader)
    {
        string last = "";
        try
        {
            while (await reader.ReadLineAsync().ConfigureAwait(false) is { } line)
                last = line.Trim() == "" ? last : line.Trim();
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException)
        {
        }
        return last;
    }
}
