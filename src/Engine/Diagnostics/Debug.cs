/*
 * Funnels the logging methods into one private Write, which counts the line, hands it to the sinks
 * in list order and then reports to the trace. The sink list and the counters are static and so
 * shared by the whole process. Messages reach the sinks with their colour markup intact.
 */
namespace Kidloom.Engine.Diagnostics;

/// <summary>The engine's log. Lines go to every sink; warnings and errors also go to the trace.</summary>
public static class Debug
{
    private static readonly List<ILogSink> s_sinks = new() { new ConsoleLogSink() };

    public static int errorCount { get; private set; }
    public static int warningCount { get; private set; }

    public static void AddSink(ILogSink sink) => s_sinks.Add(sink);
    public static void RemoveSink(ILogSink sink) => s_sinks.Remove(sink);

    /// <summary>Replaces every sink (tests use this to capture lines).</summary>
    public static void SetSinks(params ILogSink[] sinks)
    {
        s_sinks.Clear();
        s_sinks.AddRange(sinks);
    }

    /// <summary>
    /// Returns the first match in the order the sinks were added, or null.
    /// </summary>
    public static T? FindSink<T>() where T : class, ILogSink
    {
        foreach (ILogSink s in s_sinks)
        {
            if (s is T t) return t;
        }
        return null;
    }

    public static void Log(object? message) => Write(LogLevel.Info, message?.ToString() ?? "Null");
    /// <summary>
    /// The context is accepted but not written; only LogException puts it into the text.
    /// </summary>
    public static void Log(object? message, Object? context) => Log(message);
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message?.ToString() ?? "Null");
    public static void LogWarning(object? message, Object? context) => LogWarning(message);
    public static void LogError(object? message) => Write(LogLevel.Error, message?.ToString() ?? "Null");
    public static void LogError(object? message, Object? context) => LogError(message);

    public static void LogException(Exception e, Object? context = null)
    {
        // "is null" tests the reference itself, whereas Object's == operator treats a destroyed
        // object as null. A destroyed context is therefore still named in the line.
        string where = context is null ? "" : $" (in {context.name}, {context.GetType().Name})";
        Write(LogLevel.Error, $"{e.GetType().Name}: {e.Message}{where}\n{e.StackTrace}");
    }

    private static void Write(LogLevel level, string message)
    {
        // Counted before any sink runs, so the totals hold even with no sinks or with one that
        // fails.
        if (level == LogLevel.Error) errorCount++;
        else if (level == LogLevel.Warning) warningCount++;
        // Indexing tolerates a sink that changes the list during its Write, where foreach would
        // throw.
        for (int i = 0; i < s_sinks.Count; i++)
        {
            // The try sits inside the loop so that one sink's I/O failure does not keep the line
            // from the rest. Other exception types still reach the caller.
            try
            {
                s_sinks[i].Write(level, message);
            }
            catch (IOException)
            {
                // A log that cannot be written must never stop the game.
            }
        }
        if (level != LogLevel.Info) Trace.Emit("log", "level", level == LogLevel.Error ? "error" : "warning", "msg", ColorMarkup.Strip(message));
    }

    internal static void ResetCounts()
    {
        errorCount = 0;
        warningCount = 0;
    }
}
