namespace Kidloom.Engine.Diagnostics;

/// <summary>Receives every log line. The message keeps its colour markup; a sink renders or strips it.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
