namespace Wildkin.Engine.Storage;

/// <summary>
/// Logs each kind of failure once, so a disk that stays full does not flood the log on every write.
/// Forgets what it logged once the file works again, so a later failure is reported afresh.
/// </summary>
internal sealed class FailureLog(Action<string> log)
{
    private readonly HashSet<(string Operation, int Code)> reported = [];

    /// <summary>An exception's message fit to sit inside a log line.</summary>
    public static string Describe(Exception e) => e.Message.TrimEnd('.');

    public void Report(string operation, int code, string message)
    {
        if (reported.Add((operation, code)))
        {
            log(message);
        }
    }

    public void Recovered(string message)
    {
        if (reported.Count > 0)
        {
            reported.Clear();
            log(message);
        }
    }
}
