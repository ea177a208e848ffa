using System.Globalization;
using Haulway.Engine.Input;
using Haulway.Engine.Platform;

namespace Haulway.Workbench;

/// <summary>
/// The machine as the pilot's game sees it. It notes what it is asked to do, and reaches no server but a local one.
/// </summary>
public sealed class PilotDevice(string systemLanguage, string culture = PilotSetup.DefaultCulture) : IDeviceHost
{
    public string SystemLanguage => systemLanguage;

    public CultureInfo Culture { get; } = CultureInfo.GetCultureInfo(culture);

    public int Vibrations { get; private set; }

    public bool IsScreenKeptAwake { get; private set; }

    public List<string> OpenedLinks { get; } = [];

    public string LabelOf(Key key) => key.ToString();

    public void Rumble(TimeSpan duration) => Vibrations++;

    public void KeepScreenAwake(bool isAwake) => IsScreenKeptAwake = isAwake;

    /// <summary>Whether the machine has a browser, or anything else that takes a link.</summary>
    public bool CanOpenLinks { get; set; } = true;

    public bool OpenLink(Uri link)
    {
        OpenedLinks.Add(link.OriginalString);
        return CanOpenLinks;
    }

    public bool CanReach(Uri address) => address.IsLoopback;
}
