using Haulway.Engine.Platform;

namespace Haulway.Foundation;

/// <summary>Opens the game's own links, and where nothing on the machine takes one, says so and shows its address.</summary>
public static class Links
{
    public static void Open(string link) => Open(link, notice => PopupDialog.Show(notice, null, showCloseButton: false));

    /// <summary>Opens the link; where nothing on the machine takes it, hands over the notice that says where it leads.</summary>
    /// <param name="link">An address, or a file of the game's own.</param>
    /// <param name="tell">Shows the notice, for a screen that lies above the shared dialog.</param>
    public static void Open(string link, Action<string> tell)
    {
        if (!Device.OpenOwnLink(link))
            tell(Localization.GetString("LinkNotOpened", Device.AddressOf(link)));
    }
}
