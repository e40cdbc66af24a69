namespace Amalgo.Online;

/// <summary>A holder of log records and the places they would go; it sends and writes nothing.</summary>
public sealed class AndroidLogSender : Component
{
    public sealed record LogRecord(string condition, string stackTrace, int type, string dateTime);

    public string MailTo { get; set; } = "";

    public string MailSubject { get; set; } = "";

    public List<LogRecord> Logs { get; } = [];

    public static string LogPath => App.DataFolder + "/logdata/savelog.json";

    public const string ImagePath = "/logdata/errorImage.png";
}
