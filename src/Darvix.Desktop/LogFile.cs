using Darvix.Engine.Core;

namespace Darvix.Desktop;

/// <summary>Sends the visible log to a file, which holds the latest run. The game goes on without it if it cannot be written.</summary>
internal sealed class LogFile : IDisposable
{
    private readonly Lock gate = new();
    private readonly string file;
    private bool begun;

    public LogFile(string file)
    {
        this.file = file;
        Log.Sink = Write;
    }

    public void Dispose() => Log.Sink = null;

    private void Write(string line)
    {
        lock (gate)
        {
            try
            {
                using var writer = new StreamWriter(file, append: begun);
                writer.WriteLine($"{DateTime.UtcNow:s} {line}");
                begun = true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine(line);
            }
        }
    }
}
