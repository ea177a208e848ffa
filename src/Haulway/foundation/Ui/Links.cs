using Haulway.Engine.Platform;

namespace Haulway.Foundation;

/// <summary>Opens the game's own links, and where nothing on the machine takes one, says so and shows its address.</summary>
public static class Links
{
    public static void Open(string link)
    {
        if (!Device.OpenOwnLink(link))
            PopupDialog.Show(Localization.GetString("LinkNotOpened", Device.AddressOf(link)), null, showCloseButton: false);
    }
}
