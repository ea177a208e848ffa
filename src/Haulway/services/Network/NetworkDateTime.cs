using System.Globalization;
using Haulway.Engine;
using Haulway.Engine.Platform;
using Haulway.Foundation;

namespace Haulway.Services;

/// <summary>One reading of the time from a web server's "Date" header, which setting the device's clock cannot cheat.</summary>
public sealed class NetworkDateTime
{
    public static string TimeSourceUrl => Deployment.current.timeUrl;

    /// <summary>Until this is true, the times are those of the start of year 1.</summary>
    public bool isSuccess { get; private set; }

    public DateTime gmtNow { get; private set; }

    public DateTime now => Clock.ToLocal(gmtNow);

    public DateTime today => now.Date;

    public IEnumerable<Wait> Get()
    {
        using var request = HttpRequest.Get(TimeSourceUrl, keepBody: false);
        while (!request.IsDone)
            yield return Wait.NextFrame;

        var header = request.Header("Date");
        if (DateTimeOffset.TryParse(header, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date))
        {
            gmtNow = date.UtcDateTime;
            isSuccess = true;
        }
    }
}
