using System.Globalization;

namespace Haulway.Engine;

/// <summary>The run's log. It may be written from any thread.</summary>
public static class Log
{
    private static readonly Lock Gate = new();

    private static HashSet<string>? seenExceptions;
    private static string? filePath;

    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>Raised for every exception that is logged, before its line.</summary>
    public static event Action<Exception>? ExceptionLogged;

    /// <summary>Starts a new log file, keeping the last run's beside it.</summary>
    public static void OpenFile(string path)
    {
        if (File.Exists(path))
            File.Move(path, Path.ChangeExtension(path, ".previous" + Path.GetExtension(path)), overwrite: true);
        File.WriteAllText(path, "");
        filePath = path;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs the exception with its stack, but only once: a fault in a frame step would fill the disk.</summary>
    public static void Exception(Exception exception)
    {
        lock (Gate)
        {
            if (!(seenExceptions ??= []).Add($"{exception.GetType()}{exception.StackTrace ?? exception.Message}"))
                return;
        }
        ExceptionLogged?.Invoke(exception);
        Error(exception.ToString());
    }

    private static void Write(LogLevel level, string message)
    {
        Written?.Invoke(level, message);
        lock (Gate)
        {
            if (filePath is null)
                return;
            try
            {
                var time = Clock.LocalNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
                File.AppendAllText(filePath, $"{time} {level}: {message}\n");
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A full disk must not take the game down with its log.
            }
        }
    }
}
