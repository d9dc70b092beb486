namespace Kidloom.Engine.Diagnostics;

/// <summary>Appends plain log lines to a file (the program's --log option).</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        _writer = new StreamWriter(path, append: false) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message) =>
        _writer.WriteLine($"[{Timing.Time.frameCount}] {level.ToString().ToLowerInvariant()}: {ColorMarkup.Strip(message)}");

    public void Dispose() => _writer.Dispose();
}
