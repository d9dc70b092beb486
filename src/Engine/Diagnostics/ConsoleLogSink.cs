namespace Kidloom.Engine.Diagnostics;

/// <summary>Writes log lines to standard error, in colour when it is a terminal.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly bool _ansi = !Console.IsErrorRedirected && Environment.GetEnvironmentVariable("NO_COLOR") is null;

    /// <summary>The lowest level written; info lines are hidden unless asked for.</summary>
    public LogLevel minimumLevel { get; set; } = LogLevel.Info;

    public void Write(LogLevel level, string message)
    {
        if (level < minimumLevel) return;
        string prefix = level switch
        {
            LogLevel.Warning => "warning: ",
            LogLevel.Error => "error: ",
            _ => "",
        };
        string text = _ansi ? ColorMarkup.ToAnsi(message) : ColorMarkup.Strip(message);
        Console.Error.WriteLine(prefix + text);
    }
}
